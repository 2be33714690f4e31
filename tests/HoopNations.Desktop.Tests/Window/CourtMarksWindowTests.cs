// The marks a new player reads off the first level's court, in the real
// window: the arrow beside the scoreboard towards the basket his team
// attacks, and the control ring and the pointer over his player, in a
// colour no kit wears, in sight while the players crowd round the ball.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Match;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class CourtMarksWindowTests(WindowFixture fixture)
{
    static bool Gold(Rgba c) => c.R > 230 && c.G is > 170 and < 225 && c.B < 90;
    static bool Periwinkle(Rgba c) => c.B > 220 && c.R is > 90 and < 160 && c.G is > 135 and < 195;

    // Level 1, England against Australia's yellow shirts, a few seconds into the race for the ball.
    Picture FirstLevel(out GameSession session)
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        // A program another test started and closed may have left the focus elsewhere, and a match
        // without the focus pauses under its dialog.
        Xdotool.FocusGameWindow();
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 1), ("Round", 1), ("playerSelect", 4), ("OponentSelect", 0) }) store.Write(k, v);
        session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 1);
        session.Scenes.Load(SceneNames.Basket_Match);
        return WindowRun.Frames(window, session, frames: 200);
    }

    [Fact]
    public void An_arrow_left_of_the_scoreboard_points_right_to_the_basket_attacked()
    {
        var picture = FirstLevel(out var session);
        using var _ = session;
        Assert.True(session.Scenes.Current.FindFirst<AttackDirection>()!.AttacksRight);
        // The panel stands left of the scoreboard (x 130..250 at 1280 wide); the arrow's head is in its right half.
        int left = picture.Count(Gold, 150, 30, 210, 70), right = picture.Count(Gold, 210, 30, 260, 70);
        Assert.True(left > 60 && right > 60, $"gold pixels of the arrow: {left} in its shaft, {right} at its head");
        Assert.True(picture.Count(Gold, 150, 30, 210, 70) > picture.Count(Gold, 150, 30, 170, 70), "the arrow has no shaft");
    }

    [Fact]
    public void The_control_ring_and_its_pointer_show_in_a_colour_no_kit_wears()
    {
        var picture = FirstLevel(out var session);
        using var _ = session;
        var marker = session.Scenes.Current.FindFirst<ControlMarker>()!;
        Assert.NotNull(marker.Marked);
        int ring = picture.Count(Periwinkle, 0, 0, picture.Width, picture.Height);
        Assert.True(ring > 400, $"{ring} pixels of the marker's colour");
    }
}

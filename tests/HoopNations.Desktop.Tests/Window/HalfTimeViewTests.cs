// Half time as the player sees it: with the teams off, the picture shows the
// empty court in the arena, not a blank plane.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Match;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class HalfTimeViewTests(WindowFixture fixture)
{
    // The court's light wood: clearly warm, brighter than the apron and the stands.
    static bool Wood(Rgba c) => c.R > 170 && c.G > 110 && c.B < 150 && c.R > c.G && c.G > c.B;

    [Fact]
    public void Half_time_shows_the_court()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 1), ("Round", 1) }) store.Write(k, v);
        using var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 1);
        session.Scenes.Load(SceneNames.Basket_Match);

        var picture = WindowRun.Frames(window, session, frames: 90, afterFrame: frames =>
        {
            if (frames == 30) session.Scenes.Current.FindFirst<ScorerTimeHUD>()!.timeMatch = 76f;   // the horn
        });

        Assert.True(session.Scenes.Current.FindFirst<InGameState>()!.dumyCamera!.IsSwitchedOn, "half time did not begin");
        // Below the scoreboard and the ribbon, between the corners: mostly floor.
        int wood = picture.Count(Wood, 200, 240, 1080, 600), all = 880 * 360;
        Assert.True(wood > all / 3, $"only {100 * wood / all}% of the middle of the picture is court");
    }
}

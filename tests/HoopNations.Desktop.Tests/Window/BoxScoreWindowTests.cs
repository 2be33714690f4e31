// The box score of a played match on the real window: a seeded level match
// is played headless to its result, then keys pressed on the window (held a
// tenth of a second, as a hand holds them) move from Next to BOX SCORE and
// open the table: the best scorer's gold mark and both teams' kit colours
// show in its rows. (No interstitial: advertisements are off.)
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class BoxScoreWindowTests(WindowFixture fixture)
{
    const int Hold = 6;

    static bool Gold(Rgba c) => c.R > 220 && c.G > 170 && c.G < 230 && c.B < 90;

    [Fact]
    public void Keys_open_the_box_score_of_a_played_match()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 1), ("Round", 1), ("playerSelect", 2), ("OponentSelect", 5), ("removead", 1) }) store.Write(k, v);
        using var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 3);
        session.Scenes.Load(SceneNames.Basket_Match);
        var driver = AutoplayDriver.Attach(session, 3, Reflexes.Human);
        var headless = new HeadlessHost(session);
        for (int f = 0; f < 20 * 60 * 60 && !Ended(session); f++) headless.Step();
        Assert.True(Ended(session), "the match did not reach its result");
        // From here the person at the window plays.
        driver.SceneObject.SwitchOn(false);

        var presses = new Dictionary<long, string> { [20] = "Left", [40] = "Return" };
        var picture = WindowRun.Frames(window, session, frames: 80, afterFrame: frame =>
        {
            if (frame == 1) Xdotool.FocusGameWindow();
            if (presses.TryGetValue(frame, out var key)) Xdotool.Run("keydown", key);
            if (presses.TryGetValue(frame - Hold, out var held)) Xdotool.Run("keyup", held);
        });

        var g = session.Scenes.Current.FindFirst<GameController>()!;
        Assert.True(g.IsShown(MatchDialogNames.BoxScore), "the keys did not open the box score");
        var box = session.Scenes.Current.FindFirst<BoxScoreKeeper>()!;
        Assert.Equal((g.plyText, g.opontText), (box.Own!.Total().Points, box.Other!.Total().Points));
        // The TOP mark sits left of the points column, on a player's row (x 300..350 on a 1280x720 window).
        Assert.True(picture.Count(Gold, 300, 170, 350, 560) > 300, "no best scorer's mark in the table");
        // Each side's kit colour in the swatches at the left of the rows.
        foreach (var team in new[] { box.Own, box.Other })
        {
            var shirt = team.Players[0].Shirt;
            int seen = picture.Count(c => Math.Abs(c.R - shirt.R) < 12 && Math.Abs(c.G - shirt.G) < 12 && Math.Abs(c.B - shirt.B) < 12, 70, 160, 100, 560);
            Assert.True(seen > 150 * team.Players.Length, $"the kit colour {shirt} shows in {seen} pixels of the swatches");
        }
    }

    static bool Ended(GameSession session) =>
        session.Scenes.Current.FindFirst<GameController>() is { } g && (g.IsShown(MatchDialogNames.LevelComplete) || g.IsShown(MatchDialogNames.LevelFail));
}

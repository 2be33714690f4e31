// The first seconds of a match for two on one keyboard, in the real window
// with real key presses: player one holds W and player two the Left arrow,
// each walks his own player, and each person's ring is on the court.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class VersusKeyboardWindowTests(WindowFixture fixture)
{
    static bool Periwinkle(Rgba c) => c.B > 220 && c.R is > 90 and < 160 && c.G is > 135 and < 195;
    static bool Pink(Rgba c) => c.R > 225 && c.G is > 80 and < 145 && c.B is > 170 and < 230;

    [Fact]
    public void Both_hands_of_a_split_keyboard_steer_their_own_players()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        Xdotool.FocusGameWindow();
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { (StoredKeys.Type, 1), (StoredKeys.Versus, 1), (StoredKeys.VersusSize, 2), (StoredKeys.LevelNo, 1), (StoredKeys.Round, 1), (StoredKeys.PlayerSelect, 4), (StoredKeys.OponentSelect, 0) })
            store.Write(k, v);
        using var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 1);
        session.Scenes.Load(SceneNames.Basket_Match);
        float oneBefore = 0f, twoBefore = 0f;
        var picture = WindowRun.Frames(window, session, frames: 330, afterFrame: frame =>
        {
            // The players take the stick once the kick-off's 2.5 s are over.
            if (frame == 170)
            {
                var ball = session.Scenes.Current.FindFirst<Sphere>()!;
                oneBefore = ball.Home.Travelled;
                twoBefore = ball.Away.Travelled;
                Xdotool.Run("keydown", "w", "keydown", "Left");
            }
            if (frame == 290) Xdotool.Run("keyup", "w", "keyup", "Left");
        });

        var sphere = session.Scenes.Current.FindFirst<Sphere>()!;
        Assert.True(sphere.Versus);
        Assert.True(sphere.Home.Travelled - oneBefore > 2f, $"player one walked {sphere.Home.Travelled - oneBefore} under W");
        Assert.True(sphere.Away.Travelled - twoBefore > 2f, $"player two walked {sphere.Away.Travelled - twoBefore} under the Left arrow");
        int one = picture.Count(Periwinkle, 0, 0, picture.Width, picture.Height);
        int two = picture.Count(Pink, 0, 0, picture.Width, picture.Height);
        Assert.True(one > 300 && two > 300, $"pixels of player one's ring {one}, of player two's {two}");
    }
}

// The last basket again in the real window: the R key, pressed on the X
// server as a person presses it, plays the basket back through the window's
// renderer from the sideline camera, under the "REPLAY" ribbon, while the
// match stands still.
using System.Numerics;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Match.Replay;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ReplayWindowTests(WindowFixture fixture)
{
    // The ribbon's letters: near white, where the ATTACK arrow (yellow) and the crowd show otherwise.
    static bool Letter(Rgba c) => c.R > 215 && c.G > 205 && c.B > 170;

    [Fact]
    public void The_R_key_plays_the_basket_back_from_the_sideline_under_the_ribbon()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) }) store.Write(k, v);
        using var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 3);
        session.Scenes.Load(SceneNames.Basket_Match);
        AutoplayDriver.Attach(session, 3);

        LastBasketReplay? replay = null;
        long offered = 0, pressedAt = -1, playing = 0;
        float clockAtPress = 0f;
        var picture = WindowRun.Frames(window, session, frames: 6000, afterFrame: frame =>
        {
            if (frame == 2) Xdotool.FocusGameWindow();
            replay ??= session.Scenes.Current.FindFirst<LastBasketReplay>();
            if (replay is null) return;
            if (replay.Offered && ++offered == 10)
            {
                pressedAt = frame;
                clockAtPress = session.Scenes.Current.FindFirst<ScorerTimeHUD>()!.timeMatch;
                Xdotool.Run("keydown", "r");
            }
            if (pressedAt > 0 && frame == pressedAt + 6) Xdotool.Run("keyup", "r");
            if (replay.IsPlaying && ++playing == 300) session.RequestQuit();
        });

        Assert.True(pressedAt > 0, "no basket offered a replay");
        Assert.True(replay!.IsPlaying && session.Scenes.Current.IsHeld, "the key did not start the replay");
        var scene = session.Scenes.Current;
        Assert.Equal(clockAtPress, scene.FindFirst<ScorerTimeHUD>()!.timeMatch);
        var camera = Camera.Main(scene)!.Transform.Position;
        Assert.Equal(ReplayCamera.SidelineAndHeight, new Vector2(camera.X, camera.Y));
        int letters = picture.Count(Letter, 40, 20, 240, 70);
        Assert.True(letters > 150, $"only {letters} pixels of the ribbon's letters at the top left");
    }
}

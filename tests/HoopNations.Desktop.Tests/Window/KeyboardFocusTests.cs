// Keys pressed on the real window (xdotool, held for a tenth of a second as a
// hand holds them) work a match's pause dialog: Escape opens it, the arrows
// move the gold focus ring, Enter presses Home, Escape closes the question
// and then resumes the match.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Input;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Progression;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class KeyboardFocusTests(WindowFixture fixture)
{
    // Six frames at 60 per second: the tenth of a second a key is held.
    const int Hold = 6;

    static bool Gold(Rgba c) => c.R > 220 && c.G > 160 && c.G < 230 && c.B < 90;

    [Fact]
    public void Keys_open_the_pause_move_the_ring_press_home_and_resume()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 1), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) }) store.Write(k, v);
        using var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 1);
        session.Scenes.Load(SceneNames.Basket_Match);

        // key pressed at each frame, released Hold frames later
        var presses = new Dictionary<long, string> { [20] = "Escape", [40] = "Right", [60] = "Right" };
        var picture = WindowRun.Frames(window, session, frames: 80, afterFrame: frame => Play(frame, presses));

        var g = session.Scenes.Current.FindFirst<GameController>()!;
        Assert.True(g.IsShown(MatchDialogNames.LevelPause));
        Assert.Equal("HomeButton", session.UI.Focus.Focused?.SceneObject.Name);
        Assert.Equal(InputDevice.Keyboard, session.Input.LastDevice);
        // The ring's top edge runs just above Home (centre 830, 470 on screen), none above Resume (450, 470).
        Assert.True(picture.Count(Gold, 760, 428, 900, 442) > 200, "no focus ring above the Home button");
        Assert.Equal(0, picture.Count(Gold, 380, 428, 520, 442));

        presses = new Dictionary<long, string> { [5] = "Return", [25] = "Escape", [45] = "Escape" };
        WindowRun.Frames(window, session, frames: 60, afterFrame: frame =>
        {
            Play(frame, presses);
            if (frame == 24) Assert.True(g.IsShown(MatchDialogNames.Exit), "Enter on Home did not ask to leave");
            if (frame == 44) Assert.False(g.IsShown(MatchDialogNames.Exit), "Escape did not close the question");
        });
        Assert.False(g.IsShown(MatchDialogNames.LevelPause));
        Assert.Equal(1f, session.Time.TimeScale);
    }

    static void Play(long frame, Dictionary<long, string> presses)
    {
        if (frame == 1) Xdotool.FocusGameWindow();
        if (presses.TryGetValue(frame, out var key)) Xdotool.Run("keydown", key);
        if (presses.TryGetValue(frame - Hold, out var held)) Xdotool.Run("keyup", held);
    }
}

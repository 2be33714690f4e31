// Keys pressed on the real window (xdotool, held a tenth of a second) remap
// pass through the controls screen of a paused match, the new key throws in
// while the old one does nothing, and a new start of the program on the same
// data folder keeps the new key. Also: the host reads the X server's layout.
using System.Text.Json;
using HoopNations.Desktop.Tests.CommandLine;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Input;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Match;
using HoopNations.Game.Options;
using HoopNations.Game.Progression;
using static HoopNations.Game.Match.InGameState;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RemapWindowTests(WindowFixture fixture) : IDisposable
{
    const int Hold = 6;
    readonly string dir = ProgramRunner.TempFolder();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Pass_remapped_on_the_controls_screen_passes_and_is_kept_for_the_next_start()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var log = EngineLog.InMemory();
        var store = SettingsStore.Open(dir, log);
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 1), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) }) store.Write(k, v);
        using (var session = new GameSession(GameScenes.Create(), store, log, seed: 1))
        {
            session.Scenes.Load(SceneNames.Basket_Match);
            // Pause, Down to Controls, open it, Down four rows to Pass; wait for a key there.
            WindowRun.Frames(window, session, frames: 60, keepAs: Keep("pause-controls.png"), afterFrame: frame => Play(frame, new() { [20] = "Escape", [40] = "Down" }));
            Assert.Equal("ControlsButton", session.UI.Focus.Focused?.SceneObject.Name);
            var g = session.Scenes.Current.FindFirst<GameController>()!;
            var presses = new Dictionary<long, string> { [2] = "Return", [20] = "Down", [40] = "Down", [60] = "Down", [80] = "Down" };
            var table = WindowRun.Frames(window, session, frames: 100, keepAs: Keep("controls-screen.png"), afterFrame: frame =>
            {
                Play(frame, presses);
                if (frame == 19) Assert.True(g.IsShown(MatchDialogNames.Controls), "Enter on Controls did not open the controls screen");
            });
            Assert.Equal("PassKeyButton", session.UI.Focus.Focused?.SceneObject.Name);
            // The keyboard's column header is lit (gold), as the keyboard was used last.
            Assert.True(table.Count(Gold, 640 + 10 - 60, 360 - 272 - 14, 640 + 10 + 60, 360 - 272 + 14) > 40, "the keyboard column is not lit");

            WindowRun.Frames(window, session, frames: 20, afterFrame: frame => Play(frame, new() { [2] = "Return" }));
            // X is shoot's: refused by name, and the screen still waits.
            WindowRun.Frames(window, session, frames: 20, keepAs: Keep("controls-remap.png"), afterFrame: frame => Play(frame, new() { [2] = "x" }));
            var menu = session.Scenes.Current.Find(MatchDialogNames.Controls)!.Get<ControlsMenu>()!;
            Assert.Equal("X is already Shoot: press another key, or Esc.", menu.Status!.Content);
            Assert.True(menu.IsWaiting);

            // P is free: taken; Back returns to the pause, Escape resumes.
            presses = new Dictionary<long, string> { [2] = "p", [20] = "Escape", [40] = "Escape" };
            WindowRun.Frames(window, session, frames: 60, afterFrame: frame =>
            {
                Play(frame, presses);
                if (frame == 39) Assert.True(g.IsShown(MatchDialogNames.LevelPause) && !g.IsShown(MatchDialogNames.Controls), "Back did not return to the pause");
            });
            Assert.Equal((int)Key.P, session.Settings.Read(OptionKeys.KeyPass));
            Assert.False(g.IsShown(MatchDialogNames.LevelPause));

            // Play on until the human team waits to throw in; Z does nothing there now, P passes.
            var referee = session.Scenes.Current.FindFirst<InGameState>()!;
            var prompt = session.Scenes.Current.Find("ThrowInPrompt", includeInactive: true)!;
            long waiting = -1;
            GameState afterZ = GameState.PLAYING;
            WindowRun.Frames(window, session, frames: 3000, afterFrame: frame =>
            {
                if (waiting < 0 && prompt.IsSwitchedOn) waiting = frame;
                if (waiting < 0) return;
                long at = frame - waiting;
                if (at == 10) Xdotool.Run("keydown", "z");
                if (at == 10 + Hold) Xdotool.Run("keyup", "z");
                if (at == 40) { afterZ = referee.state; Xdotool.Run("keydown", "p"); }
                if (at == 40 + Hold) Xdotool.Run("keyup", "p");
                if (at == 70) session.RequestQuit();
            });
            Assert.True(waiting >= 0, "the human team never threw in");
            Assert.Equal(GameState.THROW_IN_CHASING, afterZ);
            Assert.NotEqual(GameState.THROW_IN_CHASING, referee.state);
        }
        store.SaveBeforeExit(TimeSpan.FromSeconds(5));

        // A new start of the program on the same folder plays with P.
        var result = ProgramRunner.Run("--data-dir", dir, "--headless", "--frames", "3", "--summary");
        Assert.True(result.ExitCode == 0, result.Stderr);
        var settings = JsonDocument.Parse(result.Stdout).RootElement.GetProperty("settings");
        Assert.Equal((int)Key.P, settings.GetProperty(OptionKeys.KeyPass).GetInt32());
    }

    [Fact]
    public void The_window_host_reads_the_servers_keyboard_layout()
    {
        fixture.Require();
        var log = EngineLog.InMemory();
        var layout = HoopNations.Desktop.Input.X11KeyLayout.Read(log);
        Assert.NotNull(layout);
        // Xvfb keeps its US keymap whatever setxkbmap asks, so this is the US one.
        Assert.Equal("z", layout!.Plain(Key.Z));
        Assert.Equal("Z", layout.Shifted(Key.Z));
        Assert.Equal(";", layout.Plain(Key.Semicolon));
    }

    static bool Gold(Rgba c) => c.R > 220 && c.G > 160 && c.G < 230 && c.B < 90;

    // With HOOP_CONTROLS_PICTURES set, the pictures of the screen are kept in that folder.
    static string? Keep(string name) =>
        Environment.GetEnvironmentVariable("HOOP_CONTROLS_PICTURES") is { Length: > 0 } folder ? Path.Combine(folder, name) : null;

    static void Play(long frame, Dictionary<long, string> presses)
    {
        if (frame == 1) Xdotool.FocusGameWindow();
        if (presses.TryGetValue(frame, out var key)) Xdotool.Run("keydown", key);
        if (presses.TryGetValue(frame - Hold, out var held)) Xdotool.Run("keyup", held);
    }
}

// Moving the input focus to another window (as a window manager does on a
// click elsewhere or Alt+Tab) pauses a running match through its pause
// dialog, and coming back does not resume it.
using System.Diagnostics;
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Progression;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class FocusLossTests(WindowFixture fixture)
{
    [Fact]
    public void Focus_on_another_window_pauses_the_match_until_the_player_resumes()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 1), ("Round", 1) }) store.Write(k, v);
        var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 1);
        session.Scenes.Load(SceneNames.Basket_Match);

        // A second real window is needed to take the focus; it is killed in the finally block even
        // when a check fails.
        using var other = Process.Start(new ProcessStartInfo("xmessage") { ArgumentList = { "-geometry", "240x80+900+600", "another program" }, UseShellExecute = false })!;
        try
        {
            // The --sync option waits until the window is visible, since the process has only just
            // started. The search may print several ids, one a line; the first is used.
            string otherId = Xdotool.Run("search", "--sync", "--onlyvisible", "--class", "Xmessage").Split('\n')[0];
            string ownId = Xdotool.Run("search", "--onlyvisible", "--name", "^" + DesktopWindow.Title + "$").Split('\n')[0];
            // Starts as true so that the test fails if frame 25 is never reached.
            bool pausedBeforeLeaving = true;
            WindowRun.Frames(window, session, frames: 90, afterFrame: frame =>
            {
                // The new window may have taken the focus when it opened, so the game's window
                // gets it first.
                if (frame == 5) Xdotool.Run("windowfocus", "--sync", ownId);
                // The state is read before the focus moves; the other order could record the very
                // pause being tested.
                if (frame == 25) { pausedBeforeLeaving = Paused(session); Xdotool.Run("windowfocus", "--sync", otherId); }
                // Leaves 30 more frames in which a wrong resume would show.
                if (frame == 60) Xdotool.Run("windowfocus", "--sync", ownId);
            });

            Assert.False(pausedBeforeLeaving);
            Assert.True(Paused(session), "the match runs on after the focus left and came back");
        }
        finally { other.Kill(); }
    }

    /// <summary>
    /// Both signs are required: the pause dialog is shown and game time stands still.
    /// </summary>
    static bool Paused(GameSession session) =>
        session.Scenes.Current.FindFirst<GameController>()!.IsShown("levelPause") && session.Time.TimeScale == 0f;
}

// Plays the X server's mouse and keyboard with xdotool, as a person would.
using System.Diagnostics;

namespace HoopNations.Desktop.Tests.Window;

static class Xdotool
{
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        string error = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(10_000), "xdotool did not finish");
        Assert.True(p.ExitCode == 0, $"xdotool failed: {error}");
        return output;
    }

    /// <summary>Gives the game's window the keyboard, so key presses reach it.</summary>
    public static void FocusGameWindow()
    {
        string id = Run("search", "--name", "^" + HoopNations.Desktop.Hosting.DesktopWindow.Title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Run("windowfocus", "--sync", id);
    }
}

// Drives the X server as a person would, through xdotool: moves, clicks,
// keys and the input focus. Fails the test with xdotool's own message.
using System.Diagnostics;

namespace HoopNations.Desktop.Tests.Window;

static class Xdotool
{
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        string error = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(20_000), "xdotool did not finish");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {error}");
        return output.Result.Trim();
    }

    /// <summary>Starts xdotool without waiting for it, so its keys and clicks land while the window runs its frames.</summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>Gives the game's window the keyboard, so key presses reach it.</summary>
    public static void FocusGameWindow()
    {
        string id = Run("search", "--name", "^" + HoopNations.Desktop.Hosting.DesktopWindow.Title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Run("windowfocus", "--sync", id);
    }
}

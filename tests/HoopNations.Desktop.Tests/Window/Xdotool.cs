// Moves and clicks the X server's real pointer and keys, as a person would.
using System.Diagnostics;

namespace HoopNations.Desktop.Tests.Window;

static class Xdotool
{
    public static void Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string error = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(10_000), "xdotool did not finish");
        Assert.True(p.ExitCode == 0, $"xdotool failed: {error}");
    }
}

// Without a display, or with one nobody answers on, the program does not crash
// in native code: it says in one line to use xvfb-run (or --headless) and exits
// with the no-window code.
using System.Diagnostics;
using HoopNations.Desktop;

namespace HoopNations.Desktop.Tests.Hosting;

public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":5999")]
    [InlineData("localhost:5999.0")]
    public async Task The_window_mode_without_a_reachable_display_exits_with_one_clear_line(string? display)
    {
        string data = Path.Combine(Path.GetTempPath(), "hoop-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HoopNations.dll"));
            foreach (var a in new[] { "--frames", "5", "--data-dir", data }) start.ArgumentList.Add(a);
            if (display is null) start.Environment.Remove("DISPLAY");
            else start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
            using var p = Process.Start(start)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            string stderr = await p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(60_000), "the program did not exit");
            Assert.Equal(ExitCodes.NoDisplay, p.ExitCode);
            Assert.Contains("xvfb-run", stderr);
            Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal("", await stdout);
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }
}

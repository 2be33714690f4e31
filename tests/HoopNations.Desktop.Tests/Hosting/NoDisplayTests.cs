// Without a display the program does not crash in native code: it says to
// use xvfb-run (or --headless) and exits with the no-window code.
using System.Diagnostics;
using HoopNations.Desktop;

namespace HoopNations.Desktop.Tests.Hosting;

public sealed class NoDisplayTests
{
    [Fact]
    public async Task The_window_mode_without_a_display_exits_with_a_clear_message()
    {
        string data = Path.Combine(Path.GetTempPath(), "hoop-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HoopNations.dll"));
            foreach (var a in new[] { "--frames", "5", "--data-dir", data }) start.ArgumentList.Add(a);
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            using var p = Process.Start(start)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            string stderr = await p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(60_000), "the program did not exit");
            Assert.Equal(ExitCodes.NoDisplay, p.ExitCode);
            Assert.Contains("xvfb-run", stderr);
            Assert.Equal("", await stdout);
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }
}

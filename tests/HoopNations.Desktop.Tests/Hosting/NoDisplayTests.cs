// Without a display, with one nobody answers on, or with a server that answers
// but refuses the window (a screen it does not have, a cookie it does not
// take), the program does not crash in native code: it says in one line to use
// xvfb-run (or --headless) and exits with the no-window code.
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
        var stderr = await RunWithout(env =>
        {
            if (display is null) env.Remove("DISPLAY");
            else env["DISPLAY"] = display;
        });
        Assert.Contains("xvfb-run", Assert.Single(Lines(stderr)));
    }

    // These need the X server the tests run under (xvfb-run).
    [Theory]
    [InlineData("a screen the server does not have", "no screen 5")]
    [InlineData("no cookie for a server that wants one", "refused the connection")]
    public async Task A_display_that_answers_but_refuses_the_window_exits_with_one_clear_line(string fault, string why)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return;
        var stderr = await RunWithout(env =>
        {
            if (fault.StartsWith("a screen", StringComparison.Ordinal)) env["DISPLAY"] = display.Split('.')[0] + ".5";
            else env["XAUTHORITY"] = "/nonexistent";
        });
        Assert.Contains(why, Assert.Single(Lines(stderr)));
    }

    // The check before the window cannot see this one (a Wayland name beside the X display lets it pass),
    // so the window library itself fails to start: the run still ends with the one line, not in a crash.
    [Fact]
    public async Task A_window_library_that_fails_to_start_ends_the_run_with_one_clear_line()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return;
        var stderr = await RunWithout(env =>
        {
            env["DISPLAY"] = display.Split('.')[0] + ".5";
            env["WAYLAND_DISPLAY"] = "hoop-nations-no-such-wayland";
        });
        Assert.Contains("the window library could not open the display", Lines(stderr)[^1]);
    }

    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    static async Task<string> RunWithout(Action<IDictionary<string, string?>> change)
    {
        string data = Path.Combine(Path.GetTempPath(), "hoop-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HoopNations.dll"));
            foreach (var a in new[] { "--frames", "5", "--mute", "--data-dir", data }) start.ArgumentList.Add(a);
            start.Environment.Remove("WAYLAND_DISPLAY");
            change(start.Environment);
            using var p = Process.Start(start)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            string stderr = await p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(60_000), "the program did not exit");
            Assert.True(p.ExitCode == ExitCodes.NoDisplay, $"exit {p.ExitCode}: {stderr}");
            Assert.Equal("", await stdout);
            return stderr;
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }
}

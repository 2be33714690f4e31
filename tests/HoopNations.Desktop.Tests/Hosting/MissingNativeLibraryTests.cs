// A copy of the program without raylib's native library beside it (or with a
// damaged one) says so in one line naming the file and where it was looked
// for, and exits with the failure code; a headless run, which needs no native
// code, still runs from the same copy.
using System.Diagnostics;
using HoopNations.Desktop;
using HoopNations.Desktop.Hosting;

namespace HoopNations.Desktop.Tests.Hosting;

public sealed class MissingNativeLibraryTests
{
    // The managed files of the program, without its dependency manifest (which would point into runtimes/).
    static readonly string[] ProgramFiles =
        ["HoopNations.dll", "HoopNations.Engine.dll", "HoopNations.Game.dll", "Raylib-cs.dll", "HoopNations.runtimeconfig.json"];

    [Theory]
    [InlineData(null, "was not found: it is looked for beside the program")]
    [InlineData("not a library", "could not be loaded")]
    public void A_window_run_from_a_copy_without_a_loadable_library_exits_with_one_line(string? libraryContent, string expected)
    {
        string copy = CopyOfProgram();
        try
        {
            if (libraryContent is not null) File.WriteAllText(Path.Combine(copy, NativeLibraryCheck.FileName), libraryContent);
            // No display either: a check that let the run through would end on the display's code instead.
            var (exit, stdout, stderr) = Run(copy, "--frames", "3", "--mute", "--data-dir", Path.Combine(copy, "data"));
            Assert.True(exit == ExitCodes.Failed, $"exit {exit}: {stderr}");
            Assert.Equal("", stdout);
            string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("HoopNations: the native library ", line);
            Assert.Contains(expected, line);
            Assert.Contains(NativeLibraryCheck.FileName, line);
            Assert.Contains(copy, line);
            Assert.False(Directory.Exists(Path.Combine(copy, "data")), "the data folder was made before the check");
        }
        finally { Directory.Delete(copy, true); }
    }

    [Fact]
    public void A_headless_run_needs_no_native_library()
    {
        string copy = CopyOfProgram();
        try
        {
            var (exit, _, stderr) = Run(copy, "--headless", "--frames", "3", "--data-dir", Path.Combine(copy, "data"));
            Assert.True(exit == ExitCodes.Ok, $"exit {exit}: {stderr}");
        }
        finally { Directory.Delete(copy, true); }
    }

    static string CopyOfProgram()
    {
        string copy = Path.Combine(Path.GetTempPath(), "hoop-nolib-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (string file in ProgramFiles) File.Copy(Path.Combine(AppContext.BaseDirectory, file), Path.Combine(copy, file));
        return copy;
    }

    static (int Exit, string Stdout, string Stderr) Run(string copy, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(copy, "HoopNations.dll"));
        foreach (string a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("LD_LIBRARY_PATH");
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException("the program did not exit"); }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}

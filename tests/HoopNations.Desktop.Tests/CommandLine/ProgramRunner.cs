// Starts the built program as a child process and collects what it printed.
using System.Diagnostics;

namespace HoopNations.Desktop.Tests.CommandLine;

static class ProgramRunner
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static Result Run(params string[] args)
    {
        using var running = Start(args);
        return running.Wait();
    }

    /// <summary>Starts the program and leaves it running (to signal it, or to play it with xdotool).</summary>
    public static Running Start(params string[] args) => StartIn(null, args);

    /// <summary>Runs the program with some environment variables set for it.</summary>
    public static Result RunWith(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var running = StartIn(null, args, environment);
        return running.Wait();
    }

    /// <summary>Starts the program in the given working directory (null: the test's own).</summary>
    public static Running StartIn(string? workingDirectory, params string[] args) => StartIn(workingDirectory, args, null);

    static Running StartIn(string? workingDirectory, string[] args, IReadOnlyDictionary<string, string>? environment)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "HoopNations.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory is not null) psi.WorkingDirectory = workingDirectory;
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        return new Running(Process.Start(psi)!);
    }

    public sealed class Running : IDisposable
    {
        readonly Process process;
        readonly Task<string> stdout, stderr;

        public Running(Process process)
        {
            this.process = process;
            stdout = process.StandardOutput.ReadToEndAsync();
            stderr = process.StandardError.ReadToEndAsync();
        }

        public int Id => process.Id;

        /// <summary>Sends a signal by name ("INT", "TERM") through kill(1).</summary>
        public void Signal(string name)
        {
            using var kill = Process.Start("kill", new[] { "-s", name, process.Id.ToString() })!;
            Assert.True(kill.WaitForExit(10_000) && kill.ExitCode == 0, $"kill -s {name} failed");
        }

        public Result Wait()
        {
            if (!process.WaitForExit(120_000)) { process.Kill(true); throw new TimeoutException("the program did not exit"); }
            return new Result(process.ExitCode, stdout.Result, stderr.Result);
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(true);
            process.Dispose();
        }
    }

    public static string TempFolder()
    {
        string d = Path.Combine(Path.GetTempPath(), "hoop-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}

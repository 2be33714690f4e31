// A fresh temporary folder, removed afterwards; and a tmpfs mounted inside one.
using System.Diagnostics;

namespace StoreFaults;

/// <summary>
/// Gives the fault runs a scratch folder, a size-limited tmpfs that can be filled or made
/// read-only, and a way to start programs and collect their exit code and output. A Tmpfs sits on a
/// TempFolder: Mount creates the folder, mounts over it through Shell, and hands out an instance
/// once mountpoint confirms the mount. Filling and remounting check again first, so they don't act
/// on the plain folder underneath.
/// </summary>
sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hoop-faults-" + Guid.NewGuid().ToString("N")));

    public string Path { get; }
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

sealed class Tmpfs : IDisposable
{
    readonly TempFolder folder = new();

    Tmpfs() { }

    public string Path => folder.Path;

    public static Tmpfs? Mount(int kilobytes)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var t = new Tmpfs();
        // A mount program that can't be started also lands here, because Run then returns -1.
        if (Shell.Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", t.Path).Code != 0 || !t.IsMounted)
        {
            t.folder.Dispose();
            return null;
        }
        return t;
    }

    public bool IsMounted => Shell.Run("mountpoint", "-q", Path).Code == 0;

    public void Fill()
    {
        if (!IsMounted) throw new InvalidOperationException("not a mount of ours");
        // With no buffer in FileStream, a full file system fails the Write itself, inside the try
        // blocks below.
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try { while (true) filler.Write(block); } catch (IOException) { }
        // A whole block can fail with up to 4095 bytes still free; single bytes use up that rest.
        try { while (true) filler.Write(block, 0, 1); } catch (IOException) { }
    }

    public void MakeReadOnly()
    {
        if (!IsMounted) throw new InvalidOperationException("not a mount of ours");
        Shell.Run("mount", "-o", "remount,ro", Path);
    }

    public void Dispose()
    {
        Shell.Run("umount", Path);
        // While still mounted, a recursive delete would empty the mount, so the folder is then
        // left behind.
        if (!IsMounted) folder.Dispose();
    }
}

static class Shell
{
    public sealed record Result(int Code, string Stdout, string Stderr, bool TimedOut);

    public static Result Run(string program, params string[] args) => Run(TimeSpan.FromMinutes(2), program, args);

    public static Result Run(TimeSpan timeout, string program, params string[] args) => Run(timeout, null, program, args);

    /// <summary>Runs a program with some environment variables set for it.</summary>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string>? environment, string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // These are laid over the inherited environment, so variables not named here still reach
        // the program.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        try
        {
            using var p = Process.Start(psi)!;
            // Both pipes are drained during the wait; otherwise a program that filled one would
            // block and look like a hang.
            var o = p.StandardOutput.ReadToEndAsync();
            var e = p.StandardError.ReadToEndAsync();
            // Killing the whole tree also closes pipe ends held by child processes, which the two
            // reads wait for.
            if (!p.WaitForExit(timeout)) { p.Kill(true); p.WaitForExit(); return new Result(-1, o.Result, e.Result, true); }
            return new Result(p.ExitCode, o.Result, e.Result, false);
        }
        catch (System.ComponentModel.Win32Exception) { return new Result(-1, "", "", false); }
    }

    /// <summary>The game program built beside this tool.</summary>
    public static string GameDll => System.IO.Path.Combine(AppContext.BaseDirectory, "HoopNations.dll");

    public static string ToolDll => System.IO.Path.Combine(AppContext.BaseDirectory, "StoreFaults.dll");

    public static Result Game(TimeSpan timeout, params string[] args) => Run(timeout, "dotnet", [GameDll, .. args]);
}

// A small tmpfs that the test mounts itself inside a fresh temporary folder, for
// faults a folder cannot show (a full disk, a read-only file system). Mounting
// needs root on Linux; where it is not possible, Create returns null and the
// test has nothing to check. Every fault stays inside this mount: it is
// checked with mountpoint before a test fills or freezes it.
using System.Diagnostics;

namespace HoopNations.Engine.Tests.Storage;

sealed class TmpfsMount : IDisposable
{
    TmpfsMount(string path) => Path = path;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A mounted tmpfs of <paramref name="kilobytes"/>, or null where mounting is not possible.</summary>
    public static TmpfsMount? Create(int kilobytes)
    {
        if (!OperatingSystem.IsLinux()) return null;
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hoopnations-tmpfs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", path) != 0 || Run("mountpoint", "-q", path) != 0)
        {
            Directory.Delete(path);
            return null;
        }
        return new TmpfsMount(path);
    }

    /// <summary>Makes the mount read-only; files stay readable.</summary>
    public void MakeReadOnly()
    {
        Assert.Equal(0, Run("mountpoint", "-q", Path));
        Assert.Equal(0, Run("mount", "-o", "remount,ro", Path));
    }

    /// <summary>Writes a file that takes every free byte of the mount.</summary>
    public void Fill()
    {
        Assert.Equal(0, Run("mountpoint", "-q", Path));
        using var filler = new FileStream(File("filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try { while (true) filler.Write(block); }
        catch (IOException) { }
        try { while (true) filler.Write(block, 0, 1); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        Run("umount", Path);
        if (Run("mountpoint", "-q", Path) != 0) Directory.Delete(Path, recursive: true);
    }

    static int Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start)!;
            p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}

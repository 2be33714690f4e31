// A line-by-line record file (the log, the analytics events) that stays small:
// when the next line would take it past MaxBytes it is renamed to <name>.1
// (the older ones move up to .2 .. .KeptFiles, the oldest dropped) and a new
// file begins.
//
// Two copies of the game may append to one file. Each line is written whole,
// in one write at the end of the file, while holding a lock file beside it
// exclusively (an flock on Unix, a sharing lock on Windows), so lines never
// interleave or overwrite each other, and only one copy rotates at a time.
// The lock is a file of its own because the record file is renamed by a
// rotation: a copy that waited on the record file itself could be granted the
// old, renamed one and write past its limit. The files are opened per line:
// records are a few lines a second at most. Created files and folders are the
// user's only, and neither the file nor its lock is opened through a symbolic
// link (a link in their place fails the write, which the writer reports).
using System.Diagnostics;
using System.Text;

namespace HoopNations.Engine.Storage;

public sealed class RotatingFile
{
    public const long DefaultMaxBytes = 1 << 20;
    public const int DefaultKeptFiles = 3;

    // The other copy holds the file for one write; this is only a guard against a stuck holder.
    static readonly TimeSpan LockWait = TimeSpan.FromMilliseconds(500);
    const int RetryDelayMilliseconds = 1;

    public RotatingFile(string path, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        Path = System.IO.Path.GetFullPath(path);
        LockPath = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path)!, "." + System.IO.Path.GetFileName(Path) + ".lock");
        MaxBytes = maxBytes;
        KeptFiles = keptFiles;
    }

    public string Path { get; }
    /// <summary>The hidden file whose exclusive hold lets one copy write or rotate.</summary>
    public string LockPath { get; }
    public long MaxBytes { get; }
    public int KeptFiles { get; }

    /// <summary>The name of the <paramref name="age"/>-th older file (1 is the newest of them).</summary>
    public string RotatedPath(int age) => $"{Path}.{age}";

    /// <summary>Appends <paramref name="line"/> and a newline in one write.</summary>
    /// <exception cref="IOException">The disk is full, the folder is read-only, ...</exception>
    /// <exception cref="UnauthorizedAccessException">No permission.</exception>
    public void AppendLine(string line)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        bytes[^1] = (byte)'\n';
        Append(bytes);
    }

    void Append(byte[] line)
    {
        string? folder = System.IO.Path.GetDirectoryName(Path);
        if (folder is not null && !Directory.Exists(folder)) PrivateFiles.CreateDirectory(folder);

        using var held = OpenLock();
        var info = new FileInfo(Path);
        if (info.Exists && info.Length > 0 && info.Length + line.Length > MaxBytes) Rotate();
        using var file = PrivateFiles.OpenNoLink(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        file.Write(line);
    }

    void Rotate()
    {
        if (KeptFiles == 0)
        {
            File.Delete(Path);
            return;
        }
        for (int age = KeptFiles - 1; age >= 1; age--)
            if (File.Exists(RotatedPath(age))) File.Move(RotatedPath(age), RotatedPath(age + 1), overwrite: true);
        File.Move(Path, RotatedPath(1), overwrite: true);
    }

    FileStream OpenLock()
    {
        long start = Stopwatch.GetTimestamp();
        while (true)
        {
            try
            {
                return PrivateFiles.OpenNoLink(LockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException e) when (PrivateFiles.IsHeldElsewhere(e) && Stopwatch.GetElapsedTime(start) < LockWait)
            {
                Thread.Sleep(RetryDelayMilliseconds);
            }
        }
    }
}

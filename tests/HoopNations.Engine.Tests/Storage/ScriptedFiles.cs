// The real file system, plus a count of every operation, a switch that makes
// one step of the next write fail the way a full disk or a yanked drive would,
// and a lock that another copy holds for a number of attempts.
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Storage;

sealed class ScriptedFiles : ISettingsFiles
{
    readonly PhysicalSettingsFiles real = new();
    WriteStep? failAt;

    public int Calls { get; private set; }
    public bool FailCleanup { get; set; }
    /// <summary>How many more attempts find the lock held by another copy; -1 for ever.</summary>
    public int LockBusyFor { get; set; }
    public int LockAttempts { get; private set; }

    public void FailNext(WriteStep step) => failAt = step;

    public void CreateDirectory(string path) { Calls++; real.CreateDirectory(path); }

    public byte[]? ReadAllBytes(string path, int maxBytes) { Calls++; return real.ReadAllBytes(path, maxBytes); }

    public Stream CreateForWrite(string path)
    {
        Calls++;
        FailIf(WriteStep.CreateTemp);
        return real.CreateForWrite(path);
    }

    public void Write(Stream stream, ReadOnlySpan<byte> bytes)
    {
        Calls++;
        if (failAt == WriteStep.Write)
        {
            // A torn write: half the bytes land, then the disk gives up.
            real.Write(stream, bytes[..(bytes.Length / 2)]);
            FailIf(WriteStep.Write);
        }
        real.Write(stream, bytes);
    }

    public void FlushToDisk(Stream stream)
    {
        Calls++;
        FailIf(WriteStep.Flush);
        real.FlushToDisk(stream);
    }

    public void Replace(string source, string destination)
    {
        Calls++;
        FailIf(WriteStep.Rename);
        real.Replace(source, destination);
    }

    public bool TryRename(string source, string destination) { Calls++; return real.TryRename(source, destination); }

    public void Delete(string path)
    {
        Calls++;
        if (FailCleanup) throw new IOException("injected: cannot delete");
        real.Delete(path);
    }

    public IDisposable? TryLock(string path)
    {
        Calls++;
        LockAttempts++;
        if (LockBusyFor != 0)
        {
            if (LockBusyFor > 0) LockBusyFor--;
            return null;
        }
        return real.TryLock(path);
    }

    void FailIf(WriteStep step)
    {
        if (failAt != step) return;
        failAt = null;
        throw new IOException($"injected: {step} failed");
    }
}

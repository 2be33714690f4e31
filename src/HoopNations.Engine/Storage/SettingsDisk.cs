// The file steps that loading and saving the settings share: read and parse
// one file, write one atomically, move a damaged one aside, delete a leftover.
// Every step that can fail says how: a read gives damaged contents, a write
// or a move throws for the caller to report.
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Engine.Storage;

internal sealed class SettingsDisk
{
    const int MaxSetAsideAttempts = 100;

    readonly ISettingsFiles files;
    readonly EngineLog log;

    public SettingsDisk(ISettingsFiles files, SettingsPaths paths, EngineLog log)
    {
        this.files = files;
        Paths = paths;
        this.log = log;
    }

    public SettingsPaths Paths { get; }

    public IDisposable? TryLock(TimeSpan wait) => SettingsLock.Acquire(files, Paths.Lock, wait);

    public SettingsFileContents Load(string path, string name)
    {
        byte[]? bytes;
        try
        {
            bytes = files.ReadAllBytes(path, SettingsStore.MaxFileBytes);
        }
        catch (InvalidDataException e)
        {
            return SettingsFileContents.Damaged(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SettingsFileContents.Damaged($"cannot be read: {e.Message}");
        }
        if (bytes is null) return SettingsFileContents.Missing;

        var parsed = SettingsJson.Parse(bytes, name, log, out string problem, out var dropped, out int unreadableKeys);
        return parsed is null ? SettingsFileContents.Damaged(problem, SettingsJson.Salvage(bytes)) : SettingsFileContents.Loaded(parsed, bytes, dropped, unreadableKeys);
    }

    // Temp file, flushed to the disk, renamed over the target: readers only ever
    // see the old file or the new one, whenever the process dies.
    public void WriteAtomically(string target, byte[] bytes)
    {
        string temp = SettingsPaths.TempFor(target);
        try
        {
            using (var stream = files.CreateForWrite(temp))
            {
                files.Write(stream, bytes);
                files.FlushToDisk(stream);
            }
            files.Replace(temp, target);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    // Moves a damaged settings file out of the way, never deleting it: it may be
    // the only copy of someone's settings. Returns the new file name.
    public string SetAside(string path)
    {
        var now = DateTime.UtcNow;
        for (int attempt = 0; attempt < MaxSetAsideAttempts; attempt++)
        {
            string target = Paths.Damaged(path, now, attempt);
            if (files.TryRename(path, target)) return Path.GetFileName(target);
        }
        throw new IOException($"no free name to move the damaged {Path.GetFileName(path)} to");
    }

    /// <summary>Like <see cref="SetAside"/>, with where the file is now said for a log line.</summary>
    public bool TrySetAside(string path, out string whereNow)
    {
        try
        {
            whereNow = "moved to " + SetAside(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whereNow = $"cannot be moved aside ({e.Message})";
            return false;
        }
    }

    public void TryDelete(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temp file is harmless: nothing reads it and the next write replaces it.
        }
    }
}

// Persistent settings: case-sensitive string keys to 32-bit integers, kept in
// <data folder>/settings.json as one indented JSON object sorted by key.
//
// The file is never left damaged: new contents go to a temp file in the same
// folder, are flushed to disk, then renamed over settings.json, so a crash loses
// at most the changes not yet saved. The last file that loaded whole is kept as
// settings.json.bak. A settings.json that does not load, or loads only in part
// (a value that is not an integer), is moved aside (never deleted) and the
// store starts from the backup (for the lost values, when only some were lost),
// then writes the repaired settings back. A missing settings.json beside a good
// backup (a crash between moving aside and writing back) starts from the
// backup too, and a file that needed repair never becomes the backup. Only
// regular files up to MaxFileBytes are read; anything else is set aside.
//
// Two copies of the game may share one data folder. Rather than the last copy
// to save overwriting the other's settings, each store remembers the keys it
// wrote since its last save (and whether it deleted everything) and Save merges
// just those changes into whatever is on disk at that moment, holding an
// exclusive settings.lock while it reads, merges and writes. Per key the last
// saver wins; keys one copy did not touch are never lost. A store picks up the
// other copy's writes when it saves. When the lock is busy the changes wait for
// a later Save; SaveBeforeExit waits longer and reports what it could not save.
//
// Used from the main thread only; the lock file is what guards other processes.
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Engine.Storage;

public sealed class SettingsStore
{
    const int DefaultLockWaitMilliseconds = 250;
    const int MaxSetAsideAttempts = 100;

    /// <summary>Largest settings file read (1 MiB, tens of thousands of keys); a bigger one is set aside as damaged.</summary>
    public const int MaxFileBytes = 1 << 20;

    readonly ISettingsFiles? files; // null: kept in memory only
    readonly SettingsPaths? paths;
    readonly EngineLog log;
    readonly TimeSpan lockWait;

    Dictionary<string, int> values = new(StringComparer.Ordinal);
    // What this store changed since its last save: only this is merged onto the disk.
    readonly Dictionary<string, int> written = new(StringComparer.Ordinal);
    bool deletedAll;

    bool lockWasBusy; // then try the lock once per Save instead of waiting every frame
    bool saveFailing; // report a run of failed saves once, not once per frame
    string? lastFailure; // why the last Save left changes unsaved

    SettingsStore(ISettingsFiles? files, SettingsPaths? paths, EngineLog log, TimeSpan lockWait)
    {
        this.files = files;
        this.paths = paths;
        this.log = log;
        this.lockWait = lockWait;
    }

    /// <summary>Loads <c>settings.json</c> from <paramref name="dataDirectory"/>, creating the folder if needed.</summary>
    public static SettingsStore Open(string dataDirectory, EngineLog log) =>
        Open(dataDirectory, log, new PhysicalSettingsFiles(), TimeSpan.FromMilliseconds(DefaultLockWaitMilliseconds));

    internal static SettingsStore Open(string dataDirectory, EngineLog log, ISettingsFiles files, TimeSpan lockWait)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(files);

        var paths = new SettingsPaths(dataDirectory);
        try
        {
            files.CreateDirectory(paths.Directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep running on defaults; Save reports its own failures.
            log.Error($"settings: cannot create the data folder {paths.Directory}: {e.Message}");
        }
        var store = new SettingsStore(files, paths, log, lockWait);
        store.Load();
        return store;
    }

    /// <summary>A store with no file behind it; Save only marks it clean.</summary>
    public static SettingsStore InMemory() => new(null, null, EngineLog.InMemory(), TimeSpan.Zero);

    /// <summary>Full path of settings.json, or null for an in-memory store.</summary>
    public string? FilePath => paths?.Settings;

    public int Count => values.Count;

    /// <summary>True when there are changes the next Save will write.</summary>
    public bool IsDirty => deletedAll || written.Count > 0;

    /// <summary>The value of <paramref name="key"/>, or 0 if it was never written.</summary>
    public int Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.GetValueOrDefault(key);
    }

    public bool Contains(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void Write(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!SettingsJson.IsWritableKey(key)) throw new ArgumentException("A settings key must be whole UTF-16 text (no lone surrogate).", nameof(key));
        // Writing the value a key already has is not a change, so code that sets a
        // setting every frame does not turn every frame into a file write.
        if (values.TryGetValue(key, out int current) && current == value) return;
        values[key] = value;
        written[key] = value;
    }

    /// <summary>Removes every key; on Save this also clears what other copies saved before.</summary>
    public void DeleteAll()
    {
        values.Clear();
        written.Clear();
        deletedAll = true;
    }

    /// <summary>A copy of every key and value, sorted by key (ordinal).</summary>
    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values, StringComparer.Ordinal);

    /// <summary>
    /// Writes the changes made since the last save, merged with what is on disk.
    /// Called every frame: when nothing changed it returns at once, without I/O or allocation.
    /// A save that fails is logged and its changes are kept for the next call.
    /// </summary>
    public void Save()
    {
        if (!IsDirty) return;
        if (files is null || paths is null)
        {
            ForgetChanges();
            return;
        }

        LockAndWrite(files, paths, lockWasBusy ? TimeSpan.Zero : lockWait);
    }

    /// <summary>
    /// The last save before the program ends: waits up to <paramref name="lockWait"/> for
    /// another copy to release the lock. True when nothing is left unsaved; otherwise the
    /// changes are lost, and that is logged as an error.
    /// </summary>
    public bool SaveBeforeExit(TimeSpan lockWait)
    {
        if (!IsDirty) return true;
        if (files is null || paths is null) { ForgetChanges(); return true; }
        LockAndWrite(files, paths, lockWait);
        if (!IsDirty) return true;
        int count = written.Count + (deletedAll ? 1 : 0);
        log.Error($"settings: {count} unsaved change{(count == 1 ? "" : "s")} lost at exit ({lastFailure ?? "the save failed"})");
        return false;
    }

    void LockAndWrite(ISettingsFiles files, SettingsPaths paths, TimeSpan wait)
    {
        IDisposable? held;
        try
        {
            held = SettingsLock.Acquire(files, paths.Lock, wait);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not another copy: a read-only disk, no permission, a full folder.
            ReportSaveFailure($"cannot open {SettingsPaths.LockFileName}: {e.Message}");
            return;
        }
        if (held is null)
        {
            if (!lockWasBusy)
                log.Warning($"settings: {SettingsPaths.LockFileName} is held by another copy of the game; keeping the changes for a later save");
            lockWasBusy = true;
            lastFailure = $"{SettingsPaths.LockFileName} stayed held by another copy of the game";
            return;
        }

        lockWasBusy = false;
        using (held)
        {
            try
            {
                MergeAndWrite(files, paths);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ReportSaveFailure(e.Message);
            }
        }
    }

    void Load()
    {
        var (files, paths) = (this.files!, this.paths!);
        IDisposable? held = null;
        try
        {
            held = SettingsLock.Acquire(files, paths.Lock, lockWait);
            if (held is null)
                log.Warning($"settings: {SettingsPaths.LockFileName} is held by another copy of the game; loading without repairing files");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings: cannot open {SettingsPaths.LockFileName} ({e.Message}); loading without repairing files");
        }

        using (held)
        {
            if (held is not null)
            {
                // Left behind only by a crash mid-write; never read, but tidy.
                TryDelete(SettingsPaths.TempFor(paths.Settings));
                TryDelete(SettingsPaths.TempFor(paths.Backup));
            }
            LoadFiles(files, paths, locked: held is not null);
        }
    }

    // Without the lock another copy may be replacing the files right now, so only
    // read; moving a damaged file aside and refreshing the backup need the lock.
    void LoadFiles(ISettingsFiles files, SettingsPaths paths, bool locked)
    {
        var main = LoadFile(files, paths.Settings, SettingsPaths.FileName);
        if (main.IsWhole)
        {
            values = main.Values!;
            log.Info($"settings: loaded {values.Count} keys from {paths.Settings}");
            if (locked) RefreshBackup(files, paths, main.Bytes!);
            return;
        }

        var backup = ReadBackup(files, paths, locked);
        if (main.IsMissing)
        {
            if (!backup.IsLoaded)
            {
                log.Info($"settings: no {SettingsPaths.FileName} in {paths.Directory} yet; starting empty");
                return;
            }
            values = backup.Values!;
            log.Warning($"settings: {SettingsPaths.FileName} is missing; starting from the backup {SettingsPaths.BackupFileName} ({values.Count} keys)");
            if (locked) WriteBack(files, paths);
            return;
        }

        bool setAside = false;
        string whereNow = "left in place until the next save";
        if (locked) setAside = TrySetAside(files, paths.Settings, out whereNow);
        if (main.IsLossy)
        {
            // Keep what did load; the values that did not come from the backup when it has them.
            values = main.Values!;
            int recovered = backup.IsLoaded ? FillFrom(backup, main.LostKeys(backup.Values!)) : 0;
            log.Warning($"settings: {SettingsPaths.FileName} needed repair ({main.Dropped!.Count} unreadable entr{(main.Dropped.Count == 1 ? "y" : "ies")}, {recovered} taken from the backup); the original {whereNow}");
        }
        else
        {
            log.Error($"settings: {SettingsPaths.FileName} cannot be loaded ({main.Problem}); {whereNow}");
            // The whole entries before the damage are newer than the backup: they win over it.
            var salvaged = main.Salvaged ?? new Dictionary<string, int>(StringComparer.Ordinal);
            if (backup.IsLoaded)
            {
                values = backup.Values!;
                foreach (var (key, value) in salvaged) values[key] = value;
                log.Warning($"settings: starting from the backup {SettingsPaths.BackupFileName} ({values.Count} keys, {salvaged.Count} of them read from the damaged file)");
            }
            else
            {
                values = salvaged;
                string why = backup.IsMissing ? "there is none" : backup.Problem!;
                log.Warning(salvaged.Count > 0
                    ? $"settings: no usable backup ({why}); starting from the {salvaged.Count} whole entries of the damaged file"
                    : $"settings: no usable backup ({why}); starting empty");
            }
        }
        // Write the repaired settings back now: with the original moved aside,
        // the next start would otherwise find no settings.json.
        if (setAside && values.Count > 0) WriteBack(files, paths);
    }

    // Only a backup that loads whole is used; a damaged one is set aside (with the lock) so
    // that the next good load does not write over it unseen.
    SettingsFileContents ReadBackup(ISettingsFiles files, SettingsPaths paths, bool locked)
    {
        var backup = LoadFile(files, paths.Backup, SettingsPaths.BackupFileName);
        if (backup.IsWhole || backup.IsMissing) return backup;
        string problem = backup.IsLossy ? "some values are not integers" : backup.Problem!;
        string whereNow = "left in place";
        if (locked) TrySetAside(files, paths.Backup, out whereNow);
        log.Error($"settings: {SettingsPaths.BackupFileName} cannot be used ({problem}); {whereNow}");
        return SettingsFileContents.Damaged(problem);
    }

    int FillFrom(SettingsFileContents backup, IEnumerable<string> keys)
    {
        if (!backup.IsLoaded) return 0;
        int n = 0;
        foreach (var key in keys)
            if (!values.ContainsKey(key) && backup.Values!.TryGetValue(key, out int v)) { values[key] = v; n++; }
        return n;
    }

    void WriteBack(ISettingsFiles files, SettingsPaths paths)
    {
        foreach (var (key, value) in values) written[key] = value;
        try
        {
            MergeAndWrite(files, paths);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportSaveFailure(e.Message);
        }
    }

    bool TrySetAside(ISettingsFiles files, string path, out string whereNow)
    {
        try
        {
            whereNow = "moved to " + SetAside(files, paths!, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whereNow = $"cannot be moved aside ({e.Message})";
            return false;
        }
    }

    // Called with the lock held.
    void MergeAndWrite(ISettingsFiles files, SettingsPaths paths)
    {
        var disk = LoadFile(files, paths.Settings, SettingsPaths.FileName);
        Dictionary<string, int> merged;
        if (disk.IsWhole)
        {
            merged = disk.Values!;
        }
        else if (disk.IsMissing)
        {
            // Gone since we loaded (deleted, or a repair cut short): the backup is the best base.
            var backup = LoadFile(files, paths.Backup, SettingsPaths.BackupFileName);
            merged = backup.IsWhole ? backup.Values! : new(StringComparer.Ordinal);
        }
        else if (disk.IsLossy)
        {
            // Edited since we loaded: keep its readable values, ours for the ones it lost.
            string movedTo = SetAside(files, paths, paths.Settings);
            log.Warning($"settings: {SettingsPaths.FileName} on disk needed repair ({disk.Dropped!.Count} unreadable entries); moved to {movedTo}");
            merged = disk.Values!;
            foreach (var key in disk.LostKeys(values))
                if (!merged.ContainsKey(key) && values.TryGetValue(key, out int v)) merged[key] = v;
        }
        else
        {
            // Damaged since we loaded (edited by hand?). What we hold is newer than the backup.
            string movedTo = SetAside(files, paths, paths.Settings);
            log.Error($"settings: {SettingsPaths.FileName} on disk cannot be loaded ({disk.Problem}); moved to {movedTo}, saving the settings in memory in its place");
            merged = new(values, StringComparer.Ordinal);
        }

        if (deletedAll) merged.Clear();
        foreach (var (key, value) in written) merged[key] = value;

        WriteAtomically(files, SettingsPaths.TempFor(paths.Settings), paths.Settings, SettingsJson.Serialize(merged));

        values = merged;
        ForgetChanges();
        lastFailure = null;
        if (saveFailing)
        {
            saveFailing = false;
            log.Info("settings: saved again after earlier failures");
        }
    }

    void RefreshBackup(ISettingsFiles files, SettingsPaths paths, byte[] loadedBytes)
    {
        try
        {
            WriteAtomically(files, SettingsPaths.TempFor(paths.Backup), paths.Backup, loadedBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings: cannot refresh {SettingsPaths.BackupFileName}: {e.Message}");
        }
    }

    // Moves a damaged settings file out of the way, never deleting it: it may be
    // the only copy of someone's settings. Returns the new file name.
    static string SetAside(ISettingsFiles files, SettingsPaths paths, string path)
    {
        var now = DateTime.UtcNow;
        for (int attempt = 0; attempt < MaxSetAsideAttempts; attempt++)
        {
            string target = paths.Damaged(path, now, attempt);
            if (files.TryRename(path, target)) return Path.GetFileName(target);
        }
        throw new IOException($"no free name to move the damaged {Path.GetFileName(path)} to");
    }

    SettingsFileContents LoadFile(ISettingsFiles files, string path, string name)
    {
        byte[]? bytes;
        try
        {
            bytes = files.ReadAllBytes(path, MaxFileBytes);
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
    void WriteAtomically(ISettingsFiles files, string temp, string target, byte[] bytes)
    {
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

    void TryDelete(string path)
    {
        try
        {
            files!.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temp file is harmless: nothing reads it and the next write replaces it.
        }
    }

    void ReportSaveFailure(string reason)
    {
        if (!saveFailing) log.Error($"settings: cannot save {SettingsPaths.FileName} ({reason}); keeping the changes for a later save");
        saveFailing = true;
        lastFailure = reason;
    }

    void ForgetChanges()
    {
        written.Clear();
        deletedAll = false;
    }
}

// Persistent settings: case-sensitive string keys to 32-bit integers, kept in
// <data folder>/settings.json as one indented JSON object sorted by key.
//
// This file is the read/write API. The file is never left damaged: new
// contents go to a temp file in the same folder, are flushed to disk, then
// renamed over settings.json, so a crash loses at most the changes not yet
// saved (SettingsDisk). What does not load is repaired from the backup
// (SettingsRepair); two copies of the game sharing a data folder merge their
// changes under a lock instead of overwriting each other (SettingsMergeSave).
//
// Used from the main thread only; the lock file is what guards other processes.
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Engine.Storage;

public sealed class SettingsStore
{
    const int DefaultLockWaitMilliseconds = 250;

    /// <summary>Largest settings file read (1 MiB, tens of thousands of keys); a bigger one is set aside as damaged.</summary>
    public const int MaxFileBytes = 1 << 20;

    readonly SettingsValues values = new();
    readonly SettingsPaths? paths;
    readonly SettingsMergeSave? save; // null: kept in memory only
    readonly EngineLog log;

    SettingsStore(SettingsPaths? paths, SettingsMergeSave? save, EngineLog log)
    {
        this.paths = paths;
        this.save = save;
        this.log = log;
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
        var disk = new SettingsDisk(files, paths, log);
        var save = new SettingsMergeSave(disk, log, lockWait);
        var store = new SettingsStore(paths, save, log);
        new SettingsRepair(disk, save, log, lockWait).Load(store.values);
        return store;
    }

    /// <summary>A store with no file behind it; Save only marks it clean.</summary>
    public static SettingsStore InMemory() => new(null, null, EngineLog.InMemory());

    /// <summary>Full path of settings.json, or null for an in-memory store.</summary>
    public string? FilePath => paths?.Settings;

    public int Count => values.Current.Count;

    /// <summary>True when there are changes the next Save will write.</summary>
    public bool IsDirty => values.IsDirty;

    /// <summary>The value of <paramref name="key"/>, or 0 if it was never written.</summary>
    public int Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Current.GetValueOrDefault(key);
    }

    public bool Contains(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Current.ContainsKey(key);
    }

    public void Write(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!SettingsJson.IsWritableKey(key)) throw new ArgumentException("A settings key must be whole UTF-16 text (no lone surrogate).", nameof(key));
        // Writing the value a key already has is not a change, so code that sets a
        // setting every frame does not turn every frame into a file write.
        if (values.Current.TryGetValue(key, out int current) && current == value) return;
        values.Current[key] = value;
        values.Written[key] = value;
        values.Changes++;
    }

    /// <summary>
    /// Grows whenever a value may have changed (a write, a delete, a merge with what another copy saved):
    /// a reader that derives something from several keys reads them again only when it moved.
    /// </summary>
    public long Changes => values.Changes;

    /// <summary>Removes every key; on Save this also clears what other copies saved before.</summary>
    public void DeleteAll()
    {
        values.Current.Clear();
        values.Changes++;
        values.Written.Clear();
        values.DeletedAll = true;
    }

    /// <summary>A copy of every key and value, sorted by key (ordinal).</summary>
    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values.Current, StringComparer.Ordinal);

    /// <summary>
    /// Writes the changes made since the last save, merged with what is on disk.
    /// Called every frame: when nothing changed it returns at once, without I/O or allocation.
    /// A save that fails is logged and its changes are kept for the next call.
    /// </summary>
    public void Save()
    {
        if (!IsDirty) return;
        if (save is null) { values.ForgetChanges(); return; }
        save.Save(values);
    }

    /// <summary>
    /// The last save before the program ends: waits up to <paramref name="lockWait"/> for
    /// another copy to release the lock. True when nothing is left unsaved; otherwise the
    /// changes are lost, and that is logged as an error.
    /// </summary>
    public bool SaveBeforeExit(TimeSpan lockWait)
    {
        if (!IsDirty) return true;
        if (save is null) { values.ForgetChanges(); return true; }
        save.LockAndWrite(values, lockWait);
        if (!IsDirty) return true;
        int count = values.PendingCount;
        log.Error($"settings: {count} unsaved change{(count == 1 ? "" : "s")} lost at exit ({save.LastFailure ?? "the save failed"})");
        return false;
    }
}

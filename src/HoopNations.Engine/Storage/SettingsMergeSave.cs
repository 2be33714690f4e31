// The locked merge-save. Two copies of the game may share one data folder.
// Rather than the last copy to save overwriting the other's settings, the
// store remembers the keys it wrote since its last save (and whether it
// deleted everything), and a save merges just those changes into whatever is
// on disk at that moment, holding an exclusive settings.lock while it reads,
// merges and writes. Per key the last saver wins; keys one copy did not touch
// are never lost, and a copy picks up the other's writes when it saves.
//
// When the lock is busy the changes wait for a later save, and later saves
// try the lock once instead of waiting every frame. A run of failed saves is
// reported once; the changes are kept for the next try.
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Engine.Storage;

internal sealed class SettingsMergeSave
{
    readonly SettingsDisk disk;
    readonly EngineLog log;
    readonly TimeSpan lockWait;

    bool lockWasBusy;
    bool saveFailing;

    public SettingsMergeSave(SettingsDisk disk, EngineLog log, TimeSpan lockWait)
    {
        this.disk = disk;
        this.log = log;
        this.lockWait = lockWait;
    }

    /// <summary>Why the last save left changes unsaved, or null after one that wrote them.</summary>
    public string? LastFailure { get; private set; }

    /// <summary>A save from the frame loop: waits briefly for the lock, or not at all while another copy holds it.</summary>
    public void Save(SettingsValues values) => LockAndWrite(values, lockWasBusy ? TimeSpan.Zero : lockWait);

    public void LockAndWrite(SettingsValues values, TimeSpan wait)
    {
        IDisposable? held;
        try
        {
            held = disk.TryLock(wait);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not another copy: a read-only disk, no permission, a full folder.
            ReportFailure($"cannot open {SettingsPaths.LockFileName}: {e.Message}");
            return;
        }
        if (held is null)
        {
            if (!lockWasBusy)
                log.Warning($"settings: {SettingsPaths.LockFileName} is held by another copy of the game; keeping the changes for a later save");
            lockWasBusy = true;
            LastFailure = $"{SettingsPaths.LockFileName} stayed held by another copy of the game";
            return;
        }

        lockWasBusy = false;
        using (held) WriteHeld(values);
    }

    /// <summary>Merges and writes with the lock already held; a failure is reported and the changes kept.</summary>
    public void WriteHeld(SettingsValues values)
    {
        try
        {
            MergeAndWrite(values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailure(e.Message);
        }
    }

    void MergeAndWrite(SettingsValues values)
    {
        var paths = disk.Paths;
        var onDisk = disk.Load(paths.Settings, SettingsPaths.FileName);
        var inMemory = values.Current;
        Dictionary<string, int> merged;
        if (onDisk.IsWhole)
        {
            merged = onDisk.Values!;
        }
        else if (onDisk.IsMissing)
        {
            // Gone since we loaded (deleted, or a repair cut short): the backup is the best base.
            var backup = disk.Load(paths.Backup, SettingsPaths.BackupFileName);
            merged = backup.IsWhole ? backup.Values! : new(StringComparer.Ordinal);
        }
        else if (onDisk.IsLossy)
        {
            // Edited since we loaded: keep its readable values, ours for the ones it lost.
            string movedTo = disk.SetAside(paths.Settings);
            log.Warning($"settings: {SettingsPaths.FileName} on disk needed repair ({onDisk.Dropped!.Count} unreadable entries); moved to {movedTo}");
            merged = onDisk.Values!;
            foreach (var key in onDisk.LostKeys(inMemory))
                if (!merged.ContainsKey(key) && inMemory.TryGetValue(key, out int v)) merged[key] = v;
        }
        else
        {
            // Damaged since we loaded (edited by hand?). What we hold is newer than the backup.
            string movedTo = disk.SetAside(paths.Settings);
            log.Error($"settings: {SettingsPaths.FileName} on disk cannot be loaded ({onDisk.Problem}); moved to {movedTo}, saving the settings in memory in its place");
            merged = new(inMemory, StringComparer.Ordinal);
        }

        if (values.DeletedAll) merged.Clear();
        foreach (var (key, value) in values.Written) merged[key] = value;

        disk.WriteAtomically(paths.Settings, SettingsJson.Serialize(merged));

        values.Current = merged;
        values.ForgetChanges();
        LastFailure = null;
        if (saveFailing)
        {
            saveFailing = false;
            log.Info("settings: saved again after earlier failures");
        }
    }

    void ReportFailure(string reason)
    {
        if (!saveFailing) log.Error($"settings: cannot save {SettingsPaths.FileName} ({reason}); keeping the changes for a later save");
        saveFailing = true;
        LastFailure = reason;
    }
}

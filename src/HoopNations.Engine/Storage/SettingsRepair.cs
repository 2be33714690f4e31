// Loading the settings, and repairing what does not load. The last file that
// loaded whole is kept as settings.json.bak. A settings.json that does not
// load, or loads only in part (a value that is not an integer), is moved
// aside (never deleted) and the store starts from the backup (for the lost
// values, when only some were lost), then writes the repaired settings back.
// A missing settings.json beside a good backup (a crash between moving aside
// and writing back) starts from the backup too, and a file that needed repair
// never becomes the backup. Only regular files up to the store's size limit
// are read; anything else is set aside.
//
// Files are moved or rewritten only with settings.lock held: without it
// another copy may be replacing them right now, so loading only reads.
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Engine.Storage;

internal sealed class SettingsRepair
{
    readonly SettingsDisk disk;
    readonly SettingsMergeSave save;
    readonly EngineLog log;
    readonly TimeSpan lockWait;

    public SettingsRepair(SettingsDisk disk, SettingsMergeSave save, EngineLog log, TimeSpan lockWait)
    {
        this.disk = disk;
        this.save = save;
        this.log = log;
        this.lockWait = lockWait;
    }

    public void Load(SettingsValues values)
    {
        var paths = disk.Paths;
        IDisposable? held = null;
        try
        {
            held = disk.TryLock(lockWait);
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
                disk.TryDelete(SettingsPaths.TempFor(paths.Settings));
                disk.TryDelete(SettingsPaths.TempFor(paths.Backup));
            }
            LoadFiles(values, locked: held is not null);
        }
    }

    void LoadFiles(SettingsValues values, bool locked)
    {
        var paths = disk.Paths;
        var main = disk.Load(paths.Settings, SettingsPaths.FileName);
        if (main.IsWhole)
        {
            values.Current = main.Values!;
            log.Info($"settings: loaded {values.Current.Count} keys from {paths.Settings}");
            if (locked) RefreshBackup(main.Bytes!);
            return;
        }

        var backup = ReadBackup(locked);
        if (main.IsMissing)
        {
            if (!backup.IsLoaded)
            {
                log.Info($"settings: no {SettingsPaths.FileName} in {paths.Directory} yet; starting empty");
                return;
            }
            values.Current = backup.Values!;
            log.Warning($"settings: {SettingsPaths.FileName} is missing; starting from the backup {SettingsPaths.BackupFileName} ({values.Current.Count} keys)");
            if (locked) WriteBack(values);
            return;
        }

        bool setAside = false;
        string whereNow = "left in place until the next save";
        if (locked) setAside = disk.TrySetAside(paths.Settings, out whereNow);
        if (main.IsLossy)
        {
            // Keep what did load; the values that did not come from the backup when it has them.
            values.Current = main.Values!;
            int recovered = backup.IsLoaded ? FillFrom(values.Current, backup, main.LostKeys(backup.Values!)) : 0;
            log.Warning($"settings: {SettingsPaths.FileName} needed repair ({main.Dropped!.Count} unreadable entr{(main.Dropped.Count == 1 ? "y" : "ies")}, {recovered} taken from the backup); the original {whereNow}");
        }
        else
        {
            log.Error($"settings: {SettingsPaths.FileName} cannot be loaded ({main.Problem}); {whereNow}");
            // The whole entries before the damage are newer than the backup: they win over it.
            var salvaged = main.Salvaged ?? new Dictionary<string, int>(StringComparer.Ordinal);
            if (backup.IsLoaded)
            {
                values.Current = backup.Values!;
                foreach (var (key, value) in salvaged) values.Current[key] = value;
                log.Warning($"settings: starting from the backup {SettingsPaths.BackupFileName} ({values.Current.Count} keys, {salvaged.Count} of them read from the damaged file)");
            }
            else
            {
                values.Current = salvaged;
                string why = backup.IsMissing ? "there is none" : backup.Problem!;
                log.Warning(salvaged.Count > 0
                    ? $"settings: no usable backup ({why}); starting from the {salvaged.Count} whole entries of the damaged file"
                    : $"settings: no usable backup ({why}); starting empty");
            }
        }
        // Write the repaired settings back now: with the original moved aside,
        // the next start would otherwise find no settings.json.
        if (setAside && values.Current.Count > 0) WriteBack(values);
    }

    // Only a backup that loads whole is used; a damaged one is set aside (with the lock) so
    // that the next good load does not write over it unseen.
    SettingsFileContents ReadBackup(bool locked)
    {
        var paths = disk.Paths;
        var backup = disk.Load(paths.Backup, SettingsPaths.BackupFileName);
        if (backup.IsWhole || backup.IsMissing) return backup;
        string problem = backup.IsLossy ? "some values are not integers" : backup.Problem!;
        string whereNow = "left in place";
        if (locked) disk.TrySetAside(paths.Backup, out whereNow);
        log.Error($"settings: {SettingsPaths.BackupFileName} cannot be used ({problem}); {whereNow}");
        return SettingsFileContents.Damaged(problem);
    }

    static int FillFrom(Dictionary<string, int> current, SettingsFileContents backup, IEnumerable<string> keys)
    {
        int n = 0;
        foreach (var key in keys)
            if (!current.ContainsKey(key) && backup.Values!.TryGetValue(key, out int v)) { current[key] = v; n++; }
        return n;
    }

    // With the lock held: every value is written, so a failed write-back is saved by the next Save.
    void WriteBack(SettingsValues values)
    {
        values.MarkAllWritten();
        save.WriteHeld(values);
    }

    void RefreshBackup(byte[] loadedBytes)
    {
        try
        {
            disk.WriteAtomically(disk.Paths.Backup, loadedBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings: cannot refresh {SettingsPaths.BackupFileName}: {e.Message}");
        }
    }
}

using System.Text;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Storage;

public sealed class SettingsRecoveryTests : IDisposable
{
    readonly TempDataFolder folder = new();
    readonly EngineLog log = EngineLog.InMemory();

    public void Dispose() => folder.Dispose();

    SettingsStore Open() => SettingsStore.Open(folder.Path, log);

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{\n  \"volume\": 80,\n  \"mu") },
        { "cut after a comma", Encoding.UTF8.GetBytes("{ \"volume\": 80,") },
        { "not JSON", Encoding.UTF8.GetBytes("volume=80") },
        { "an array", Encoding.UTF8.GetBytes("[1, 2]") },
        { "a number", Encoding.UTF8.GetBytes("80") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "zeros from a lost write", new byte[64] },
        { "invalid UTF-8", [(byte)'{', (byte)'"', 0xFF, 0xFE, (byte)'"', (byte)':', (byte)'1', (byte)'}'] },
    };

    // A store that saved {volume: 80, music: 5}, then was started again so the
    // backup holds that file.
    byte[] SaveGoodFileAndRestart()
    {
        var store = Open();
        store.Write("volume", 80);
        store.Write("music", 5);
        store.Save();
        Open();
        return File.ReadAllBytes(folder.Settings);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_store_starts_from_the_backup(string _, byte[] damaged)
    {
        byte[] good = SaveGoodFileAndRestart();
        Assert.Equal(good, File.ReadAllBytes(folder.Backup));
        File.WriteAllBytes(folder.Settings, damaged);
        var recovering = EngineLog.InMemory();

        var store = SettingsStore.Open(folder.Path, recovering);

        Assert.Equal(new Dictionary<string, int> { ["music"] = 5, ["volume"] = 80 }, store.Snapshot());
        Assert.Contains(recovering.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be loaded"));
        Assert.Contains(recovering.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("starting from the backup"));
        string setAside = Assert.Single(folder.DamagedFiles());
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(setAside)));
        Assert.Equal(good, File.ReadAllBytes(folder.Backup));

        // The recovered values were written back, so the next start is clean.
        var next = EngineLog.InMemory();
        Assert.Equal(80, SettingsStore.Open(folder.Path, next).Read("volume"));
        Assert.Equal(0, next.ErrorCount + next.WarningCount);
        Assert.Equal(1, recovering.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_with_no_backup_is_set_aside_and_the_store_starts_empty(string kind, byte[] damaged)
    {
        folder.Write("settings.json", damaged);

        var store = Open();

        Assert.Empty(store.Snapshot());
        Assert.Equal(1, log.ErrorCount);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("starting empty"));
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(Assert.Single(folder.DamagedFiles()))));
        Assert.False(File.Exists(folder.Backup), kind);
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_kept_and_the_store_starts_empty()
    {
        folder.Write("settings.json", "{ \"volume\":");
        folder.Write("settings.json.bak", "garbage");

        var store = Open();

        Assert.Empty(store.Snapshot());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no usable backup"));
        Assert.Single(folder.DamagedFiles());
        Assert.Equal("garbage", File.ReadAllText(folder.Backup));
    }

    [Fact]
    public void The_backup_follows_the_last_file_that_loaded_well()
    {
        var first = Open();
        first.Write("volume", 1);
        first.Save();
        Assert.False(File.Exists(folder.Backup)); // nothing has loaded yet

        var second = Open();
        second.Write("volume", 2);
        second.Save();
        Assert.Equal(1, BackupValue("volume"));

        Open();
        Assert.Equal(2, BackupValue("volume"));

        File.WriteAllText(folder.Settings, "{ broken");
        Open();
        Assert.Equal(2, BackupValue("volume"));
    }

    [Fact]
    public void A_file_damaged_while_the_game_runs_is_set_aside_and_replaced_by_the_settings_in_memory()
    {
        var store = Open();
        store.Write("volume", 80);
        store.Save();
        File.WriteAllText(folder.Settings, "{ \"volume\": 8"); // an editor died mid-save

        store.Write("music", 3);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal("{ \"volume\": 8", File.ReadAllText(folder.File(Assert.Single(folder.DamagedFiles()))));
        var reopened = Open();
        Assert.Equal(new Dictionary<string, int> { ["music"] = 3, ["volume"] = 80 }, reopened.Snapshot());
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_mid_write_is_ignored_and_removed()
    {
        folder.Write("settings.json", "{ \"volume\": 80 }");
        folder.Write("settings.json.tmp", "{ \"volume\": 1");

        var store = Open();

        Assert.Equal(80, store.Read("volume"));
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
        Assert.False(File.Exists(folder.File("settings.json.tmp")));
    }

    [Fact]
    public void Files_moved_aside_at_the_same_moment_get_distinct_names()
    {
        var paths = new SettingsPaths(folder.Path);
        var now = new DateTime(2024, 5, 6, 7, 8, 9, 123, DateTimeKind.Utc);

        Assert.Equal(folder.File("settings.json.damaged-20240506T070809.123Z"), paths.Damaged(now, 0));
        Assert.NotEqual(paths.Damaged(now, 0), paths.Damaged(now, 1));
    }

    int BackupValue(string key)
    {
        var values = SettingsJson.Parse(File.ReadAllBytes(folder.Backup), "backup", log, out string problem);
        Assert.True(values is not null, problem);
        return values[key];
    }
}

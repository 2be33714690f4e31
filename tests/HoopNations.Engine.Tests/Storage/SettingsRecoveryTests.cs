/*
 * Checks how the settings store survives a damaged, unreadable or absent settings.json. The bad
 * file is moved to a dated name, and values come from the backup or, without one, from the whole
 * entries that can still be read, or the store starts empty. A backup is made when a start loads a
 * good file, not when one is saved, so the order of Open and Save calls matters in these tests.
 * Most reopen the folder at the end to prove that the recovered values reached the disk.
 */
using System.Text;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Storage;

public sealed class SettingsRecoveryTests : IDisposable
{
    readonly TempDataFolder folder = new();
    readonly EngineLog log = EngineLog.InMemory();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Stands for a start of the game. The log is shared by the calls in a test, so its counts add
    /// up; tests that need the counts of one start pass a log of their own.
    /// </summary>
    SettingsStore Open() => SettingsStore.Open(folder.Path, log);

    /// <summary>
    /// Files that fail as a whole: text that cannot be parsed, and valid JSON such as an array, a
    /// number or null, which is not an object and so holds no settings.
    /// </summary>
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
        { "bytes that are not UTF-8 text", [0xFF, 0xFE, (byte)'{', (byte)'}'] },
    };

    // A store that saved {volume: 80, music: 5}, then was started again so the
    // backup holds that file.
    byte[] SaveGoodFileAndRestart()
    {
        var store = Open();
        store.Write("volume", 80);
        store.Write("music", 5);
        store.Save();
        // Saving leaves no backup. This start loads the saved file and copies it, so both hold the
        // same bytes from here on.
        Open();
        return File.ReadAllBytes(folder.Settings);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_store_starts_from_the_backup(string _, byte[] damaged)
    {
        byte[] good = SaveGoodFileAndRestart();
        // Confirms the starting point, as the recovery below would prove nothing without a good
        // backup.
        Assert.Equal(good, File.ReadAllBytes(folder.Backup));
        File.WriteAllBytes(folder.Settings, damaged);
        var recovering = EngineLog.InMemory();

        var store = SettingsStore.Open(folder.Path, recovering);

        Assert.Equal(new Dictionary<string, int> { ["music"] = 5, ["volume"] = 80 }, store.Snapshot());
        Assert.Contains(recovering.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be loaded"));
        Assert.Contains(recovering.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("starting from the backup"));
        string setAside = Assert.Single(folder.DamagedFiles());
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(setAside)));
        // The damaged file must not have been copied over the backup it was just rescued by.
        Assert.Equal(good, File.ReadAllBytes(folder.Backup));

        // The recovered values were written back, so the next start is clean.
        var next = EngineLog.InMemory();
        // A separate log shows that this start has nothing left to report.
        Assert.Equal(80, SettingsStore.Open(folder.Path, next).Read("volume"));
        Assert.Equal(0, next.ErrorCount + next.WarningCount);
        Assert.Equal(1, recovering.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_with_no_backup_is_set_aside_and_the_store_keeps_only_its_whole_entries(string kind, byte[] damaged)
    {
        // The folder has no earlier save, so there is no backup to fall back on.
        folder.Write("settings.json", damaged);

        var store = Open();

        // The two cut files hold "volume": 80 whole before the cut; nothing else can be read.
        bool cut = kind is "truncated" or "cut after a comma";
        // In the truncated file the second key breaks off in its name, so it is dropped, while the
        // volume before it is followed by a comma and is known to be complete.
        Assert.Equal(cut ? new Dictionary<string, int> { ["volume"] = 80 } : new Dictionary<string, int>(), store.Snapshot());
        Assert.Equal(1, log.ErrorCount);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(cut ? "whole entries of the damaged file" : "starting empty"));
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(Assert.Single(folder.DamagedFiles()))));
        // Values rescued from a damaged file are not a good load, so they must not become the
        // backup.
        Assert.False(File.Exists(folder.Backup), kind);
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_set_aside_and_the_store_starts_empty()
    {
        folder.Write("settings.json", "{ \"volume\":");
        folder.Write("settings.json.bak", "garbage");

        var store = Open();

        Assert.Empty(store.Snapshot());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no usable backup"));
        // DamagedFiles lists the main file's copy alone; the backup's copy has a prefix of its own
        // and is looked up separately below.
        Assert.Single(folder.DamagedFiles());
        // Set aside too, so the next good load cannot write over it unseen.
        string backup = Assert.Single(folder.FileNames(), n => n.StartsWith("settings.json.bak.damaged-", StringComparison.Ordinal));
        Assert.Equal("garbage", File.ReadAllText(folder.File(backup)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_file_beside_a_good_backup_starts_from_the_backup_and_the_backup_stays_good(bool goneWhileRunning)
    {
        byte[] good = SaveGoodFileAndRestart();
        SettingsStore store;
        if (goneWhileRunning)
        {
            // Opened before the file goes, so the values are in memory. In the other case they
            // must come from the backup at the start.
            store = Open();
            File.Delete(folder.Settings); // deleted, or a repair cut short by a kill, while this copy runs
        }
        else
        {
            File.Delete(folder.Settings);
            store = Open();
            Assert.Equal(80, store.Read("volume"));
        }

        // The file is gone at this point, so this save has to write the old values along with the
        // new key. Writing just the new one would lose volume and music.
        store.Write("hn.volume", 7);
        store.Save();
        // Repeated starts give a poorer file the chance to replace the backup, which would show up
        // in the checks below.
        for (int start = 0; start < 3; start++) Open();

        Assert.Equal(new Dictionary<string, int> { ["hn.volume"] = 7, ["music"] = 5, ["volume"] = 80 }, Open().Snapshot());
        // Parsed directly instead of through Open, which could recover from a bad backup and hide
        // it.
        var backup = SettingsJson.Parse(File.ReadAllBytes(folder.Backup), "backup", log, out _, out _, out _)!;
        Assert.Equal(80, backup["volume"]);
        Assert.Equal(5, backup["music"]);
        Assert.NotEqual(good, File.ReadAllBytes(folder.Backup)); // moved on to the file with the new key
    }

    [Fact]
    public void A_file_that_lost_values_takes_them_from_the_backup_and_never_replaces_it()
    {
        byte[] good = SaveGoodFileAndRestart();
        // The volume is newer than the backup's and valid, while music has the wrong type. The
        // result must take 81 from the file and 5 from the backup.
        folder.Write("settings.json", "{ \"volume\": 81, \"music\": \"loud\" }");

        var store = Open();

        Assert.Equal(new Dictionary<string, int> { ["music"] = 5, ["volume"] = 81 }, store.Snapshot());
        // A load that lost an entry is not a good one, so the backup keeps its bytes.
        Assert.Equal(good, File.ReadAllBytes(folder.Backup));
        Assert.Equal("{ \"volume\": 81, \"music\": \"loud\" }", File.ReadAllText(folder.File(Assert.Single(folder.DamagedFiles()))));
        Assert.Equal(new Dictionary<string, int> { ["music"] = 5, ["volume"] = 81 }, Open().Snapshot());
    }

    // Files the parser or the reader cannot take: each is set aside like other damage, never read for ever.
    public static TheoryData<string> UnreadableFiles => new() { "a pipe", "a link to an endless device", "over the size limit", "a folder" };

    /// <summary>
    /// Opening runs on another thread because a blocked read cannot be awaited; after 60 seconds
    /// the wait throws and the test fails instead of hanging.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public async Task An_unreadable_file_is_set_aside_and_the_store_starts_from_the_backup(string kind)
    {
        // The "or" belongs to the pattern, so both named kinds are skipped, and on Windows alone.
        if (OperatingSystem.IsWindows() && kind is "a pipe" or "a link to an endless device") return;
        SaveGoodFileAndRestart();
        // Frees the name, as a pipe, link or folder cannot be created where a file already stands.
        File.Delete(folder.Settings);
        switch (kind)
        {
            case "a pipe":
                // The standard mkfifo command makes the pipe. Opening it for reading with no
                // writer at the other end would block.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder.Settings)) await mkfifo.WaitForExitAsync();
                break;
            // This device has no end, so a reader that waits for one would not stop.
            case "a link to an endless device": File.CreateSymbolicLink(folder.Settings, "/dev/zero"); break;
            // The content is valid JSON padded with spaces inside the object, 9 bytes over the
            // limit, so its size is the one thing wrong with it.
            case "over the size limit": folder.Write("settings.json", "{ \"k\": 1" + new string(' ', SettingsStore.MaxFileBytes) + "}"); break;
            case "a folder": Directory.CreateDirectory(folder.Settings); break;
        }

        // A hang here is the fault itself: give up waiting rather than block the run.
        var store = await Task.Run(() => SettingsStore.Open(folder.Path, log)).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(new Dictionary<string, int> { ["music"] = 5, ["volume"] = 80 }, store.Snapshot());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be loaded"));
        // Lists folders as well as files, because in one case the thing set aside is a folder.
        Assert.Single(Directory.EnumerateFileSystemEntries(folder.Path, "settings.json.damaged-*"));
        Assert.Equal(80, SettingsStore.Open(folder.Path, EngineLog.InMemory()).Read("volume"));
    }

    /// <summary>
    /// A value counts once something after it shows that it ended. The 12 at the very end might be
    /// the start of 120 and is dropped, while the 2 before a comma is kept. A wrong type costs its
    /// own entry, and reading goes on to the next.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"a\": 1,\n  \"b\": 12", "a=1")]            // a number cut short is not taken
    [InlineData("{ \"a\": 1, \"b\": 2,", "a=1 b=2")]
    [InlineData("{ \"a\": 1, \"b\": \"x\", \"c\": 3, \"d", "a=1 c=3")]
    [InlineData("{ \"a\": 1, \"b\": 2 } trailing", "a=1 b=2")]
    [InlineData("{ \"a\": 1, \"\\ud800\": 2, \"c\": 3, \"d", "a=1 c=3")]  // a key that is not whole text loses only its entry
    [InlineData("[ 1, 2", "")]
    public void With_no_backup_the_whole_entries_before_the_damage_are_kept(string damaged, string kept)
    {
        folder.Write("settings.json", damaged);

        var store = Open();

        // Turns "a=1 c=3" into a dictionary. Removing empty entries makes the empty string give an
        // empty dictionary instead of a failed split.
        var expected = kept.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('='))
            .ToDictionary(p => p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, store.Snapshot());
        Assert.Equal(damaged, File.ReadAllText(folder.File(Assert.Single(folder.DamagedFiles()))));
        // The second start reads the repaired file and must find the same values.
        Assert.Equal(expected, Open().Snapshot());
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
        // The second start copied the file while it still held 1. The later save of 2 does not
        // touch the backup, which stays one start behind.
        Assert.Equal(1, BackupValue("volume"));

        Open();
        Assert.Equal(2, BackupValue("volume"));

        File.WriteAllText(folder.Settings, "{ broken");
        Open();
        // The broken file is recovered from the backup and must not replace it, so the value is
        // still 2.
        Assert.Equal(2, BackupValue("volume"));
    }

    [Fact]
    public void A_file_damaged_while_the_game_runs_is_set_aside_and_replaced_by_the_settings_in_memory()
    {
        var store = Open();
        store.Write("volume", 80);
        store.Save();
        File.WriteAllText(folder.Settings, "{ \"volume\": 8"); // an editor died mid-save

        // A change is needed so that the store has something to save; the save then meets the
        // damaged file on disk.
        store.Write("music", 3);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal("{ \"volume\": 8", File.ReadAllText(folder.File(Assert.Single(folder.DamagedFiles()))));
        var reopened = Open();
        // The volume is the 80 held in memory, not the 8 left in the cut file.
        Assert.Equal(new Dictionary<string, int> { ["music"] = 3, ["volume"] = 80 }, reopened.Snapshot());
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_mid_write_is_ignored_and_removed()
    {
        folder.Write("settings.json", "{ \"volume\": 80 }");
        folder.Write("settings.json.tmp", "{ \"volume\": 1");

        var store = Open();

        Assert.Equal(80, store.Read("volume"));
        // A leftover temp file is expected after a crash, so it is cleared without a warning or an
        // error.
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
        Assert.False(File.Exists(folder.File("settings.json.tmp")));
    }

    [Fact]
    public void Files_moved_aside_at_the_same_moment_get_distinct_names()
    {
        var paths = new SettingsPaths(folder.Path);
        var now = new DateTime(2024, 5, 6, 7, 8, 9, 123, DateTimeKind.Utc);

        // The second argument tells apart files moved within the same millisecond; 0 gives the
        // plain dated name, and 1 must give another.
        Assert.Equal(folder.File("settings.json.damaged-20240506T070809.123Z"), paths.Damaged(now, 0));
        Assert.NotEqual(paths.Damaged(now, 0), paths.Damaged(now, 1));
    }

    /// <summary>
    /// Reads the backup file directly, because calling Open to look at it could move it on to the
    /// current file. The parser's own description of the problem becomes the failure message.
    /// </summary>
    int BackupValue(string key)
    {
        var values = SettingsJson.Parse(File.ReadAllBytes(folder.Backup), "backup", log, out string problem, out _, out _);
        Assert.True(values is not null, problem);
        return values[key];
    }
}

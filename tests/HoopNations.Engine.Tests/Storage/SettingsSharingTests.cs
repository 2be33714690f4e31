// Two copies of the game on one data folder: two stores here, each taking the
// same lock file as two processes would.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Storage;

/// <summary>
/// xUnit builds a new instance of this class for each test case, so the folder and the log start
/// empty and no state passes between cases. A store keeps its values in memory and meets the other
/// copy's changes when it saves, so the order of the Save calls decides each expected result.
/// </summary>
public sealed class SettingsSharingTests : IDisposable
{
    readonly TempDataFolder folder = new();
    readonly EngineLog log = EngineLog.InMemory();

    public void Dispose() => folder.Dispose();

    SettingsStore Open() => SettingsStore.Open(folder.Path, log);

    /// <summary>
    /// Reads the file back through a third store, so the check covers what a freshly started copy
    /// would load. That store gets a log of its own, which keeps its lines out of the assertions
    /// made on the shared one.
    /// </summary>
    Dictionary<string, int> OnDisk() => new(SettingsStore.Open(folder.Path, EngineLog.InMemory()).Snapshot());

    [Fact]
    public void Writes_to_different_keys_from_both_copies_are_all_kept()
    {
        folder.Write("settings.json", "{ \"shared\": 1 }");
        var first = Open();
        var second = Open();

        first.Write("first.volume", 10);
        second.Write("second.volume", 20);
        // Both stores were opened when the file held only "shared". The second save therefore has
        // to merge: it knows nothing of first.volume, yet must leave it in the file beside its own
        // key.
        first.Save();
        second.Save();

        Assert.Equal(new Dictionary<string, int> { ["first.volume"] = 10, ["second.volume"] = 20, ["shared"] = 1 }, OnDisk());
        // The later saver adopted the merged file; the earlier one sees it on its next save.
        Assert.Equal(10, second.Read("first.volume"));
        Assert.False(first.Contains("second.volume"));
        // This write is needed to make the store dirty, because a save with no change of its own
        // touches no file and so would not pick up second.volume.
        first.Write("first.volume", 11);
        first.Save();
        Assert.Equal(20, first.Read("second.volume"));
    }

    [Fact]
    public void For_one_key_the_last_saver_wins_and_keys_it_did_not_touch_survive()
    {
        var first = Open();
        var second = Open();

        first.Write("volume", 1);
        first.Write("music", 1);
        second.Write("volume", 2);
        // After this save the file holds volume 1 and music 1. The next one replaces volume with 2
        // and leaves music alone, since the second store never wrote that key.
        first.Save();
        second.Save();
        Assert.Equal(new Dictionary<string, int> { ["music"] = 1, ["volume"] = 2 }, OnDisk());

        // 3 differs from both values saved so far, so it counts as a change whichever of them this
        // store holds at this point.
        first.Write("volume", 3);
        first.Save();
        Assert.Equal(new Dictionary<string, int> { ["music"] = 1, ["volume"] = 3 }, OnDisk());
    }

    [Fact]
    public void DeleteAll_clears_what_was_saved_before_it_but_not_what_the_other_copy_saves_after()
    {
        folder.Write("settings.json", "{ \"old\": 1 }");
        var first = Open();
        var second = Open();
        second.Write("saved.before", 2);
        second.Save();

        // The first store was opened before saved.before reached the disk and has never seen that
        // key. The deletion must therefore clear what the file holds when it is saved, not just
        // the keys this store knows.
        first.DeleteAll();
        first.Write("after.reset", 3);
        first.Save();
        Assert.Equal(new Dictionary<string, int> { ["after.reset"] = 3 }, OnDisk());

        // The second store loaded "old" and itself saved saved.before, so both may still be in its
        // memory. They are not pending changes, and writing them out again here would undo the
        // other copy's reset.
        second.Write("saved.after", 4);
        second.Save();

        Assert.Equal(new Dictionary<string, int> { ["after.reset"] = 3, ["saved.after"] = 4 }, OnDisk());
        // The store's own memory has to drop the deleted keys too, or Read would go on returning
        // values that the file no longer has.
        Assert.Equal(new Dictionary<string, int> { ["after.reset"] = 3, ["saved.after"] = 4 }, second.Snapshot());
    }

    [Fact]
    public void While_the_other_copy_holds_the_lock_the_changes_wait_for_a_later_save()
    {
        folder.Write("settings.json", "{ \"volume\": 80 }");
        var store = SettingsStore.Open(folder.Path, log, new PhysicalSettingsFiles(), TimeSpan.FromMilliseconds(20));
        store.Write("volume", 5);

        // FileShare.None makes any other attempt to open the lock file fail until this block ends,
        // even from the same process. OpenOrCreate is used because the lock file need not exist
        // yet.
        using (new FileStream(folder.File("settings.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            store.Save();
            // The second blocked save is there for the Assert.Single below: a lock that stays busy
            // is warned about once, not on each attempt.
            store.Save();

            Assert.True(store.IsDirty);
            Assert.Equal("{ \"volume\": 80 }", File.ReadAllText(folder.Settings));
            Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("settings.lock"));
        }

        // The lock is free again and nothing new has been written, so what reaches the disk is the
        // change kept from before.
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(5, OnDisk()["volume"]);
    }

    [Fact]
    public async Task Two_copies_saving_at_the_same_time_lose_nothing()
    {
        const int WritesEach = 40;
        // Both threads wait here until each has opened its store, so neither starts from the
        // other's finished file and their saves overlap.
        using var start = new Barrier(2);

        void Play(string name)
        {
            var store = SettingsStore.Open(folder.Path, EngineLog.InMemory());
            start.SignalAndWait();
            for (int i = 0; i < WritesEach; i++)
            {
                store.Write($"{name}.{i}", i);
                store.Save();
            }
            // A save that finds the lock busy leaves its change pending, so the last writes may
            // need more tries. The limit of 200 tries, 5 ms apart, turns a lock that is never
            // released into a failed assertion instead of a hang.
            for (int attempt = 0; store.IsDirty && attempt < 200; attempt++)
            {
                Thread.Sleep(5);
                store.Save();
            }
            Assert.False(store.IsDirty);
        }

        // LongRunning asks for a thread per copy. Both must be running at once, because each
        // blocks at the barrier until the other arrives.
        var copies = new[] { "left", "right" }.Select(name => Task.Factory.StartNew(() => Play(name), TaskCreationOptions.LongRunning)).ToArray();
        await Task.WhenAll(copies);

        var onDisk = OnDisk();
        // The prefixes keep the two sets of keys apart, so 40 writes from each copy must give
        // exactly 80 entries. A merge that dropped or invented a key would change the count.
        Assert.Equal(2 * WritesEach, onDisk.Count);
        for (int i = 0; i < WritesEach; i++)
        {
            Assert.Equal(i, onDisk[$"left.{i}"]);
            Assert.Equal(i, onDisk[$"right.{i}"]);
        }
        Assert.Empty(folder.DamagedFiles());
    }

    [Theory]
    [InlineData(3, true)]    // the other copy lets go after a few tries: saved
    [InlineData(-1, false)]  // it never does: the change is lost, and said so
    public void The_exit_save_waits_for_the_lock_and_reports_a_change_it_cannot_save(int busyAttempts, bool saved)
    {
        var files = new ScriptedFiles();
        var store = SettingsStore.Open(folder.Path, log, files, TimeSpan.Zero);
        store.Write("volume", 5);
        // Set after Open, so that nothing done while opening can use up the scripted attempts.
        // With 3, the plain Save below meets the busy lock first and SaveBeforeExit has to keep
        // trying past the rest.
        files.LockBusyFor = busyAttempts;

        store.Save(); // during play: one try, the change waits
        Assert.True(store.IsDirty);

        // The successful case gets a generous limit so that a slow machine does not fail it. The
        // other case is expected to use up its whole wait, so 50 ms keeps the test short.
        Assert.Equal(saved, store.SaveBeforeExit(TimeSpan.FromMilliseconds(saved ? 30_000 : 50)));

        Assert.Equal(saved, !store.IsDirty);
        // In the lost case the file never received the key, and GetValueOrDefault turns its
        // absence into 0.
        Assert.Equal(saved ? 5 : 0, OnDisk().GetValueOrDefault("volume"));
        if (!saved)
        {
            var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
            Assert.Contains("lost at exit", error.Message);
            Assert.Contains("held by another copy", error.Message);
        }
        else Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public void On_a_read_only_disk_a_save_reports_the_real_cause_not_a_busy_lock()
    {
        using var mount = TmpfsMount.Create(kilobytes: 256);
        if (mount is null) return; // needs root to mount
        var data = mount.File("data");
        var first = SettingsStore.Open(data, EngineLog.InMemory());
        first.Write("volume", 80);
        // This save must come before the mount is frozen, as it creates the file that the second
        // store reads.
        first.Save();
        mount.MakeReadOnly();

        var store = SettingsStore.Open(data, log);
        Assert.Equal(80, store.Read("volume"));
        store.Write("volume", 5);
        store.Save();

        Assert.False(store.SaveBeforeExit(TimeSpan.FromSeconds(5)));
        // On a read-only file system, opening the lock file for writing fails with an IOException,
        // just as a lock held elsewhere does. The store has to tell the two apart, or the player
        // would be told of another copy that does not exist.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("held by another copy"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Read-only file system"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("lost at exit"));
    }
}

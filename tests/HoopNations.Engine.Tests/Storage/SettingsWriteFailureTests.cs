/*
 * Runs SettingsStore over a scripted file layer that can fail at a chosen step of a write and
 * counts the calls made to it. A test arms a failure, saves, and then checks three things: the
 * files on disk are still whole, the change is still pending, and the log says so. A later save
 * without the failure must then write what was kept. The last tests cover the opposite case, where
 * a save has nothing to write and must leave the disk alone.
 */
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Storage;

public sealed class SettingsWriteFailureTests : IDisposable
{
    readonly TempDataFolder folder = new();
    readonly EngineLog log = EngineLog.InMemory();
    readonly ScriptedFiles files = new();

    public void Dispose() => folder.Dispose();

    SettingsStore Open() => SettingsStore.Open(folder.Path, log, files, TimeSpan.FromMilliseconds(250));

    [Theory]
    [InlineData(WriteStep.CreateTemp)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Rename)]
    public void A_save_that_fails_midway_leaves_the_previous_file_whole_and_a_later_save_succeeds(WriteStep step)
    {
        folder.Write("settings.json", "{\n  \"volume\": 80\n}\n");
        var store = Open();
        // Taken after Open, because the test wrote only settings.json and the backup read on the
        // next line was made by opening the store.
        byte[] before = File.ReadAllBytes(folder.Settings);
        byte[] backup = File.ReadAllBytes(folder.Backup);
        store.Write("volume", 20);
        store.Write("music", 4);

        // Arms a single failure: the second save below succeeds without anything being reset.
        files.FailNext(step);
        store.Save();

        Assert.Equal(before, File.ReadAllBytes(folder.Settings));
        Assert.Equal(backup, File.ReadAllBytes(folder.Backup));
        Assert.False(File.Exists(folder.File("settings.json.tmp")));
        Assert.True(store.IsDirty);
        Assert.Equal(20, store.Read("volume"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("keeping the changes"));

        // No new Write comes before this, so both values have to come from the changes kept after
        // the failure.
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("saved again"));
        var reopened = SettingsStore.Open(folder.Path, EngineLog.InMemory());
        Assert.Equal(new Dictionary<string, int> { ["music"] = 4, ["volume"] = 20 }, reopened.Snapshot());
    }

    [Fact]
    public void A_temp_file_that_cannot_be_cleaned_up_does_not_block_the_next_save()
    {
        var store = Open();
        store.Write("volume", 1);
        // Stays set during the second save too, which therefore has to cope with a leftover temp
        // file that it finds under the name it needs.
        files.FailCleanup = true;
        files.FailNext(WriteStep.Write);
        store.Save();
        Assert.True(File.Exists(folder.File("settings.json.tmp"))); // half-written and left behind

        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(1, SettingsStore.Open(folder.Path, EngineLog.InMemory()).Read("volume"));
    }

    [Fact]
    public void Repeated_failures_are_reported_once_not_every_frame()
    {
        var store = Open();
        store.Write("volume", 1);
        for (int frame = 0; frame < 5; frame++)
        {
            // Armed again in each round, since one arming covers one failure. Five failed saves
            // must give one error line, or a full disk would flood the log while the game runs.
            files.FailNext(WriteStep.Rename);
            store.Save();
        }

        Assert.Equal(1, log.ErrorCount);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Save_with_nothing_changed_touches_no_file_and_allocates_nothing()
    {
        var store = Open();
        store.Save(); // never changed
        store.Write("volume", 1);
        store.Save();
        long modified = File.GetLastWriteTimeUtc(folder.Settings).Ticks;
        // Both baselines are taken after a real save, so the loop measures idle saves and not the
        // first-time cost of the code they run.
        int callsBefore = files.Calls;

        // This counter covers the current thread alone, so tests running in parallel do not
        // disturb it. The difference is worked out before the assertions, which may allocate
        // themselves.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++) store.Save();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Assert.Equal(callsBefore, files.Calls);
        Assert.Equal(0, allocated);
        Assert.Equal(modified, File.GetLastWriteTimeUtc(folder.Settings).Ticks);
    }

    [Fact]
    public void Opening_a_store_and_saving_it_unchanged_does_not_write_settings_json()
    {
        folder.Write("settings.json", "{ \"volume\": 80 }");
        var store = Open();
        store.Write("volume", 80);

        store.Save();

        Assert.False(store.IsDirty);
        // Comparing the raw text also catches a rewrite that kept the value but changed the
        // spacing.
        Assert.Equal("{ \"volume\": 80 }", File.ReadAllText(folder.Settings));
    }
}

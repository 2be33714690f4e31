/*
 * Exercises SettingsStore, which keeps whole numbers under text keys and saves them to
 * settings.json in a data folder. xUnit builds a new instance of the class for each test and
 * disposes it afterwards, so the folder and log fields are not shared between tests. The usual
 * path is Open, Write, Save and then a second Open on the same folder, so that the values asserted
 * come from disk and not from the first store's memory. Tests that need no disk use InMemory
 * instead.
 */
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    readonly TempDataFolder folder = new();
    readonly EngineLog log = EngineLog.InMemory();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A second call in the same test gives another store over the same folder. That stands for a
    /// restart or, when the first store stays in use, for another running copy.
    /// </summary>
    SettingsStore Open() => SettingsStore.Open(folder.Path, log);

    [Fact]
    public void Values_survive_a_restart()
    {
        // Both ends of the int range, a 0 that must not be dropped as if it were unset, and a key
        // with characters that JSON has to escape.
        var written = new Dictionary<string, int>
        {
            ["audio.volume"] = 80,
            ["best.score"] = int.MaxValue,
            ["camera.tilt"] = int.MinValue,
            ["controls.invert"] = 0,
            [""] = -1,
            ["名前 \"quoted\" \\ slash"] = 42,
        };
        var store = Open();
        foreach (var (key, value) in written) store.Write(key, value);
        store.Save();

        var reopened = Open();

        // A Dictionary promises no order, so the expected pairs are sorted the way Snapshot sorts
        // its own.
        Assert.Equal(written.OrderBy(e => e.Key, StringComparer.Ordinal), reopened.Snapshot());
        // Read gives 0 for an absent key too; Contains tells a saved 0 from a missing one.
        Assert.True(reopened.Contains("controls.invert"));
        Assert.False(reopened.IsDirty);
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
    }

    [Fact]
    public void A_key_that_could_not_be_read_back_is_refused_when_written()
    {
        var store = Open();

        // A lone surrogate would be saved as an escape that no reader can turn back into text.
        Assert.Throws<ArgumentException>(() => store.Write("bad\ud800", 1));
        // Here the two surrogates form a valid pair, so the key must be accepted. The save also
        // shows that the refused write left the store usable.
        store.Write("fine \ud83c\udfc0", 1);
        store.Save();

        Assert.Equal(1, Open().Read("fine \ud83c\udfc0"));
        // Asks the store that refused the key, not a reopened one: the failed write must leave
        // nothing in memory either.
        Assert.False(store.Contains("bad\ud800"));
    }

    [Fact]
    public void A_key_never_written_reads_zero_and_is_absent()
    {
        var store = Open();
        store.Write("volume", 5);

        Assert.Equal(0, store.Read("music"));
        // Runs after the Read above, so it also proves that reading does not create the key.
        Assert.False(store.Contains("music"));
        Assert.DoesNotContain("music", store.Snapshot().Keys);
    }

    [Fact]
    public void Keys_that_differ_only_in_case_are_separate_settings()
    {
        var store = Open();
        store.Write("Volume", 1);
        store.Write("volume", 2);
        store.Save();

        var reopened = Open();

        Assert.Equal(1, reopened.Read("Volume"));
        Assert.Equal(2, reopened.Read("volume"));
        Assert.Equal(0, reopened.Read("VOLUME"));
        Assert.False(reopened.Contains("VOLUME"));
    }

    [Fact]
    public void DeleteAll_removes_every_key_and_the_removal_is_saved()
    {
        var store = Open();
        store.Write("a", 1);
        store.Write("b", 2);
        store.Save();

        // Takes effect in memory at once, but the file keeps a and b until the next Save, which is
        // why the store must then be dirty.
        store.DeleteAll();
        Assert.Equal(0, store.Read("a"));
        Assert.Empty(store.Snapshot());
        Assert.True(store.IsDirty);
        store.Write("c", 3);
        store.Save();

        var reopened = Open();
        // Save merges in keys it finds on disk, so this also proves that the deleted a and b are
        // not brought back from the old file.
        Assert.Equal(new Dictionary<string, int> { ["c"] = 3 }, reopened.Snapshot());
    }

    [Fact]
    public void Snapshot_is_sorted_by_ordinal_key_and_does_not_follow_later_writes()
    {
        var store = SettingsStore.InMemory();
        foreach (var key in new[] { "b", "a", "B", "_x", "Z", "a.b", "a-b" }) store.Write(key, 1);

        var snapshot = store.Snapshot();
        // One new key and one changed value, since a snapshot could follow either kind of write.
        store.Write("c", 1);
        store.Write("a", 9);

        // Ordinal order goes by character code: capitals, then the underscore, then small letters,
        // and '-' (45) before '.' (46). A culture-aware sort could order these differently.
        Assert.Equal(["B", "Z", "_x", "a", "a-b", "a.b", "b"], snapshot.Keys);
        Assert.Equal(1, snapshot["a"]);
        Assert.False(snapshot.ContainsKey("c"));
    }

    [Fact]
    public void Changes_moves_whenever_a_value_may_have_and_only_then()
    {
        var store = Open();
        long at = store.Changes;
        store.Write("a", 1);
        Assert.True(store.Changes > at, "a new value");
        at = store.Changes;
        // The same value again is no change, so the count must stay exactly where it was.
        store.Write("a", 1);
        Assert.Equal(at, store.Changes);
        store.Save();
        Assert.Equal(0, store.Read("b"));

        // Another copy on the same folder writes a key: this copy's save merges it in.
        var other = Open();
        other.Write("b", 7);
        other.Save();
        at = store.Changes;
        store.Write("a", 2);
        store.Save();
        Assert.Equal(7, store.Read("b"));
        // Allows one step for the write of a; going past that takes a further move from the merge
        // inside Save.
        Assert.True(store.Changes > at + 1, "the merge with the other copy's keys counts too");

        at = store.Changes;
        store.DeleteAll();
        Assert.True(store.Changes > at, "everything deleted");
    }

    [Fact]
    public void IsDirty_means_there_is_something_the_next_save_would_write()
    {
        var store = Open();
        Assert.False(store.IsDirty);

        store.Write("volume", 7);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        // The value equals the one just saved, so there is nothing new to write.
        store.Write("volume", 7);
        Assert.False(store.IsDirty);

        // Writing 0 to a missing key is still a change: the key now exists.
        store.Write("mute", 0);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Open_creates_a_missing_data_folder()
    {
        string nested = Path.Combine(folder.Path, "profile", "one");

        var store = SettingsStore.Open(nested, log);
        store.Write("x", 1);
        store.Save();

        Assert.True(File.Exists(Path.Combine(nested, "settings.json")));
        Assert.Equal(Path.Combine(nested, "settings.json"), store.FilePath);
    }

    [Fact]
    public void An_in_memory_store_keeps_values_and_has_no_file()
    {
        var store = SettingsStore.InMemory();
        store.Write("x", 3);
        store.Save();

        Assert.Equal(3, store.Read("x"));
        // Save clears the dirty state even though there is no file behind the store.
        Assert.False(store.IsDirty);
        Assert.Null(store.FilePath);
    }
}

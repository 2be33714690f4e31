/*
 * Checks the text form of the settings: what Save writes and what Open accepts. Writing is strict,
 * with sorted keys and fixed indentation, while reading tolerates comments, a trailing comma and a
 * byte order mark. An entry with an unusable value or key is dropped by itself, and the file as it
 * was is set aside byte for byte. Several tests open the folder a second time to prove that the
 * repaired file was written by the first Open, with no Save.
 */
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Storage;

public sealed class SettingsFileFormatTests : IDisposable
{
    readonly TempDataFolder folder = new();
    readonly EngineLog log = EngineLog.InMemory();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_file_is_one_indented_object_sorted_by_ordinal_key()
    {
        var store = SettingsStore.Open(folder.Path, log);
        store.Write("volume", 80);
        store.Write("Volume", -3);
        store.Write("_last", 0);
        store.Write("Zone", int.MinValue);
        store.Save();

        // Ordinal order compares character codes, so capitals come first, then the underscore,
        // then small letters. Keys differing in case are separate entries, and the smallest int is
        // written in full.
        Assert.Equal(
            "{\n" +
            "  \"Volume\": -3,\n" +
            "  \"Zone\": -2147483648,\n" +
            "  \"_last\": 0,\n" +
            "  \"volume\": 80\n" +
            "}\n",
            File.ReadAllText(folder.Settings));
    }

    /// <summary>
    /// The cases include numbers with a whole value but not written as plain integers (1.0, 1e3),
    /// and the first values past either end of the int range.
    /// </summary>
    [Theory]
    [InlineData("\"loud\"")]
    [InlineData("1.5")]
    [InlineData("1.0")]
    [InlineData("1e3")]
    [InlineData("2147483648")]
    [InlineData("-2147483649")]
    [InlineData("99999999999999999999999")]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("{\"nested\": 1}")]
    [InlineData("[1, 2]")]
    public void An_entry_that_is_not_a_32_bit_integer_is_dropped_the_rest_load_and_the_original_is_set_aside(string badValue)
    {
        string original = $"{{ \"before\": 1, \"bad.key\": {badValue}, \"after\": 2 }}";
        folder.Write("settings.json", original);

        var store = SettingsStore.Open(folder.Path, log);

        Assert.Equal(new Dictionary<string, int> { ["after"] = 2, ["before"] = 1 }, store.Snapshot());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"bad.key\""));
        // A dropped entry is reported as a warning, not an error, because the rest of the file
        // still loaded.
        Assert.Equal(0, log.ErrorCount);
        // The file needed repair: kept as it was beside the repaired one, and not made the backup.
        Assert.Equal(original, File.ReadAllText(folder.File(Assert.Single(folder.DamagedFiles()))));
        Assert.False(File.Exists(folder.Backup));
        Assert.Equal(new Dictionary<string, int> { ["after"] = 2, ["before"] = 1 }, SettingsStore.Open(folder.Path, EngineLog.InMemory()).Snapshot());
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_comments_and_a_trailing_comma_loads()
    {
        folder.Write("settings.json", "\uFEFF{\n  // set by hand\n  \"volume\": 30,\n  \"music\": 0,\n}\n");

        var store = SettingsStore.Open(folder.Path, log);

        Assert.Equal(30, store.Read("volume"));
        // Zero is a stored value like any other, so its key must count as present.
        Assert.True(store.Contains("music"));
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
    }

    // Keys that are not whole text: an escaped lone surrogate, and raw bytes that are not UTF-8.
    public static TheoryData<string, byte[], string> BadKeyNames => new()
    {
        { "a lone surrogate", "{\"a\\udfffb\": 2, \"zzMarker\": 424242, \"LevelNo\": 7}"u8.ToArray(), "a\\udfffb" },
        { "a byte that is not UTF-8", [.. "{\"a"u8, 0xFF, .. "b\": 2, \"zzMarker\": 424242, \"LevelNo\": 7}"u8], "a\\xFFb" },
    };

    [Theory]
    [MemberData(nameof(BadKeyNames))]
    public void A_key_that_is_not_whole_text_loses_only_its_own_entry(string _, byte[] original, string shown)
    {
        folder.Write("settings.json", original);

        var store = SettingsStore.Open(folder.Path, log);

        // Both kept entries come after the damaged key, so the reader must find its place again
        // instead of stopping there.
        var kept = new Dictionary<string, int> { ["LevelNo"] = 7, ["zzMarker"] = 424242 };
        Assert.Equal(kept, store.Snapshot());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"\"{shown}\"") && l.Message.Contains("not whole text"));
        // Compared as bytes because decoding to text would turn the 0xFF into a replacement
        // character and hide a change.
        Assert.Equal(original, File.ReadAllBytes(folder.File(Assert.Single(folder.DamagedFiles()))));
        Assert.Equal(kept, SettingsStore.Open(folder.Path, EngineLog.InMemory()).Snapshot());
    }

    [Fact]
    public void A_key_that_is_not_whole_text_takes_every_key_the_file_lacks_from_the_backup()
    {
        var first = SettingsStore.Open(folder.Path, log);
        first.Write("LevelNo", 7);
        first.Write("volume", 80);
        first.Save();
        // This second start loads the good file, and that is what creates the backup with LevelNo
        // 7 and volume 80.
        SettingsStore.Open(folder.Path, log);
        // "volume" damaged in its name; LevelNo changed since the backup was made.
        folder.Write("settings.json", [.. "{\"LevelNo\": 8, \"vol"u8, 0xC3, .. "me\": 80}"u8]);

        var store = SettingsStore.Open(folder.Path, EngineLog.InMemory());

        // The file's own LevelNo of 8 wins over the backup's 7. The damaged name cannot be matched
        // to a key, so volume is filled in simply because the file lacks it.
        Assert.Equal(new Dictionary<string, int> { ["LevelNo"] = 8, ["volume"] = 80 }, store.Snapshot());
    }
}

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

        Assert.Equal(
            "{\n" +
            "  \"Volume\": -3,\n" +
            "  \"Zone\": -2147483648,\n" +
            "  \"_last\": 0,\n" +
            "  \"volume\": 80\n" +
            "}\n",
            File.ReadAllText(folder.Settings));
    }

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
    public void An_entry_that_is_not_a_32_bit_integer_is_dropped_with_a_warning_and_the_rest_load(string badValue)
    {
        folder.Write("settings.json", $"{{ \"before\": 1, \"bad.key\": {badValue}, \"after\": 2 }}");

        var store = SettingsStore.Open(folder.Path, log);

        Assert.Equal(new Dictionary<string, int> { ["after"] = 2, ["before"] = 1 }, store.Snapshot());
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("\"bad.key\"", warning.Message);
        Assert.Equal(0, log.ErrorCount);
        Assert.Empty(folder.DamagedFiles());
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_comments_and_a_trailing_comma_loads()
    {
        folder.Write("settings.json", "\uFEFF{\n  // set by hand\n  \"volume\": 30,\n  \"music\": 0,\n}\n");

        var store = SettingsStore.Open(folder.Path, log);

        Assert.Equal(30, store.Read("volume"));
        Assert.True(store.Contains("music"));
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
    }
}

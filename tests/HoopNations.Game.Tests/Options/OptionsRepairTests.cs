// Stored options out of range are replaced by what the program plays with,
// written back and logged; values in range and missing keys are left alone.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;
using HoopNations.Game.Options;

namespace HoopNations.Game.Tests.Options;

/// <summary>
/// Runs the repair on stores in memory and checks three results together: the count it returns, the
/// values left in the store, and the log.
/// </summary>
public class OptionsRepairTests
{
    /// <summary>
    /// Volume goes to the nearer end of its range (1000 to 100, -1 to 0). Other options fall back
    /// to a fixed value: a frame cap of -1 becomes 60, not 0.
    /// </summary>
    [Theory]
    [InlineData("hn.volume", 1000, 100)]
    [InlineData("hn.volume", -1, 0)]
    [InlineData("hn.effects", 9, 1)]
    [InlineData("hn.fullscreen", 9, 0)]
    [InlineData("hn.fullscreen", -1, 0)]
    [InlineData("hn.renderScale", 7, 100)]
    [InlineData("hn.renderScale", 0, 100)]
    [InlineData("hn.windowWidth", 959, 0)]
    [InlineData("hn.windowHeight", 16385, 0)]
    [InlineData("hn.ads", 4, 0)]
    [InlineData("hn.vsync", 2, 1)]
    [InlineData("hn.frameCap", 30, 60)]
    [InlineData("hn.frameCap", -1, 60)]
    [InlineData("hn.keyPass", -1, 25)]
    [InlineData("hn.keyShoot", 5000, 23)]
    [InlineData("hn.keyEffects", 52, 12)]
    [InlineData("hn.keyUp", 49, 22)]
    [InlineData("hn.padPass", 4, 0)]
    [InlineData("hn.padShoot", -1, 2)]
    public void A_value_out_of_range_is_replaced_and_logged(string key, int stored, int used)
    {
        var store = SettingsStore.InMemory();
        store.Write(key, stored);
        var log = EngineLog.InMemory();

        // The returned count is the number of values replaced, here the single one written.
        Assert.Equal(1, OptionsRepair.Apply(store, log));

        Assert.Equal(used, store.Read(key));
        // The start and end of the message are fixed, naming the key, the bad value and the
        // replacement; the words between are free.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith($"stored \"{key}\" = {stored} is out of range", StringComparison.Ordinal) && l.Message.EndsWith($"using {used}", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_in_range_and_missing_keys_are_left_alone()
    {
        var store = SettingsStore.InMemory();
        // Several values sit on a limit: 960 and 16384 pass, where 959 and 16385 are replaced
        // above. LevelNo is not an option, so even 99 stays.
        foreach (var (key, value) in new[] { ("hn.volume", 0), ("hn.effects", 0), ("hn.fullscreen", 1), ("hn.renderScale", 50), ("hn.windowWidth", 960), ("hn.windowHeight", 16384), ("hn.ads", 3), ("hn.vsync", 0), ("hn.frameCap", 0), ("hn.keyPass", 15), ("hn.padShoot", 1), ("LevelNo", 99) })
            store.Write(key, value);
        var before = store.Snapshot();
        var log = EngineLog.InMemory();

        Assert.Equal(0, OptionsRepair.Apply(store, log));
        Assert.Equal(before, store.Snapshot());
        Assert.Empty(log.Lines);
        // An empty store needs no repair, so missing keys are not counted.
        Assert.Equal(0, OptionsRepair.Apply(SettingsStore.InMemory(), log));
    }
}

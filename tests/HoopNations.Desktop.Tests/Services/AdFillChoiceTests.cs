/*
 * Runs AdFillChoice.Choose against an in-memory settings store and log, and checks the chosen
 * AdFill together with the number of warnings the choice leaves in the log.
 */
using HoopNations.Desktop.Services;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Engine.Storage;

namespace HoopNations.Desktop.Tests.Services;

public class AdFillChoiceTests
{
    /// <summary>
    /// Stored 9 matches no choice, so it gives Ok plus one warning; stored 3 alone gives Slow, yet
    /// loses to a Fail flag.
    /// </summary>
    [Theory]
    [InlineData(null, null, AdFill.Ok, 0)]
    [InlineData(null, 1, AdFill.None, 0)]
    [InlineData(null, 2, AdFill.Fail, 0)]
    [InlineData(null, 3, AdFill.Slow, 0)]
    [InlineData(null, 9, AdFill.Ok, 1)]
    [InlineData(AdFill.Fail, 3, AdFill.Fail, 0)]
    public void The_flag_wins_over_the_stored_choice_and_a_bad_stored_value_means_ok(AdFill? flag, int? stored, AdFill expected, int warnings)
    {
        var store = SettingsStore.InMemory();
        // A null row leaves the key unwritten, which is not the same as a bad value: Ok without a
        // warning.
        if (stored is { } v) store.Write(AdFillChoice.SettingsKey, v);
        var log = EngineLog.InMemory();
        Assert.Equal(expected, AdFillChoice.Choose(flag, store, log));
        Assert.Equal(warnings, log.WarningCount);
    }
}

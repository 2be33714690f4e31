// Which behaviour the local advertising service gets: the --ads flag, or else
// the stored "hn.ads" (0 ok, 1 none, 2 fail, 3 slow). A stored value outside
// that range is logged and read as ok.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Engine.Storage;
using HoopNations.Game.Options;

namespace HoopNations.Desktop.Services;

public static class AdFillChoice
{
    public const string SettingsKey = OptionKeys.Ads;

    public static AdFill Choose(AdFill? flag, SettingsStore settings, EngineLog log)
    {
        if (flag is { } given) return given;
        int stored = settings.Read(SettingsKey);
        if (stored is >= 0 and <= 3) return (AdFill)stored;
        log.Warning($"{SettingsKey} = {stored} is not 0 (ok), 1 (none), 2 (fail) or 3 (slow); ads behave as ok");
        return AdFill.Ok;
    }
}

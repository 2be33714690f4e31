// The headless platform: opens nothing, remembers every call for tests.
namespace HoopNations.Engine.Services;

public sealed class RecordingApplicationPlatform : IApplicationPlatform
{
    readonly List<string> opened = new();
    readonly List<bool> screenRequests = new();

    public IReadOnlyList<string> OpenedAddresses => opened;
    public IReadOnlyList<bool> KeepScreenOnRequests => screenRequests;
    /// <summary>What KeepScreenOn answers; a platform without the feature says false.</summary>
    public bool CanKeepScreenOn { get; set; } = true;

    /// <summary>What OpenAddress answers; false plays a machine where no opener starts.</summary>
    public bool CanOpen { get; set; } = true;

    public bool OpenAddress(string address)
    {
        opened.Add(address);
        return CanOpen;
    }

    public bool KeepScreenOn(bool on)
    {
        screenRequests.Add(on);
        return CanKeepScreenOn;
    }
}

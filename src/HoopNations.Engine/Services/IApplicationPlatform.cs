// What the host's platform does for the application services: open a checked
// address in the system browser and keep the screen awake.
namespace HoopNations.Engine.Services;

public interface IApplicationPlatform
{
    /// <summary>Opens an address already checked to be absolute http or https. Must not pass it through a shell. False when no opener could be started.</summary>
    bool OpenAddress(string address);

    /// <summary>Asks the screen to stay on (or to sleep again); false where the platform cannot.</summary>
    bool KeepScreenOn(bool on);
}

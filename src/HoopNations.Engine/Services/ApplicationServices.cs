// What only the application can do (Session.App): open an address in the
// browser, quit, tell its version, keep the screen awake. The host sets the
// platform; without one, requests are logged and dropped.
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Engine.Services;

public sealed class ApplicationServices
{
    readonly EngineLog log;
    readonly Action requestQuit;

    public ApplicationServices(EngineLog log, Action requestQuit)
    {
        this.log = log;
        this.requestQuit = requestQuit;
    }

    /// <summary>The program's informational version, set by the host from its entry assembly.</summary>
    public string VersionText { get; set; } = "0.0.0";

    /// <summary>Set by the host each frame: true while its window has lost the focus or is minimised.</summary>
    public bool InBackground { get; set; }
    public IApplicationPlatform? Platform { get; set; }
    internal EngineLog Log => log;

    /// <summary>Opens an absolute http or https address in the system browser; refuses (and logs) anything else. False when nothing was opened.</summary>
    public bool OpenAddress(string? address)
    {
        if (!AddressCheck.IsWebAddress(address))
        {
            log.Warning($"Address refused: {Printable(address)}");
            return false;
        }
        if (Platform is null)
        {
            log.Info($"No browser to open {address}");
            return false;
        }
        return Platform.OpenAddress(address!);
    }

    /// <summary>Asks the session to end after this frame.</summary>
    public void Quit() => requestQuit();

    public void KeepScreenOn(bool on)
    {
        if (Platform is null || !Platform.KeepScreenOn(on))
            log.Info($"Keeping the screen on ({on}) is not available on this platform");
    }

    // The refused text goes to the log with control characters made visible.
    static string Printable(string? s)
    {
        if (s is null) return "(none)";
        var chars = s.Length > 200 ? s[..200].ToCharArray() : s.ToCharArray();
        for (int i = 0; i < chars.Length; i++) if (char.IsControl(chars[i])) chars[i] = '?';
        return "\"" + new string(chars) + "\"";
    }
}

// The application platform of the desktop: opens an address with the
// system's opener (xdg-open; open on macOS), handing the address over as one
// argument, never through a shell. Keeping the screen awake is not something
// a plain window can ask for here, so it reports that it cannot.
using System.Diagnostics;
using System.Reflection;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Services;

namespace HoopNations.Desktop.Services;

public sealed class DesktopPlatform : IApplicationPlatform
{
    readonly EngineLog log;
    readonly string opener;

    public DesktopPlatform(EngineLog log, string? opener = null)
    {
        this.log = log;
        this.opener = opener ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open");
    }

    /// <summary>The last process started to open an address (tests wait on it).</summary>
    internal Process? LastOpener { get; private set; }

    public void OpenAddress(string address)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardOutput = false, RedirectStandardError = false };
        start.ArgumentList.Add(address);
        try
        {
            LastOpener?.Dispose();
            LastOpener = Process.Start(start);
            log.Info($"Opening {address}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not start {opener} to open {address}: {e.Message}");
        }
    }

    public bool KeepScreenOn(bool on) => false;

    /// <summary>The informational version of the entry assembly, without a source revision suffix.</summary>
    public static string VersionText(Assembly? entry = null)
    {
        entry ??= Assembly.GetEntryAssembly();
        var text = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? entry?.GetName().Version?.ToString()
            ?? "0.0.0";
        int plus = text.IndexOf('+');
        return plus > 0 ? text[..plus] : text;
    }
}

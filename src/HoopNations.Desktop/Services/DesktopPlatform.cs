// The application platform of the desktop: opens an address with the
// system's own opener (explorer on Windows, open on macOS, xdg-open
// elsewhere), handing the address over as one argument, never through a
// shell, and says when none could be started. Keeping the screen awake is not something
// a plain window can ask for here, so it reports that it cannot.
using System.Diagnostics;
using System.Reflection;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Services;

namespace HoopNations.Desktop.Services;

public sealed class DesktopPlatform : IApplicationPlatform
{
    readonly EngineLog log;
    readonly string? opener;

    /// <param name="opener">A program to start in place of the system's opener (tests).</param>
    public DesktopPlatform(EngineLog log, string? opener = null)
    {
        this.log = log;
        this.opener = opener;
    }

    static string ThisSystem => OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux";

    /// <summary>How the given system ("windows", "macos", anything else) opens an address: its opener, the address as its one argument.</summary>
    public static ProcessStartInfo OpenerFor(string system, string address, string? opener = null)
    {
        opener ??= system switch { "windows" => "explorer.exe", "macos" => "open", _ => "xdg-open" };
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardOutput = false, RedirectStandardError = false };
        start.ArgumentList.Add(address);
        return start;
    }

    /// <summary>The last process started to open an address (tests wait on it).</summary>
    internal Process? LastOpener { get; private set; }

    public bool OpenAddress(string address)
    {
        var start = OpenerFor(ThisSystem, address, opener);
        try
        {
            LastOpener?.Dispose();
            LastOpener = Process.Start(start);
            log.Info($"Opening {address}");
            return LastOpener is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not start {start.FileName} to open {address}: {e.Message}");
            return false;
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

// The system the program runs on and the folders it offers, read once at
// start; tests build their own to see what another system would get.
namespace HoopNations.Desktop;

public enum HostSystem { Linux, Windows, MacOS }

/// <summary>What the choice of a data folder depends on; tests make their own.</summary>
/// <param name="Home">The user's home folder.</param>
/// <param name="XdgDataHome">$XDG_DATA_HOME (ignored unless absolute).</param>
/// <param name="LocalAppData">Windows' local application-data folder.</param>
public sealed record SystemFolders(HostSystem System, string Home, string? XdgDataHome, string? LocalAppData)
{
    public static SystemFolders Current() => new(
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
}

// Where the settings store and the log live when no --data-dir is given: each
// system's own place for an application's data. Windows and macOS used the
// Linux place in earlier versions; a data folder already there is kept in use
// until the player moves it, so no progress is lost.
namespace HoopNations.Desktop;

/// <param name="Path">The folder to use.</param>
/// <param name="IsOldPlace">True when an existing folder of an earlier version is kept.</param>
public readonly record struct DataFolderChoice(string Path, bool IsOldPlace);

public static class DataFolder
{
    public const string LinuxName = "hoop-nations";
    public const string OwnName = "HoopNations";
    const string SettingsFile = "settings.json";

    public static DataFolderChoice Default() => Choose(SystemFolders.Current());

    public static DataFolderChoice Choose(SystemFolders folders)
    {
        string own = OwnPlace(folders);
        if (folders.System == HostSystem.Linux) return new(own, false);
        string old = LinuxPlace(folders);
        bool keepOld = !Directory.Exists(own) && File.Exists(Path.Combine(old, SettingsFile));
        return keepOld ? new(old, true) : new(own, false);
    }

    /// <summary>The system's own place: XDG on Linux, local application data on Windows, Application Support on macOS.</summary>
    public static string OwnPlace(SystemFolders f) => f.System switch
    {
        HostSystem.Windows => Path.Combine(string.IsNullOrEmpty(f.LocalAppData) ? Path.Combine(f.Home, "AppData", "Local") : f.LocalAppData, OwnName),
        HostSystem.MacOS => Path.Combine(f.Home, "Library", "Application Support", OwnName),
        _ => LinuxPlace(f),
    };

    static string LinuxPlace(SystemFolders f)
    {
        string? xdg = f.XdgDataHome;
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, LinuxName);
        return Path.Combine(f.Home, ".local", "share", LinuxName);
    }
}

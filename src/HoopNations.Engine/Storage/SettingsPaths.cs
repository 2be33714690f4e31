// Where each file of the settings store lives inside the data folder.
namespace HoopNations.Engine.Storage;

internal sealed class SettingsPaths
{
    public const string FileName = "settings.json";
    public const string BackupFileName = FileName + ".bak";
    public const string LockFileName = "settings.lock";
    const string TempSuffix = ".tmp";

    public SettingsPaths(string dataDirectory)
    {
        Directory = Path.GetFullPath(dataDirectory);
        Settings = Path.Combine(Directory, FileName);
        Backup = Path.Combine(Directory, BackupFileName);
        Lock = Path.Combine(Directory, LockFileName);
    }

    public string Directory { get; }
    public string Settings { get; }
    public string Backup { get; }
    public string Lock { get; }

    // Temp files get fixed names: they are only written while the lock is held,
    // and a leftover from a crash is simply overwritten by the next write.
    public static string TempFor(string target) => target + TempSuffix;

    /// <summary>The name a damaged settings.json is moved to; <paramref name="attempt"/> breaks ties.</summary>
    public string Damaged(DateTime utcNow, int attempt) => Damaged(Settings, utcNow, attempt);

    /// <summary>The name a damaged file of the store (settings.json or its backup) is moved to.</summary>
    public string Damaged(string file, DateTime utcNow, int attempt)
    {
        string name = $"{Path.GetFileName(file)}.damaged-{utcNow:yyyyMMdd'T'HHmmss'.'fff'Z'}";
        return Path.Combine(Directory, attempt == 0 ? name : $"{name}-{attempt}");
    }
}

/*
 * Checks which data folder DataFolder.Choose picks for each operating system. The system and its
 * base folders are passed in through SystemFolders, so every case runs on any one machine. All
 * paths lie under a temporary home folder.
 */
namespace HoopNations.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test row, so each row gets its own empty home, made in
    /// the constructor and deleted in Dispose.
    /// </summary>
    readonly string home = Path.Combine(Path.GetTempPath(), "hoop-home-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(home);

    public void Dispose() => Directory.Delete(home, recursive: true);

    SystemFolders On(HostSystem system, string? xdg = null) =>
        new(system, home, xdg, system == HostSystem.Windows ? Path.Combine(home, "AppData", "Local") : null);

    [Theory]
    [InlineData(HostSystem.Linux, null, ".local/share/hoop-nations")]
    [InlineData(HostSystem.Linux, "relative/path", ".local/share/hoop-nations")]
    [InlineData(HostSystem.Linux, "XDG", "xdg/hoop-nations")]
    [InlineData(HostSystem.Windows, null, "AppData/Local/HoopNations")]
    [InlineData(HostSystem.MacOS, null, "Library/Application Support/HoopNations")]
    public void Each_system_gets_its_own_place(HostSystem system, string? xdg, string expected)
    {
        // Attribute arguments must be constants, so "XDG" stands for an absolute path under home.
        // The relative path is passed on unchanged and must be ignored.
        if (xdg == "XDG") xdg = Path.Combine(home, "xdg");
        var choice = DataFolder.Choose(On(system, xdg));
        Assert.Equal(Path.Combine(home, expected), choice.Path);
        Assert.False(choice.IsOldPlace);
    }

    [Theory]
    [InlineData(HostSystem.Windows)]
    [InlineData(HostSystem.MacOS)]
    public void An_earlier_versions_folder_with_settings_is_kept_until_the_own_place_exists(HostSystem system)
    {
        // The steps build on each other: an empty old folder, then one with settings, then the
        // system's own folder beside it.
        string old = Path.Combine(home, ".local", "share", "hoop-nations");
        Directory.CreateDirectory(old);
        Assert.False(DataFolder.Choose(On(system)).IsOldPlace); // an empty folder holds nothing worth keeping

        File.WriteAllText(Path.Combine(old, "settings.json"), "{\"UnlockLevels\":4}");
        Assert.Equal(new DataFolderChoice(old, true), DataFolder.Choose(On(system)));

        Directory.CreateDirectory(DataFolder.OwnPlace(On(system)));
        // The own folder wins as soon as it exists, even though it is empty and the old settings
        // are still there.
        Assert.Equal(new DataFolderChoice(DataFolder.OwnPlace(On(system)), false), DataFolder.Choose(On(system)));
    }
}

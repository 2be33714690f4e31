// The files under packaging/ that the desktop reads must agree with the
// program: the entry names our icon and our window's class, and the icons
// are the ones the program draws (regenerate them with tools/IconFiles).
using HoopNations.Desktop.Hosting;
using HoopNations.Desktop.Identity;
using HoopNations.Desktop.Tests.Window;

namespace HoopNations.Desktop.Tests.Identity;

public class PackagingFilesTests
{
    static string Packaging(params string[] parts)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "packaging", "linux"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine([dir.FullName, "packaging", .. parts]);
    }

    [Fact]
    public void The_desktop_entry_names_the_apps_icon_and_the_windows_class()
    {
        var lines = File.ReadAllLines(Packaging("linux", AppIdentity.Id + ".desktop"));
        Assert.Contains("Icon=" + AppIdentity.Id, lines);
        Assert.Contains("StartupWMClass=" + DesktopWindow.Title, lines);
        Assert.Contains("Categories=Game;SportsGame;", lines);
        Assert.Contains($"<id>{AppIdentity.Id}</id>", File.ReadAllText(Packaging("linux", AppIdentity.Id + ".metainfo.xml")));
    }

    [Fact]
    public void The_shipped_icons_are_the_ones_the_program_draws()
    {
        foreach (int size in AppIdentity.IconSizes)
        {
            var file = Picture.Load(Packaging("linux", "icons", "hicolor", $"{size}x{size}", "apps", AppIdentity.Id + ".png"));
            Assert.Equal((size, size), (file.Width, file.Height));
            Assert.True(AppIcon.Paint(size).SequenceEqual(file.Pixels), $"the {size}x{size} icon is stale: run tools/IconFiles");
        }
    }
}

// The folder an AppImage is packed from: AppRun, the desktop entry and the
// icon at its root (and .DirIcon, the icon file managers show for it), and
// the program under usr/ as an installation prefix lays it out. The program
// loads its native library from its own folder, so usr/bin holds a link to
// the library in usr/lib: no library path has to be set, and nothing leaks
// into the processes the game starts (the browser for an address).
using HoopNations.Desktop.Identity;

namespace HoopNations.Tools.Bundles;

static class AppDirLayout
{
    const string AppRun = """
        #!/bin/sh
        # Starts the game from wherever this folder (or the image packed from it) is mounted.
        here=$(dirname "$(readlink -f "$0")")
        exec "$here/usr/bin/HoopNations" "$@"

        """;

    /// <summary>The largest shipped icon, the one put at the folder's root.</summary>
    public static int RootIconSize => AppIdentity.IconSizes.Max();

    /// <summary>Writes the folder at <paramref name="appDir"/> from a published Linux build.</summary>
    public static void Write(string published, string appDir)
    {
        var p = PublishedFolder.Require(published, PublishedFolder.Program, PublishedFolder.LinuxLibrary,
            Path.Combine("share", "applications", PublishedFolder.DesktopEntry), Path.Combine("share", "metainfo", PublishedFolder.Metainfo),
            Path.Combine("share", "icons", "hicolor"));
        PublishedFolder.Clear(appDir);
        string bin = Path.Combine(appDir, "usr", "bin"), lib = Path.Combine(appDir, "usr", "lib");
        Directory.CreateDirectory(bin);
        Directory.CreateDirectory(lib);
        File.Copy(p[0], Path.Combine(bin, PublishedFolder.Program));
        PublishedFolder.MakeExecutable(Path.Combine(bin, PublishedFolder.Program));
        File.Copy(p[1], Path.Combine(lib, PublishedFolder.LinuxLibrary));
        File.CreateSymbolicLink(Path.Combine(bin, PublishedFolder.LinuxLibrary), Path.Combine("..", "lib", PublishedFolder.LinuxLibrary));
        PublishedFolder.CopyTree(Path.Combine(published, "share"), Path.Combine(appDir, "usr", "share"));

        File.Copy(p[2], Path.Combine(appDir, PublishedFolder.DesktopEntry));
        string icon = AppIdentity.Id + ".png";
        File.Copy(Path.Combine(p[4], $"{RootIconSize}x{RootIconSize}", "apps", icon), Path.Combine(appDir, icon));
        File.CreateSymbolicLink(Path.Combine(appDir, ".DirIcon"), icon);
        string appRun = Path.Combine(appDir, "AppRun");
        File.WriteAllText(appRun, AppRun.ReplaceLineEndings("\n"));
        PublishedFolder.MakeExecutable(appRun);
    }
}

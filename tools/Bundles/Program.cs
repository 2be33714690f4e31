// Makes the bundles a player installs from the published builds:
//   Bundles appdir LINUX-PUBLISHED OUT.AppDir        the folder an AppImage is packed from
//   Bundles app MAC-PUBLISHED OUT.app                the macOS application bundle
//   Bundles floor MACH-O...                          the oldest macOS each file declares
// packaging/publish runs the first two after each build.
using HoopNations.Tools.Bundles;

const string Usage = "usage: Bundles appdir LINUX-PUBLISHED OUT.AppDir | app MAC-PUBLISHED OUT.app | floor MACH-O...";
try
{
    switch (args)
    {
        case ["appdir", string published, string appDir]:
            AppDirLayout.Write(published, appDir);
            Console.WriteLine(appDir);
            return 0;
        case ["app", string published, string app]:
            var floor = AppBundle.Write(published, app);
            Console.WriteLine($"{app} (version {AppBundle.Version}, macOS {floor} or later)");
            return 0;
        case ["floor", .. var files] when files.Length > 0:
            foreach (string file in files) Console.WriteLine($"{file}: {MachOFloor.Read(File.ReadAllBytes(file))?.ToString() ?? "no macOS floor declared"}");
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Bundles: {e.Message}");
    return 1;
}

// The names of the files a published build holds (packaging/publish), and the
// check that a folder has them before a bundle is made from it.
using HoopNations.Desktop.Identity;

namespace HoopNations.Tools.Bundles;

static class PublishedFolder
{
    public const string Program = "HoopNations";
    public const string LinuxLibrary = "libraylib.so";
    public const string MacLibrary = "libraylib.dylib";

    public static string DesktopEntry => AppIdentity.Id + ".desktop";
    public static string Metainfo => AppIdentity.Id + ".metainfo.xml";

    /// <summary>The full path of each file, in order.</summary>
    /// <exception cref="FileNotFoundException">One is missing; the message names it.</exception>
    public static string[] Require(string folder, params string[] files)
    {
        var paths = files.Select(f => Path.Combine(folder, f)).ToArray();
        foreach (string path in paths)
            if (!File.Exists(path) && !Directory.Exists(path)) throw new FileNotFoundException($"{path} is missing: publish the build first (packaging/publish)", path);
        return paths;
    }

    /// <summary>Copies a folder's tree; files keep their mode.</summary>
    public static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    public static void MakeExecutable(string path)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
    }

    /// <summary>Removes what an earlier run left at the path, so the bundle holds only this build.</summary>
    public static void Clear(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else if (File.Exists(path)) File.Delete(path);
    }
}

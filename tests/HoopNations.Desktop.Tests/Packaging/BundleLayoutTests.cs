// The bundles made from the published builds: the macOS application bundle
// (its files, the Info.plist keys the system reads to start it, show its icon
// and refuse systems older than its binaries, and the icon at every size the
// icon file takes) and the folder an
// AppImage is packed from, whose AppRun starts the program with the library
// beside it from any working folder.
using System.Xml.Linq;
using HoopNations.Desktop.Identity;
using HoopNations.Tools.Bundles;
using static HoopNations.Desktop.Tests.Packaging.PackagingFixture;

namespace HoopNations.Desktop.Tests.Packaging;

public class BundleLayoutTests
{
    /// <summary>
    /// The platform number a build version command carries for macOS; MachOFloorTests shows that a
    /// command for another platform gives no floor.
    /// </summary>
    const uint MacOS = 1;

    /// <summary>
    /// Reads the plist's flat list of alternating key and value elements two at a time. A boolean
    /// is an empty element whose name is its value, so the name is kept: &lt;true/&gt; becomes
    /// "true". A key that appears twice fails the test, because Add throws.
    /// </summary>
    static Dictionary<string, string> PlistEntries(string path)
    {
        var dict = XDocument.Load(path).Root!.Element("dict")!.Elements().ToList();
        var entries = new Dictionary<string, string>();
        for (int i = 0; i + 1 < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            var value = dict[i + 1];
            entries.Add(dict[i].Value, value.Name.LocalName is "true" or "false" ? value.Name.LocalName : value.Value);
        }
        return entries;
    }

    /// <summary>
    /// Writes both binaries with only the load commands the floor reader needs. A null floor still
    /// writes the file, but with a UUID command alone, so it declares no macOS version; a caller
    /// that wants the library absent must delete it afterwards.
    /// </summary>
    static string MacBuild(string root, string? programFloor, string? libraryFloor)
    {
        string build = Path.Combine(root, "published");
        Directory.CreateDirectory(build);
        foreach (var (file, floor) in new[] { ("HoopNations", programFloor), ("libraylib.dylib", libraryFloor) })
        {
            var v = floor is null ? null : Version.Parse(floor);
            // Only major and minor are packed: "16.1" becomes 16 << 16 | 1 << 8, and a third
            // number in the floor would be dropped.
            var commands = v is null ? [Uuid] : new[] { Uuid, BuildVersion(MacOS, Packed(v.Major, v.Minor)) };
            File.WriteAllBytes(Path.Combine(build, file), MachO(true, commands));
        }
        return build;
    }

    /// <summary>
    /// The bundle must ask for the higher of the two floors, since both binaries have to load: 12.0
    /// with 15.0 gives 15.0, and 16.1 with 15.0 gives 16.1. A binary that declares none leaves the
    /// other's floor to decide.
    /// </summary>
    [Theory]
    [InlineData("12.0", "15.0", "15.0")]
    [InlineData("16.1", "15.0", "16.1")]
    [InlineData(null, "15.0", "15.0")]
    public void The_app_bundle_holds_both_binaries_the_icon_and_the_keys_the_system_reads(string? programFloor, string? libraryFloor, string floor)
    {
        string root = TempFolder("app");
        try
        {
            string app = Path.Combine(root, "Hoop Nations.app");
            Assert.Equal(floor, AppBundle.Write(MacBuild(root, programFloor, libraryFloor), app).ToString());

            // The whole sorted list is compared, so a stray file fails the test just as a missing
            // one does.
            string[] files = Directory.GetFiles(app, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(app, f)).Order(StringComparer.Ordinal).ToArray();
            Assert.Equal(["Contents/Info.plist", "Contents/MacOS/HoopNations", "Contents/MacOS/libraylib.dylib", "Contents/PkgInfo", "Contents/Resources/HoopNations.icns"], files);
            var plist = PlistEntries(Path.Combine(app, "Contents", "Info.plist"));
            Assert.Equal(AppIdentity.Id, plist["CFBundleIdentifier"]);
            Assert.Equal(AppIdentity.Title, plist["CFBundleName"]);
            Assert.Equal("APPL", plist["CFBundlePackageType"]);
            Assert.Equal(floor, plist["LSMinimumSystemVersion"]);
            Assert.Equal("true", plist["NSHighResolutionCapable"]);
            Assert.Matches(@"^\d+\.\d+\.\d+$", plist["CFBundleShortVersionString"]);
            Assert.Equal(plist["CFBundleShortVersionString"], plist["CFBundleVersion"]);
            // The path is built from the plist's own value, so renaming the program without
            // changing the key, or the reverse, fails here.
            string program = Path.Combine(app, "Contents", "MacOS", plist["CFBundleExecutable"]);
            Assert.True(File.Exists(program), "CFBundleExecutable names no file in Contents/MacOS");
            if (!OperatingSystem.IsWindows()) Assert.True(File.GetUnixFileMode(program).HasFlag(UnixFileMode.UserExecute), "the program is not executable");
            var icons = IcnsFileTests.Chunks(File.ReadAllBytes(Path.Combine(app, "Contents", "Resources", plist["CFBundleIconFile"])));
            // The chunks are not sorted before the comparison, so this also holds the icon file to
            // writing its types in ordinal order, where "ic10" comes before "icp4".
            Assert.Equal(AppBundle.IconSizes.SelectMany(IcnsFile.TypesFor).Order(StringComparer.Ordinal), icons.Select(c => c.Type));
            // The smallest and the largest, read by an image loader of its own, are the program's icon.
            foreach (var (type, size) in new[] { ("icp4", 16), ("ic10", 1024) })
            {
                // The chunk's bytes are written out unchanged because the picture loader is given
                // a path.
                string png = Path.Combine(root, type + ".png");
                File.WriteAllBytes(png, icons.Single(c => c.Type == type).Data);
                var picture = Window.Picture.Load(png);
                Assert.Equal((size, size), (picture.Width, picture.Height));
                Assert.True(AppIcon.Paint(size).SequenceEqual(picture.Pixels), $"the {type} image is not the program's icon");
            }
        }
        finally { Directory.Delete(root, true); }
    }

    /// <summary>
    /// In the library column "no" means a file without a floor and null means no file at all, as
    /// null is what triggers the deletion below.
    /// </summary>
    [Theory]
    [InlineData("no floor in either", "no", "no", "says which macOS it needs")]
    [InlineData("library missing", "12.0", null, "libraylib.dylib is missing")]
    public void A_bundle_that_would_be_wrong_is_not_made(string fault, string? programFloor, string? libraryFloor, string message)
    {
        string root = TempFolder("app");
        try
        {
            // Both "no" and null become a null floor here; the two cases part on the next line,
            // where only null removes the library.
            string build = MacBuild(root, programFloor == "no" ? null : programFloor, libraryFloor is null or "no" ? null : libraryFloor);
            if (libraryFloor is null) File.Delete(Path.Combine(build, "libraylib.dylib"));
            string app = Path.Combine(root, "Hoop Nations.app");
            // The exception's type is left open; the message is what tells the faults apart.
            var e = Assert.ThrowsAny<Exception>(() => AppBundle.Write(build, app));
            Assert.True(e.Message.Contains(message, StringComparison.Ordinal), $"{fault}: {e.Message}");
            Assert.False(Directory.Exists(app), $"{fault}: a bundle was made");
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void The_appimage_folder_starts_the_program_with_its_library_and_shows_the_entry_and_icon()
    {
        // On other systems the test returns at once and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        string root = TempFolder("appdir");
        try
        {
            string appDir = Path.Combine(root, "HoopNations.AppDir");
            AppDirLayout.Write(PublishedLinuxBuild(root), appDir);

            string entry = AppIdentity.Id + ".desktop", icon = AppIdentity.Id + ".png";
            Assert.Equal(File.ReadAllText(Repository("packaging", "linux", entry)), File.ReadAllText(Path.Combine(appDir, entry)));
            Assert.Equal(File.ReadAllBytes(Path.Combine(Hicolor, "256x256", "apps", icon)), File.ReadAllBytes(Path.Combine(appDir, icon)));
            // LinkTarget gives the link's text as stored, so this requires a bare file name, which
            // still resolves when the folder is moved or mounted elsewhere.
            Assert.Equal(icon, new FileInfo(Path.Combine(appDir, ".DirIcon")).LinkTarget);
            foreach (string file in new[] { "usr/lib/libraylib.so", $"usr/share/applications/{entry}", $"usr/share/metainfo/{AppIdentity.Id}.metainfo.xml", $"usr/share/icons/hicolor/16x16/apps/{icon}" })
                Assert.True(File.Exists(Path.Combine(appDir, file)), $"{file} is missing");

            // Run starts programs in the temporary folder, not in appDir, so AppRun has to find
            // the program from its own location. The argument with a space shows that arguments
            // are passed on unsplit.
            var run = Run(Path.Combine(appDir, "AppRun"), "--frames", "two words");
            Assert.True(run.ExitCode == 0, run.Stderr);
            Assert.Equal([$"started {appDir}/usr/bin/HoopNations", "arg --frames", "arg two words", "library beside"], run.Lines);
        }
        finally { Directory.Delete(root, true); }
    }
}

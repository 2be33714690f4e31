// The macOS application bundle: Contents/Info.plist (who the program is, its
// version, icon and the oldest system it runs on), Contents/MacOS with the
// program and its native library side by side (the program loads it from its
// own folder), Contents/Resources with the icon file, painted by the same
// code as the Linux icons at every size the file takes (up to 1024 pixels,
// which the Linux icons do not ship). The oldest system is read from both
// binaries, never assumed: the bundle must not promise more than the
// library allows.
using System.Collections.Immutable;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using HoopNations.Desktop.Identity;

namespace HoopNations.Tools.Bundles;

static class AppBundle
{
    public const string IconFile = "HoopNations.icns";
    const string Category = "public.app-category.sports-games";

    /// <summary>The bundle's version, from the program's own: major.minor.patch.</summary>
    public static string Version
    {
        get
        {
            var v = typeof(AppIdentity).Assembly.GetName().Version ?? new Version(0, 0, 0);
            return $"{v.Major}.{v.Minor}.{Math.Max(v.Build, 0)}";
        }
    }

    /// <summary>The icon sizes the bundle's icon file holds.</summary>
    public static readonly ImmutableArray<int> IconSizes = [16, 32, 64, 128, 256, 512, 1024];

    /// <summary>Writes the bundle at <paramref name="app"/> from a published macOS build; returns the floor it declares.</summary>
    public static Version Write(string published, string app)
    {
        var p = PublishedFolder.Require(published, PublishedFolder.Program, PublishedFolder.MacLibrary);
        var floor = Floor(p);
        byte[] icns = IcnsFile.Write(IconSizes.Select(size => PngFile.Encode(AppIcon.Paint(size), size, size)));

        PublishedFolder.Clear(app);
        string contents = Path.Combine(app, "Contents"), macOS = Path.Combine(contents, "MacOS"), resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(macOS);
        Directory.CreateDirectory(resources);
        File.Copy(p[0], Path.Combine(macOS, PublishedFolder.Program));
        PublishedFolder.MakeExecutable(Path.Combine(macOS, PublishedFolder.Program));
        File.Copy(p[1], Path.Combine(macOS, PublishedFolder.MacLibrary));
        File.WriteAllBytes(Path.Combine(resources, IconFile), icns);
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
        WriteXml(InfoPlist(floor), Path.Combine(contents, "Info.plist"));
        return floor;
    }

    /// <summary>The highest floor the program and its library declare.</summary>
    /// <exception cref="InvalidDataException">Neither declares one.</exception>
    public static Version Floor(IEnumerable<string> binaries)
    {
        Version? highest = null;
        foreach (string path in binaries)
        {
            var floor = MachOFloor.Read(File.ReadAllBytes(path));
            if (floor is not null && (highest is null || floor > highest)) highest = floor;
        }
        return highest ?? throw new InvalidDataException("neither the program nor its library says which macOS it needs");
    }

    // UTF-8 without a byte-order mark, lines ending in a line feed, as the system writes these files.
    static void WriteXml(XDocument document, string path)
    {
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true, NewLineChars = "\n" };
        using (var writer = XmlWriter.Create(path, settings)) document.Save(writer);
        File.AppendAllText(path, "\n");
    }

    static XDocument InfoPlist(Version floor)
    {
        var entries = new (string Key, object Value)[]
        {
            ("CFBundleDevelopmentRegion", "en"),
            ("CFBundleDisplayName", AppIdentity.Title),
            ("CFBundleExecutable", PublishedFolder.Program),
            ("CFBundleIconFile", IconFile),
            ("CFBundleIdentifier", AppIdentity.Id),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleName", AppIdentity.Title),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleShortVersionString", Version),
            ("CFBundleVersion", Version),
            ("LSApplicationCategoryType", Category),
            ("LSMinimumSystemVersion", floor.ToString()),
            ("NSHighResolutionCapable", true),
        };
        var dict = new XElement("dict");
        foreach (var (key, value) in entries)
        {
            dict.Add(new XElement("key", key));
            dict.Add(value is bool b ? new XElement(b ? "true" : "false") : new XElement("string", value));
        }
        return new XDocument(new XDeclaration("1.0", "UTF-8", null), new XElement("plist", new XAttribute("version", "1.0"), dict));
    }
}

/*
 * Checks how a regular and a bold font face are picked on a made-up host. Each test writes stub
 * files below a temporary root, describes the host in a FontSources (system, a function that
 * answers as fontconfig would, folders to search) and compares what FontLocator.Find returns.
 * xUnit builds a new instance for each case, so the constructor and Dispose give each one an empty
 * folder and remove it afterwards.
 */
using HoopNations.Desktop.Text;

namespace HoopNations.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "hoop-fonts-" + Guid.NewGuid().ToString("N"));

    public FontLocatorTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    string FontFile(string relative)
    {
        string path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The stub holds four bytes and no glyphs, so these tests pass only while Find picks a
        // face without loading it.
        File.WriteAllBytes(path, new byte[] { 0, 1, 0, 0 });
        return path;
    }

    static Func<string, string?> NoFontConfig => _ => null;

    [Fact]
    public void With_no_font_anywhere_nothing_is_found_and_the_log_line_names_the_package()
    {
        FontFile("misc/fixed.pcf.gz");
        // fontconfig answers every pattern with some face; a bitmap one is never taken.
        string bitmap = FontFile("misc/6x13.pcf");
        // The second folder does not exist: Find has to get past it without throwing.
        var sources = new FontSources(HostSystem.Linux, _ => "Fixed\n" + bitmap, new[] { root, Path.Combine(root, "missing") });

        var found = FontLocator.Find(sources);

        Assert.Null(found);
        Assert.Contains("fonts-dejavu-core", FontLocator.Describe(found));
    }

    [Fact]
    public void Fontconfig_finds_the_first_listed_family_it_really_has_and_its_bold_face()
    {
        string regular = FontFile("noto/NotoSans-Regular.ttf");
        string bold = FontFile("noto/NotoSans-Bold.ttf");
        var asked = new List<string>();
        // Like fc-match: DejaVu is not installed, so it answers with its best substitute.
        string? FcMatch(string pattern)
        {
            asked.Add(pattern);
            // Asked for DejaVu Sans, this answers with Noto Sans and a real path. Find must
            // compare the family in the answer with the one it asked for, or it would report
            // DejaVu Sans with a Noto file.
            if (!pattern.StartsWith("Noto Sans:", StringComparison.Ordinal)) return "Noto Sans\n" + regular;
            // The first line may list several names separated by commas; the result is expected to
            // carry just "Noto Sans".
            return "Noto Sans,Noto Sans UI\n" + (pattern.Contains("bold") ? bold : regular);
        }

        var found = FontLocator.Find(new FontSources(HostSystem.Linux, FcMatch, Array.Empty<string>()));

        Assert.Equal(new FoundFont("Noto Sans", regular, bold, "fontconfig"), found);
        Assert.StartsWith("DejaVu Sans:", asked[0]);
        Assert.Contains("Font: Noto Sans", FontLocator.Describe(found));
    }

    [Fact]
    public void Without_fontconfig_the_old_DejaVu_folder_is_found_by_looking()
    {
        string regular = FontFile("truetype/dejavu/DejaVuSans.ttf");
        string bold = FontFile("truetype/dejavu/DejaVuSans-Bold.ttf");
        // A decoy: with both families present, DejaVu Sans has to win.
        FontFile("truetype/liberation/LiberationSans-Regular.ttf");

        var found = FontLocator.Find(new FontSources(HostSystem.Linux, NoFontConfig, new[] { root }));

        Assert.NotNull(found);
        Assert.Equal(("DejaVu Sans", regular, bold), (found.Family, found.Regular, found.Bold));
    }

    [Theory]
    [InlineData(HostSystem.Windows, "segoeui.ttf", "segoeuib.ttf", "Segoe UI")]
    [InlineData(HostSystem.MacOS, "Supplemental/Arial.ttf", "Supplemental/Arial Bold.ttf", "Arial")]
    [InlineData(HostSystem.Windows, "verdana.ttf", null, "Verdana")]
    public void Other_systems_are_searched_in_their_folders_without_fontconfig(HostSystem system, string regularName, string? boldName, string family)
    {
        string regular = FontFile(regularName);
        string? bold = boldName is null ? null : FontFile(boldName);
        // The throwing function fails the case as soon as fontconfig is asked on Windows or macOS.
        var found = FontLocator.Find(new FontSources(system, _ => throw new InvalidOperationException("fc-match asked on " + system), new[] { root }));

        Assert.NotNull(found);
        // Without a bold file, as in the Verdana row, the regular path is expected for both faces.
        Assert.Equal((family, regular, bold ?? regular), (found.Family, found.Regular, found.Bold));
    }
}

// Finds the interface's font the way desktop programs do: on Linux through
// fontconfig (fc-match), on every system in its own font folders, trying a
// short list of good sans fonts in order. Only TrueType and OpenType files
// count (the glyph rasteriser reads nothing else), and only those whose
// structure holds (SfntCheck): a damaged one is passed over, with its reason,
// for the next. Null when none is found: the host then draws with raylib's
// small built-in font.
using System.Collections.Immutable;
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Desktop.Text;

/// <param name="Family">The family found.</param>
/// <param name="Regular">Its regular face.</param>
/// <param name="Bold">Its bold face (the regular one when the family has no bold).</param>
/// <param name="FoundBy">"fontconfig" or the folder it was found in.</param>
public sealed record FoundFont(string Family, string Regular, string Bold, string FoundBy);

/// <param name="System">Which system's habits to follow.</param>
/// <param name="FontConfigMatch">Runs fc-match with a pattern and returns its output ("family\nfile"), or null when it cannot run.</param>
/// <param name="Folders">Font folders to search, in order.</param>
/// <param name="Problem">Why a font file cannot be used, or null when it can (null: every file can).</param>
/// <param name="PassedOver">Told of each file passed over and why.</param>
public sealed record FontSources(HostSystem System, Func<string, string?> FontConfigMatch, IReadOnlyList<string> Folders,
    Func<string, string?>? Problem = null, Action<string, string>? PassedOver = null)
{
    /// <summary>Whether a file found may be used; one that may not is reported.</summary>
    public bool Usable(string file)
    {
        if (Problem?.Invoke(file) is not string why) return true;
        PassedOver?.Invoke(file, why);
        return false;
    }
}

public static class FontLocator
{
    /// <summary>Families tried in order, with the file names of their regular and bold faces on the systems that ship them.</summary>
    public static readonly ImmutableArray<(string Family, ImmutableArray<string> Regular, ImmutableArray<string> Bold)> Families =
    [
        ("DejaVu Sans", ["DejaVuSans.ttf"], ["DejaVuSans-Bold.ttf"]),
        ("Noto Sans", ["NotoSans-Regular.ttf"], ["NotoSans-Bold.ttf"]),
        ("Liberation Sans", ["LiberationSans-Regular.ttf"], ["LiberationSans-Bold.ttf"]),
        ("Segoe UI", ["segoeui.ttf"], ["segoeuib.ttf"]),
        ("Verdana", ["verdana.ttf", "Verdana.ttf"], ["verdanab.ttf", "Verdana Bold.ttf"]),
        ("Arial", ["arial.ttf", "Arial.ttf"], ["arialbd.ttf", "Arial Bold.ttf"]),
    ];

    /// <summary>Looks on this machine; logs each damaged font passed over.</summary>
    public static FoundFont? FindHere(EngineLog log)
    {
        var here = SystemFolders.Current();
        // Each file once: fontconfig and the folders may name the same one.
        var checkedFiles = new Dictionary<string, string?>(StringComparer.Ordinal);
        string? Problem(string file)
        {
            if (!checkedFiles.TryGetValue(file, out var why)) checkedFiles[file] = why = SfntCheck.Problem(file);
            return why;
        }
        var reported = new HashSet<string>(StringComparer.Ordinal);
        void PassedOver(string file, string why)
        {
            if (reported.Add(file)) log.Warning($"Font {file} is passed over: {why}.");
        }
        return Find(new FontSources(here.System, FontConfig.Match, FoldersOf(here), Problem, PassedOver));
    }

    /// <summary>The log line that says which font the texts use.</summary>
    public static string Describe(FoundFont? font) => font is null
        ? "No system font found (tried " + string.Join(", ", Families.Select(f => f.Family)) + "); texts use raylib's small built-in font. On Linux install fonts-dejavu-core."
        : $"Font: {font.Family} ({font.Regular}, bold {font.Bold}), found by {font.FoundBy}.";

    public static FoundFont? Find(FontSources sources)
    {
        if (sources.System == HostSystem.Linux)
            foreach (var (family, _, _) in Families)
                if (ByFontConfig(sources, family, anyFamily: false) is { } found) return found;
        if (InFolders(sources) is { } inFolder) return inFolder;
        // Last: whatever scalable sans face fontconfig prefers on this machine.
        return sources.System == HostSystem.Linux ? ByFontConfig(sources, "sans-serif", anyFamily: true) : null;
    }

    /// <summary>The system's font folders, most shared first.</summary>
    public static IReadOnlyList<string> FoldersOf(SystemFolders f) => f.System switch
    {
        HostSystem.Windows => new[]
        {
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            Path.Combine(f.LocalAppData ?? Path.Combine(f.Home, "AppData", "Local"), "Microsoft", "Windows", "Fonts"),
        },
        HostSystem.MacOS => new[]
        {
            "/System/Library/Fonts", "/System/Library/Fonts/Supplemental", "/Library/Fonts", Path.Combine(f.Home, "Library", "Fonts"),
        },
        _ => new[]
        {
            "/usr/share/fonts", "/usr/local/share/fonts",
            Path.Combine(string.IsNullOrWhiteSpace(f.XdgDataHome) ? Path.Combine(f.Home, ".local", "share") : f.XdgDataHome, "fonts"),
            Path.Combine(f.Home, ".fonts"),
        },
    };

    static FoundFont? ByFontConfig(FontSources sources, string family, bool anyFamily)
    {
        var regular = Match(sources, family + ":weight=regular:slant=roman", family, anyFamily);
        if (regular is null) return null;
        var bold = Match(sources, regular.Value.Family + ":weight=bold:slant=roman", regular.Value.Family, anyFamily: false);
        return new FoundFont(regular.Value.Family, regular.Value.File, bold?.File ?? regular.Value.File, "fontconfig");
    }

    // fc-match always answers with some font; take it only when it is the family asked for.
    static (string Family, string File)? Match(FontSources sources, string pattern, string family, bool anyFamily)
    {
        string? output = sources.FontConfigMatch(pattern);
        if (output is null) return null;
        var lines = output.Split('\n', 2, StringSplitOptions.TrimEntries);
        if (lines.Length < 2) return null;
        string file = lines[1];
        var families = lines[0].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (families.Length == 0 || !IsScalable(file) || !File.Exists(file) || !sources.Usable(file)) return null;
        if (anyFamily) return (families[0], file);
        foreach (var f in families)
            if (string.Equals(f, family, StringComparison.OrdinalIgnoreCase)) return (family, file);
        return null;
    }

    static FoundFont? InFolders(FontSources sources)
    {
        var folders = sources.Folders;
        // One walk over the folders, then the families in their order.
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var walk = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        foreach (var folder in folders)
        {
            if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) continue;
            foreach (var path in Directory.EnumerateFiles(folder, "*", walk))
                if (IsScalable(path)) files.TryAdd(Path.GetFileName(path), path);
        }
        foreach (var (family, regularNames, boldNames) in Families)
        {
            string? regular = First(files, regularNames, sources);
            if (regular is null) continue;
            string bold = First(files, boldNames, sources) ?? regular;
            return new FoundFont(family, regular, bold, "looking in " + Path.GetDirectoryName(regular));
        }
        return null;
    }

    static string? First(Dictionary<string, string> files, ImmutableArray<string> names, FontSources sources)
    {
        foreach (var n in names) if (files.TryGetValue(n, out var path) && sources.Usable(path)) return path;
        return null;
    }

    static bool IsScalable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}

// packaging/install over a stand-in published build, into temporary prefixes:
// the program starts from the link, the desktop entry names the link by its
// absolute path however odd the prefix (and passes desktop-file-validate when
// the tool is here), and --uninstall takes back exactly what was put. What it
// cannot do well it refuses before writing anything.
using HoopNations.Desktop.Identity;
using static HoopNations.Desktop.Tests.Packaging.PackagingFixture;

namespace HoopNations.Desktop.Tests.Packaging;

public class InstallScriptTests
{
    /// <summary>
    /// Found by walking up from the test binaries to the folder that holds packaging/install, so it
    /// doesn't depend on the working directory.
    /// </summary>
    static string Script => Repository("packaging", "install");

    static Output Install(params string[] args) => Run(Script, args);

    // The Exec value read back as a desktop reads it: value escapes, then the quoted word's escapes, then %%.
    static string ExecProgram(string value)
    {
        // This pass must come before the quoted word's: four backslashes in the file become two
        // here and one below, and \\$HOME becomes \$HOME and then $HOME.
        string word = value.Replace(@"\\", "\u0001").Replace("\u0001", @"\");
        if (word.StartsWith('"'))
        {
            Assert.EndsWith("\"", word);
            word = System.Text.RegularExpressions.Regex.Replace(word[1..^1], @"\\([""`$\\])", "$1");
        }
        // Percent signs are halved last, on the bare path, so 100%% reads as 100%.
        return word.Replace("%%", "%");
    }

    /// <summary>
    /// Lists files and folders, relative and sorted. A folder that doesn't exist gives the same
    /// empty list as an empty one, so comparisons hold whether or not the prefix itself remains.
    /// </summary>
    static string[] Tree(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(e => Path.GetRelativePath(folder, e)).Order(StringComparer.Ordinal).ToArray()
            : [];

    /// <summary>
    /// The last prefix holds the characters that need care in a shell script or a desktop entry:
    /// quotes, a dollar sign, a percent sign, parentheses and a backslash.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("with space")]
    [InlineData("odd \"chars\" $HOME 100% (x) back\\slash")]
    public void Installed_the_program_starts_from_the_link_and_the_entry_names_it_until_uninstalled(string prefixName)
    {
        if (!OperatingSystem.IsLinux()) return;
        string root = TempFolder("install");
        try
        {
            string prefix = Path.Combine(root, prefixName);
            var installed = Install("--prefix", prefix, PublishedLinuxBuild(root));
            Assert.True(installed.ExitCode == 0, installed.Stderr);

            string link = Path.Combine(prefix, "bin", "hoop-nations");
            var run = Run(link, "--headless");
            Assert.Equal([$"started {link}", "arg --headless", "library beside"], run.Lines);

            string entryPath = Path.Combine(prefix, "share", "applications", AppIdentity.Id + ".desktop");
            var entry = File.ReadAllLines(entryPath);
            // Single fails on two matching lines as well as on none. The TryExec line isn't caught
            // by this prefix, as it doesn't begin with "Exec=".
            Assert.Equal(link, ExecProgram(Assert.Single(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..]));
            // TryExec is a plain path, not a command line, so only the value's backslashes are
            // undone: no quotes and no doubled percent signs.
            Assert.Equal(link, Assert.Single(entry, l => l.StartsWith("TryExec=", StringComparison.Ordinal))["TryExec=".Length..].Replace(@"\\", @"\"));
            Assert.Contains("Icon=" + AppIdentity.Id, entry);
            if (File.Exists("/usr/bin/desktop-file-validate"))
            {
                var valid = Run("/usr/bin/desktop-file-validate", entryPath);
                // The tool may print remarks and still exit with 0, so its output must be empty
                // too.
                Assert.True(valid.ExitCode == 0 && valid.Stdout.Length == 0, valid.Stdout + valid.Stderr);
            }
            foreach (int size in AppIdentity.IconSizes)
                Assert.True(File.Exists(Path.Combine(prefix, "share", "icons", "hicolor", $"{size}x{size}", "apps", AppIdentity.Id + ".png")), $"no {size}x{size} icon");
            Assert.True(File.Exists(Path.Combine(prefix, "share", "metainfo", AppIdentity.Id + ".metainfo.xml")));

            var removed = Install("--prefix", prefix, "--uninstall");
            Assert.True(removed.ExitCode == 0, removed.Stderr);
            // Folders are listed as well, so the uninstall must also remove the ones the
            // installation created.
            Assert.Empty(Tree(prefix));
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Installing_again_replaces_the_earlier_files_and_uninstalling_leaves_what_others_put()
    {
        if (!OperatingSystem.IsLinux()) return;
        string root = TempFolder("install");
        try
        {
            string prefix = Path.Combine(root, "prefix"), build = PublishedLinuxBuild(root);
            // One foreign file in each of three folders the installation also uses, put there
            // first, so that neither replacing nor uninstalling may clear a folder as a whole.
            string[] others = ["bin/other-game", "share/applications/other.desktop", "share/icons/hicolor/16x16/apps/other.png"];
            foreach (string other in others)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(prefix, other))!);
                File.WriteAllText(Path.Combine(prefix, other), "someone else's");
            }
            // The first build has an icon size the second one dropped: the second installation must not keep it.
            string extra = Path.Combine(build, "share", "icons", "hicolor", "512x512", "apps");
            Directory.CreateDirectory(extra);
            // The 256-pixel picture serves as the 512 one; only the file's presence matters here.
            File.Copy(Path.Combine(build, "share", "icons", "hicolor", "256x256", "apps", AppIdentity.Id + ".png"), Path.Combine(extra, AppIdentity.Id + ".png"));
            Assert.Equal(0, Install("--prefix", prefix, build).ExitCode);
            Directory.Delete(Path.Combine(build, "share", "icons", "hicolor", "512x512"), true);
            var again = Install("--prefix", prefix, build);
            Assert.True(again.ExitCode == 0, again.Stderr);
            // The size folder itself must go, not just the icon in it, since nothing else was in
            // it.
            Assert.False(Directory.Exists(Path.Combine(prefix, "share", "icons", "hicolor", "512x512")), "the earlier installation's icon stayed");

            Assert.Equal(0, Install("--prefix", prefix, "--uninstall").ExitCode);
            // What stays is the foreign files and the folders leading to them. Folders that held
            // only installed files, such as share/metainfo, must be gone.
            string[] left = ["bin", .. others, "share", "share/applications", "share/icons", "share/icons/hicolor", "share/icons/hicolor/16x16", "share/icons/hicolor/16x16/apps"];
            Assert.Equal(left.Order(StringComparer.Ordinal), Tree(prefix));
        }
        finally { Directory.Delete(root, true); }
    }

    // A cache the prefix already has would hide the new icon until refreshed; one it lacks is not made.
    [Fact]
    public void An_icon_cache_already_in_the_prefix_is_refreshed_both_ways()
    {
        const string Tool = "/usr/bin/gtk-update-icon-cache";
        // Without the tool there is no way to make or refresh a cache, so the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux() || !File.Exists(Tool)) return;
        string root = TempFolder("install");
        try
        {
            string prefix = Path.Combine(root, "prefix"), theme = Path.Combine(prefix, "share", "icons", "hicolor");
            string cache = Path.Combine(theme, "icon-theme.cache");
            // Another program's icon: the tool makes no cache for an empty theme.
            Directory.CreateDirectory(Path.Combine(theme, "16x16", "apps"));
            // The picture is this program's own, but it is stored under another name, so the cache
            // made from it doesn't contain the program's id.
            File.Copy(Path.Combine(Hicolor, "16x16", "apps", AppIdentity.Id + ".png"), Path.Combine(theme, "16x16", "apps", "other.png"));
            // The -t option lets the tool accept this theme folder, which has no index.theme.
            Assert.Equal(0, Run(Tool, "-q", "-f", "-t", theme).ExitCode);
            // Shows that the id is absent at the start, so finding it after the installation
            // proves a refresh. The cache is binary, but icon names stand in it as plain text,
            // which makes a text search enough.
            Assert.DoesNotContain(AppIdentity.Id, File.ReadAllText(cache));

            Assert.Equal(0, Install("--prefix", prefix, PublishedLinuxBuild(root)).ExitCode);
            Assert.Contains(AppIdentity.Id, File.ReadAllText(cache));
            Assert.Equal(0, Install("--prefix", prefix, "--uninstall").ExitCode);
            Assert.DoesNotContain(AppIdentity.Id, File.ReadAllText(cache));
            // The uninstall must rebuild the cache rather than empty it: the other program's icon
            // is still listed.
            Assert.Contains("other", File.ReadAllText(cache));
            // The cache was there before the installation, so it stays, while everything the
            // installation added is gone.
            Assert.Equal(["share", "share/icons", "share/icons/hicolor", "share/icons/hicolor/16x16", "share/icons/hicolor/16x16/apps",
                "share/icons/hicolor/16x16/apps/other.png", "share/icons/hicolor/icon-theme.cache"], Tree(prefix));
        }
        finally { Directory.Delete(root, true); }
    }

    [Theory]
    [InlineData("no published folder", "no published Linux build at")]
    [InlineData("no library in it", "libraylib.so is missing")]
    [InlineData("someone else's link", "was not installed by this script")]
    [InlineData("uninstall with nothing installed", "nothing of ours is installed")]
    public void What_it_cannot_do_is_refused_in_one_line_before_anything_is_written(string fault, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        string root = TempFolder("install");
        try
        {
            string prefix = Path.Combine(root, "prefix"), build = PublishedLinuxBuild(root);
            // Empty fits the cases where the prefix was never created, as Tree gives an empty list
            // for a missing folder.
            string[] before = [];
            string[] args = ["--prefix", prefix, build];
            switch (fault)
            {
                case "no published folder": args = ["--prefix", prefix, Path.Combine(root, "nowhere")]; break;
                case "no library in it": File.Delete(Path.Combine(build, "libraylib.so")); break;
                case "someone else's link":
                    Directory.CreateDirectory(Path.Combine(prefix, "bin"));
                    // The link has the name the script would use but leads to a program it didn't
                    // install, so it must be neither replaced nor removed.
                    File.CreateSymbolicLink(Path.Combine(prefix, "bin", "hoop-nations"), "/usr/bin/true");
                    before = Tree(prefix);
                    break;
                default: args = ["--prefix", prefix, "--uninstall"]; break;
            }
            var result = Install(args);
            Assert.Equal(1, result.ExitCode);
            // Single holds the script to exactly one non-blank line of error output, so a shell
            // error printed beside the message would fail.
            Assert.Contains(message, Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Equal(before, Tree(prefix));
        }
        finally { Directory.Delete(root, true); }
    }
}

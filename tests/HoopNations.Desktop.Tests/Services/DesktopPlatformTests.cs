// Addresses go to each system's own opener as one argument, with no shell in
// between, a failure is answered, the store pages live beside the metainfo's
// home page, and the version text is the program's informational version.
using HoopNations.Desktop.Hosting;
using HoopNations.Desktop.Services;
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Desktop.Tests.Services;

public sealed class DesktopPlatformTests
{
    [Fact]
    public void The_address_reaches_the_opener_as_one_argument_untouched_by_a_shell()
    {
        string dir = Path.Combine(Path.GetTempPath(), "hoop-open-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // touch makes a file named by its argument: one file with this whole
            // name exists only if nothing split or interpreted it.
            string address = Path.Combine(dir, "a b; touch pwned $(echo x) & 'q'");
            var platform = new DesktopPlatform(EngineLog.InMemory(), opener: "touch");
            platform.OpenAddress(address);
            Assert.True(platform.LastOpener!.WaitForExit(10_000));
            Assert.Equal(new[] { address }, Directory.GetFiles(dir));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_missing_opener_is_logged_and_answered_so_the_game_can_say_it()
    {
        var log = EngineLog.InMemory();
        Assert.False(new DesktopPlatform(log, opener: "hoop-no-such-opener").OpenAddress("https://example.org/"));
        Assert.Equal(1, log.WarningCount);
    }

    // Each system opens an address with its own opener; the address stays one argument on every one.
    [Theory]
    [InlineData("windows", "explorer.exe")]
    [InlineData("macos", "open")]
    [InlineData("linux", "xdg-open")]
    [InlineData("freebsd", "xdg-open")]
    public void Each_system_has_its_own_opener(string system, string opener)
    {
        var start = DesktopPlatform.OpenerFor(system, "https://example.org/a b");
        Assert.Equal(opener, start.FileName);
        Assert.Equal(new[] { "https://example.org/a b" }, start.ArgumentList);
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void The_store_pages_sit_beside_the_metainfo_home_page()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "HoopNations.sln"))) root = Path.GetDirectoryName(root)!;
        var meta = System.Xml.Linq.XDocument.Load(Path.Combine(root, "packaging", "linux", "org.hoopnations.HoopNations.metainfo.xml"));
        string home = meta.Descendants("url").Single(u => (string?)u.Attribute("type") == "homepage").Value;
        Assert.Equal(HoopNations.Game.Frontend.StorePages.Home, home);
        foreach (var page in new[] { HoopNations.Game.Frontend.StorePages.Rate, HoopNations.Game.Frontend.StorePages.MoreApps })
            Assert.StartsWith(home, page);
    }

    [Fact]
    public void The_version_text_is_the_informational_version_without_a_revision()
    {
        Assert.Equal("0.1.0", DesktopPlatform.VersionText(typeof(DesktopHost).Assembly));
    }
}

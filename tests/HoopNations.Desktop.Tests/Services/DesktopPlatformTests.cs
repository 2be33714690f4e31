// Addresses go to the opener as one argument, with no shell in between, and
// the version text is the program's informational version.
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
    public void A_missing_opener_is_logged_and_nothing_fails()
    {
        var log = EngineLog.InMemory();
        new DesktopPlatform(log, opener: "hoop-no-such-opener").OpenAddress("https://example.org/");
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void The_version_text_is_the_informational_version_without_a_revision()
    {
        Assert.Equal("0.1.0", DesktopPlatform.VersionText(typeof(DesktopHost).Assembly));
    }
}

/*
 * Checks what the application services pass on to the platform and the session, using a recording
 * platform that keeps the calls it receives. One test feeds addresses to OpenAddress and compares
 * its return value, the platform's record and the warning count. The other goes through a
 * session's own App to check the screen request and quitting.
 */
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Services;

public class ApplicationServicesTests
{
    [Theory]
    [InlineData("https://example.org/store/app?id=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/x", true)]
    [InlineData("https://example.org/a%20b", true)]
    [InlineData("", false)]
    [InlineData("example.org", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("mailto:a@example.org", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--new-window", false)]
    [InlineData("https://example.org/\u0007", false)]
    [InlineData(" https://example.org", false)]
    [InlineData("https:///path-only", false)]
    [InlineData("https://", false)]
    public void Only_absolute_web_addresses_are_opened(string address, bool opened)
    {
        var log = EngineLog.InMemory();
        var platform = new RecordingApplicationPlatform();
        var app = new ApplicationServices(log, () => { }) { Platform = platform };
        Assert.Equal(opened, app.OpenAddress(address));
        // A refused address must not reach the platform at all, and the refusal leaves exactly one
        // warning.
        Assert.Equal(opened ? new[] { address } : Array.Empty<string>(), platform.OpenedAddresses);
        Assert.Equal(opened ? 0 : 1, log.WarningCount);
    }

    [Fact]
    public void Quit_reaches_the_session_and_keep_screen_on_is_logged_where_unavailable()
    {
        var s = new GameSession(new SceneList(), SettingsStore.InMemory(), EngineLog.InMemory());
        var platform = new RecordingApplicationPlatform { CanKeepScreenOn = false };
        s.App.Platform = platform;
        s.App.KeepScreenOn(true);
        // The request is still handed to the platform although it reports that it cannot keep the
        // screen on; the log line comes on top of that.
        Assert.Equal(new[] { true }, platform.KeepScreenOnRequests);
        Assert.Contains(s.Log.Lines, l => l.Message.Contains("not available"));
        s.App.Quit();
        Assert.True(s.QuitRequested);
    }
}

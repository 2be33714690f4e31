/*
 * Checks the analytics service by reading back the file it writes. One test fixes the clock and
 * parses each line as JSON; the other blocks the file and counts the warnings. Both work under a
 * temporary folder that is deleted after the test.
 */
using System.Text.Json;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Services;

namespace HoopNations.Engine.Tests.Services;

public sealed class LocalAnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the GUID gives each its own folder. Nothing
    /// creates the folder here; that is left to the test or to the service.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "hoop-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void Events_are_appended_as_one_json_object_per_line()
    {
        var time = new DateTime(2025, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
        // The data folder does not exist yet, so the service has to create it. The fixed clock
        // makes the time field exact, down to its milliseconds.
        var a = new LocalAnalytics(Path.Combine(dir, "data"), EngineLog.InMemory(), () => time);
        a.Initialize();
        a.Progression(ProgressionStatus.Complete, "0.1.0", "Game_Complete", 4);
        a.Progression(ProgressionStatus.Start, "0.1.0", "SelectedMode", "Level \"quoted\"");
        a.Design("ModeSelection", 2f);

        var lines = File.ReadAllLines(a.FilePath);
        // Three events were sent; the fourth line is the one Initialize writes itself.
        Assert.Equal(4, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal("initialize", docs[0].GetProperty("kind").GetString());
        Assert.Equal("2025-03-04T05:06:07.890Z", docs[0].GetProperty("time").GetString());
        Assert.Equal(("complete", "Game_Complete", 4), (docs[1].GetProperty("status").GetString(), docs[1].GetProperty("second").GetString(), docs[1].GetProperty("score").GetInt32()));
        Assert.Equal("Level \"quoted\"", docs[2].GetProperty("third").GetString());
        // A progression with a text as its last argument stores it under "third" and leaves the
        // score out altogether, rather than writing a zero.
        Assert.False(docs[2].TryGetProperty("score", out _));
        Assert.Equal(("ModeSelection", 2.0), (docs[3].GetProperty("name").GetString(), docs[3].GetProperty("value").GetDouble()));
    }

    [Fact]
    public void An_unwritable_file_is_logged_once_and_the_game_goes_on()
    {
        Directory.CreateDirectory(dir);
        // A folder where the file should be makes every append fail.
        Directory.CreateDirectory(Path.Combine(dir, LocalAnalytics.FileName));
        var log = EngineLog.InMemory();
        var a = new LocalAnalytics(dir, log);
        a.Design("x", 1);
        a.Design("y", 1);
        // Both appends failed, yet one warning is logged and no exception reaches the caller.
        Assert.Equal(1, log.WarningCount);
    }
}

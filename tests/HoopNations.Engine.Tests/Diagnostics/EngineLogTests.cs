/*
 * Checks that the engine log copes with a disk that has no room and with two writers on one file.
 * The first test fills a small mounted file system and looks at the console and the in-memory
 * lines instead of the file. The second lets two threads write through separate logs, then reads
 * back all the rotated files.
 */
using System.Text.RegularExpressions;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;
using HoopNations.Engine.Tests.Storage;

namespace HoopNations.Engine.Tests.Diagnostics;

public sealed partial class EngineLogTests : IDisposable
{
    readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Group 1 is the writer and group 2 its line number. The anchors and the exact run of 40 x's
    /// make a cut or merged line fail to match.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z INFO  (left|right) (\d+) x{40}$")]
    private static partial Regex WholeLine();

    [Fact]
    public void On_a_full_disk_the_log_and_a_failing_save_never_throw_and_the_failure_is_said_once()
    {
        using var mount = TmpfsMount.Create(kilobytes: 64);
        if (mount is null) return; // needs root to mount
        var console = new StringWriter();
        using var log = new EngineLog(mount.File("hoop-nations.log"), console);
        var store = SettingsStore.Open(mount.Path, log);
        // The log and the store are opened while there is still room; the writes below meet the
        // full disk.
        mount.Fill();

        store.Write("volume", 5);
        store.Save(); // its failure handler writes to the full log
        for (int i = 0; i < 200; i++) log.Info($"line {i}");

        Assert.False(store.SaveBeforeExit(TimeSpan.FromMilliseconds(100)));
        Assert.Single(console.ToString().Split('\n'), l => l.Contains("cannot be written"));
        Assert.Contains(log.Lines, l => l.Message == "line 199");
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot save"));
    }

    [Fact]
    public async Task Two_copies_on_one_log_write_whole_lines_and_lose_none_across_rotations()
    {
        const int LinesEach = 400;
        string path = folder.File("hoop-nations.log");
        using var start = new Barrier(2);

        void Copy(string name)
        {
            // Each its own log and file, as two processes would have.
            using var log = new EngineLog(new RotatingFile(path, maxBytes: 4096, keptFiles: 100), console: null);
            // Holds each writer until both logs are open, so their writes overlap.
            start.SignalAndWait();
            for (int i = 0; i < LinesEach; i++) log.Info($"{name} {i} {new string('x', 40)}");
        }

        await Task.WhenAll(new[] { "left", "right" }.Select(n => Task.Factory.StartNew(() => Copy(n), TaskCreationOptions.LongRunning)));

        var files = Directory.GetFiles(folder.Path, "hoop-nations.log*");
        // A line takes about 80 bytes, so 800 lines fill some 16 files of 4096 bytes. That is well
        // below the 100 kept, so rotation has no reason to drop a line.
        Assert.True(files.Length > 5, "the log should have rotated several times");
        var seen = new HashSet<string>();
        foreach (var file in files)
        {
            Assert.True(new FileInfo(file).Length <= 4096, $"{file} is over the limit");
            foreach (var line in File.ReadAllLines(file))
            {
                var m = WholeLine().Match(line);
                Assert.True(m.Success, $"torn or mixed line in {Path.GetFileName(file)}: '{line}'");
                Assert.True(seen.Add(m.Groups[1].Value + m.Groups[2].Value), $"line written twice: {line}");
            }
        }
        // Names and numbers are unique per line, so a full set of 800 means that none was lost.
        Assert.Equal(2 * LinesEach, seen.Count);
    }
}

/*
 * Covers files that grow line by line and who may reach them. RotatingFile is filled past its
 * limit to see lines move to numbered older names; the log, the analytics record and the settings
 * are then created to check their Unix modes and, for the first two, that a symbolic link in their
 * place is not written through. Each test has its own temporary folder, since xUnit builds a new
 * instance per test. The mode and link tests return at once on Windows.
 */
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Services;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Storage;

public sealed class RotatingFileTests : IDisposable
{
    readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_full_file_moves_to_the_first_older_name_and_the_oldest_beyond_the_kept_ones_is_dropped()
    {
        var file = new RotatingFile(folder.File("events.jsonl"), maxBytes: 100, keptFiles: 2);

        // Twelve lines make 96 bytes and a thirteenth would make 104, over the limit of 100. Forty
        // lines therefore fill three files and leave four lines in the current one.
        for (int i = 0; i < 40; i++) file.AppendLine($"line {i:00}"); // 8 bytes each: 12 to a file

        // The hidden lock file stays beside them and is never rotated.
        Assert.Equal([".events.jsonl.lock", "events.jsonl", "events.jsonl.1", "events.jsonl.2"], folder.FileNames());
        var kept = new[] { file.RotatedPath(2), file.RotatedPath(1), file.Path }.SelectMany(File.ReadAllLines).ToArray();
        Assert.Equal(Enumerable.Range(40 - kept.Length, kept.Length).Select(i => $"line {i:00}"), kept);
        Assert.All(folder.FileNames(), n => Assert.True(new FileInfo(folder.File(n)).Length <= 100));
        Assert.Equal(4, File.ReadAllLines(file.Path).Length); // 36 lines filled three files before it
    }

    [Fact]
    public void A_line_longer_than_the_limit_is_still_written_whole()
    {
        var file = new RotatingFile(folder.File("log"), maxBytes: 10, keptFiles: 1);
        file.AppendLine("short");
        // At 51 bytes with its newline this exceeds the limit even in an empty file. The earlier
        // line moves to the older name and the long one is written unsplit.
        file.AppendLine(new string('y', 50));

        Assert.Equal(new string('y', 50), File.ReadAllText(file.Path).TrimEnd('\n'));
        Assert.Equal("short\n", File.ReadAllText(file.RotatedPath(1)));
    }

    [Fact]
    public void The_data_folder_and_its_files_are_the_users_only_whatever_the_umask()
    {
        if (OperatingSystem.IsWindows()) return;
        string data = folder.File("nested/data");
        using (var log = new EngineLog(Path.Combine(data, "hoop-nations.log"), console: null))
        {
            // Each writer has to write something, or its file would not exist when the modes are
            // read below.
            var store = SettingsStore.Open(data, log);
            store.Write("volume", 1);
            store.Save();
            log.Info("written");
            new LocalAnalytics(data, log).Initialize();
        }

        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(data));
        foreach (var name in new[] { "settings.json", "settings.lock", "hoop-nations.log", LocalAnalytics.FileName })
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(data, name)));
    }

    // A link put in place of a record file or its lock: the writer reports the file as unwritable and nothing outside changes.
    [Theory]
    [InlineData("hoop-nations.log", false)]
    [InlineData("hoop-nations.log", true)]
    [InlineData(".hoop-nations.log.lock", true)]
    [InlineData(LocalAnalytics.FileName, false)]
    [InlineData(LocalAnalytics.FileName, true)]
    public void A_symbolic_link_in_place_of_a_record_file_is_not_followed(string name, bool dangling)
    {
        if (OperatingSystem.IsWindows()) return;
        string data = folder.File("data"), outside = folder.File("outside.txt");
        Directory.CreateDirectory(data);
        if (!dangling) File.WriteAllText(outside, "someone else's\n");
        // The link is in place before the log opens. A dangling one matters because writing
        // through it would create the target, which the existence check would catch.
        File.CreateSymbolicLink(Path.Combine(data, name), outside);
        var log = new EngineLog(Path.Combine(data, "hoop-nations.log"), console: null);

        if (name == LocalAnalytics.FileName) new LocalAnalytics(data, log).Initialize();
        else log.Info("a line");

        if (dangling) Assert.False(File.Exists(outside));
        else Assert.Equal("someone else's\n", File.ReadAllText(outside));
        // Read from the log's lines in memory, as in some cases the log's own file is the one that
        // cannot be written.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("is a symbolic link") && l.Message.Contains("not followed"));
    }
}

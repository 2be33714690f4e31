// The program as a player's desktop runs it: stopped by a signal it still
// saves and reports; the options set in one run come back in the next; sound
// devices are left alone when muted and quiet when missing.
using System.Text.Json;
using HoopNations.Desktop.Tests.CommandLine;

namespace HoopNations.Desktop.Tests.Window;

/// <summary>
/// Starts the program as a separate process for each test and judges it from outside: by exit code,
/// by the JSON summary on standard output, by standard error, and by the log, settings.json and
/// pictures it leaves on disk. Tests that act on a running program first poll its log for a line
/// proving it has got far enough, then send a signal or press keys with xdotool. They wait for the
/// process to end before reading its output or stored settings. All runs of one test share one data
/// folder, which is how a second run can see what the first one stored.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramLifecycleTests(WindowFixture fixture) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, each theory row included, so no case sees
    /// another's settings, log or pictures.
    /// </summary>
    readonly string dir = ProgramRunner.TempFolder();
    string Data => Path.Combine(dir, "data");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // The log's scene line comes from the frame loop, after the signal handlers are in place.
    void WaitUntilRunning() => Assert.True(WaitForLog("loaded."), "the program never reported its first scene");

    /// <summary>
    /// Polls up to 600 times with 50 ms between, so it gives up after roughly 30 seconds. It
    /// returns false instead of failing, which lets a caller release held keys and collect the
    /// program's output before asserting. The text may stand anywhere in the log, so it must be one
    /// that only the awaited event writes.
    /// </summary>
    bool WaitForLog(string text)
    {
        string log = Path.Combine(Data, "hoop-nations.log");
        for (int i = 0; i < 600; i++)
        {
            if (File.Exists(log) && ReadShared(log).Contains(text)) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>
    /// The program may still hold its log open for writing. Sharing ReadWrite allows for that,
    /// where File.ReadAllText would ask that nobody else be writing.
    /// </summary>
    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Called after the run has ended, so the file is complete when it is parsed.
    /// </summary>
    static JsonElement Settings(string dataDir) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "settings.json"))).RootElement;

    /// <summary>
    /// The codes follow the shell's convention of 128 plus the signal number: INT is 2, giving 130,
    /// and TERM is 15, giving 143.
    /// </summary>
    [Theory]
    [InlineData(false, "INT", 130)]
    [InlineData(false, "TERM", 143)]
    [InlineData(true, "TERM", 143)]
    [InlineData(true, "INT", 130)]
    public void A_signal_saves_the_settings_writes_summary_and_screenshot_and_exits_with_its_code(bool window, string signal, int code)
    {
        if (window) fixture.Require();
        string png = Path.Combine(dir, "last.png");
        var args = new List<string> { "--data-dir", Data, "--summary", "--mute", "--set", "hn.volume=35" };
        if (window) args.AddRange(new[] { "--screenshot", png });
        else args.Add("--headless");
        using var run = ProgramRunner.Start(args.ToArray());
        WaitUntilRunning();

        run.Signal(signal);
        var result = run.Wait();

        Assert.True(result.ExitCode == code, $"exit {result.ExitCode}: {result.Stderr}");
        Assert.Contains("Stopped by SIG" + signal, result.Stderr);
        // Parsing the whole of standard output also proves that nothing but the summary was
        // printed there.
        Assert.True(JsonDocument.Parse(result.Stdout).RootElement.GetProperty("frames").GetInt64() > 0);
        // The 35 was given only on the command line, so finding it in settings.json shows that the
        // stop by signal still saved.
        Assert.Equal(35, Settings(Data).GetProperty("hn.volume").GetInt32());
        if (window) Assert.Equal(1280, Picture.Load(png).Width);
    }

    [Fact]
    public void A_signal_before_the_first_frame_says_that_no_screenshot_was_written()
    {
        fixture.Require();
        string png = Path.Combine(dir, "never.png");
        using var run = ProgramRunner.Start("--data-dir", Data, "--summary", "--mute", "--screenshot", png);
        // The start's first log line comes before the window opens and the first scene is built.
        Assert.True(WaitForLog("data folder"), "the program never started");

        run.Signal("TERM");
        var result = run.Wait();

        Assert.True(result.ExitCode == 143, $"exit {result.ExitCode}: {result.Stderr}");
        // Zero frames confirms that the signal came early enough; a later one would leave a
        // picture and test something else.
        Assert.Equal(0, JsonDocument.Parse(result.Stdout).RootElement.GetProperty("frames").GetInt64());
        Assert.Contains("no frame was drawn, so no screenshot was written", result.Stderr);
        Assert.False(File.Exists(png));
    }

    [Fact]
    public void The_window_size_and_M_for_sound_effects_come_back_at_the_next_start()
    {
        fixture.Require();
        string first = Path.Combine(dir, "first.png"), second = Path.Combine(dir, "second.png");

        // The 400 frames must outlast the search for the window, the focus change and the key
        // press, since the run ends by itself after them.
        using (var run = ProgramRunner.Start("--data-dir", Data, "--mute", "--frames", "400", "--screenshot", first,
            "--set", "hn.windowWidth=960", "--set", "hn.windowHeight=540"))
        {
            WaitUntilRunning();
            // xdotool prints one window id per line; the first is taken. Searching by process id
            // keeps the fixture's own window out of the result.
            string id = Xdotool.Run("search", "--sync", "--onlyvisible", "--pid", run.Id.ToString()).Split('\n')[0];
            // Keys sent without a window id go to whichever window has the focus, so the focus
            // must have arrived before the key goes down.
            Xdotool.Run("windowfocus", "--sync", id);
            // Held until the game has seen it: the first frames can be slower than a quick tap.
            Xdotool.Run("keydown", "m");
            bool seen = WaitForLog("Sound effects off (M).");
            Xdotool.Run("keyup", "m");
            var result = run.Wait();
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
            Assert.True(seen, result.Stderr);
        }
        Assert.Equal((960, 540), (Picture.Load(first).Width, Picture.Load(first).Height));

        // No --set this time: all of it comes from what the first run stored.
        var again = ProgramRunner.Run("--data-dir", Data, "--mute", "--frames", "10", "--screenshot", second, "--summary");
        Assert.True(again.ExitCode == 0, $"exit {again.ExitCode}: {again.Stderr}");
        Assert.Equal((960, 540), (Picture.Load(second).Width, Picture.Load(second).Height));
        var stored = JsonDocument.Parse(again.Stdout).RootElement.GetProperty("settings");
        // The 0 for effects comes from the M key and the 960 by 540 from the first run's --set, so
        // both ways of changing an option are shown to persist.
        Assert.Equal((0, 960, 540), (stored.GetProperty("hn.effects").GetInt32(), stored.GetProperty("hn.windowWidth").GetInt32(), stored.GetProperty("hn.windowHeight").GetInt32()));
    }

    [Fact]
    public void Alt_Enter_toggles_fullscreen_and_its_Enter_presses_no_button()
    {
        fixture.Require();
        // The settings screen's first focused button is the volume's minus: a plain Enter would press it.
        using var run = ProgramRunner.Start("--data-dir", Data, "--mute", "--scene", "Settings");
        WaitUntilRunning();
        string id = Xdotool.Run("search", "--sync", "--onlyvisible", "--pid", run.Id.ToString()).Split('\n')[0];
        Xdotool.Run("windowfocus", "--sync", id);
        // Alt goes down first and comes up last, so Enter is never held without it. Enter stays
        // down until the log confirms the switch.
        Xdotool.Run("keydown", "Alt_L", "sleep", "0.1", "keydown", "Return");
        bool seen = WaitForLog("Fullscreen.");
        Xdotool.Run("keyup", "Return", "sleep", "0.1", "keyup", "Alt_L");
        // This run has no frame limit, so only the signal ends it.
        run.Signal("TERM");
        var result = run.Wait();

        Assert.True(seen, result.Stderr);
        var stored = Settings(Data);
        Assert.Equal(1, stored.GetProperty("hn.fullscreen").GetInt32());
        // The data folder was new and no volume was set, so the key exists only if something in
        // the run wrote it.
        Assert.False(stored.TryGetProperty("hn.volume", out var volume), $"the Enter pressed the volume's minus: {volume}");
    }

    [Fact]
    public void Every_file_and_folder_of_a_window_run_is_the_users_only_and_an_open_data_folder_is_tightened()
    {
        fixture.Require();
        // Unix file modes are not supported on Windows, where these calls would throw.
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        // The underscore keeps the constant from hiding the File class used below.
        const UnixFileMode File_ = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // Asks for mode 755, readable by everyone, so that the program has something to tighten to
        // 700.
        Directory.CreateDirectory(Data, Folder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        string png = Path.Combine(dir, "shot.png");

        var run = ProgramRunner.Run("--data-dir", Data, "--mute", "--frames", "3", "--screenshot", png, "--set", "hn.volume=35");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Contains("it is now the user's only", run.Stderr);
        Assert.Equal(Folder, File.GetUnixFileMode(Data));
        Assert.Equal(Folder, File.GetUnixFileMode(Path.Combine(Data, "screenshots")));
        Assert.Equal(File_, File.GetUnixFileMode(png));
        // GetFiles does not descend into subfolders, and the picture lies outside the data folder,
        // which is why those two are checked separately above.
        foreach (var file in Directory.GetFiles(Data))
            Assert.True(File.GetUnixFileMode(file) == File_, $"{file} is {File.GetUnixFileMode(file)}");
    }

    [Fact]
    public void F12_saves_a_named_screenshot_into_the_data_folder_and_none_into_the_working_directory()
    {
        fixture.Require();
        // An empty folder of its own as the working directory makes any stray file show up in the
        // last check.
        string work = Path.Combine(dir, "work");
        Directory.CreateDirectory(work);
        using var run = ProgramRunner.StartIn(work, "--data-dir", Data, "--mute", "--frames", "400");
        WaitUntilRunning();
        string id = Xdotool.Run("search", "--sync", "--onlyvisible", "--pid", run.Id.ToString()).Split('\n')[0];
        Xdotool.Run("windowfocus", "--sync", id);
        Xdotool.Run("keydown", "F12");
        bool saved = WaitForLog("Screenshot saved to");
        Xdotool.Run("keyup", "F12");
        var result = run.Wait();

        Assert.True(saved, result.Stderr);
        var shots = Directory.GetFiles(Path.Combine(Data, "screenshots"));
        // F12 is held until the log reports the save, so a single file also shows that holding the
        // key does not repeat the shot.
        Assert.Single(shots);
        Assert.StartsWith("Hoop Nations ", Path.GetFileName(shots[0]));
        Assert.True(Picture.Load(shots[0]).Width > 0);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(shots[0]));
        Assert.Empty(Directory.GetFiles(work));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Muted_runs_open_no_sound_device_and_a_missing_one_costs_one_line(bool mute)
    {
        fixture.Require();
        var args = new List<string> { "--data-dir", Data, "--frames", "5" };
        if (mute) args.Add("--mute");
        var result = ProgramRunner.Run(args.ToArray());

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
        // Native audio messages also reach standard error, so lines naming ALSA or AUDIO count
        // along with the program's own.
        var soundLines = result.Stderr.Split('\n').Where(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase) || l.Contains("ALSA") || l.Contains("AUDIO")).ToList();
        // Unmuted, no line at all is accepted too, as on a machine whose sound device opens
        // normally.
        if (mute) Assert.Empty(soundLines);
        else Assert.True(soundLines.Count <= 1, string.Join("\n", soundLines));
    }
}

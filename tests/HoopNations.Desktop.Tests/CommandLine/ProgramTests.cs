/*
 * Runs the built program as a child process through ProgramRunner and judges it by exit code,
 * standard output, standard error and the files it leaves. Tests that need stored data make their
 * own temporary folder, pass it with --data-dir and delete it in a finally block, so runs do not
 * see each other's settings.
 */
using System.Text.Json;
using HoopNations.Desktop;

namespace HoopNations.Desktop.Tests.CommandLine;

public class ProgramTests
{
    [Fact]
    public void A_setting_written_with_set_survives_the_next_run()
    {
        string dir = ProgramRunner.TempFolder();
        try
        {
            var first = ProgramRunner.Run("--headless", "--frames", "2", "--data-dir", dir, "--set", "UnlockLevels=7", "--summary");
            // No --set this time: the 7 can only come from what the first run stored in the shared
            // folder.
            var second = ProgramRunner.Run("--headless", "--frames", "2", "--data-dir", dir, "--summary");
            foreach (var run in new[] { first, second })
            {
                Assert.Equal(0, run.ExitCode);
                // Parsing the whole of standard output also proves that nothing but the summary is
                // printed there.
                using var doc = JsonDocument.Parse(run.Stdout);
                var root = doc.RootElement;
                Assert.Equal(7, root.GetProperty("settings").GetProperty("UnlockLevels").GetInt32());
                Assert.Equal(2, root.GetProperty("frames").GetInt32());
                Assert.Equal(0, root.GetProperty("log_errors").GetInt32());
                Assert.True(root.GetProperty("simulated_seconds").GetDouble() > 0);
                // Only its presence is checked, because the real time taken differs from run to
                // run.
                Assert.True(root.TryGetProperty("wall_seconds", out _));
                // No --scene: the game opens on its main menu.
                Assert.Equal("MainMenu", root.GetProperty("scene").GetString());
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Stored_options_out_of_range_are_repaired_logged_and_saved()
    {
        string dir = ProgramRunner.TempFolder();
        try
        {
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{ \"hn.renderScale\": 7, \"hn.volume\": 1000, \"hn.fullscreen\": 9 }");
            var run = ProgramRunner.Run("--headless", "--frames", "1", "--data-dir", dir);
            Assert.Equal(0, run.ExitCode);
            foreach (var line in new[] { "\"hn.renderScale\" = 7", "\"hn.volume\" = 1000", "\"hn.fullscreen\" = 9" })
                Assert.Contains(line + " is out of range", run.Stderr);
            using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")));
            // The repaired values do not all move the same way: 7 rises to 100, while 1000 drops
            // to 100 and 9 drops to 0.
            Assert.Equal(100, saved.RootElement.GetProperty("hn.renderScale").GetInt32());
            Assert.Equal(100, saved.RootElement.GetProperty("hn.volume").GetInt32());
            Assert.Equal(0, saved.RootElement.GetProperty("hn.fullscreen").GetInt32());
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The /proc case relies on Linux, where that folder exists but takes no new files, so the
    /// refusal comes from the write check and not from a missing folder.
    /// </summary>
    [Theory]
    [InlineData("unknown flag --nope", "--nope")]
    [InlineData("unknown scene 'Nowhere'", "--headless", "--scene", "Nowhere")]
    [InlineData("--set needs KEY=VALUE", "--set")]
    [InlineData("--autoplay mouse: the policy is one of perfect, human, keyboard", "--headless", "--autoplay", "mouse")]
    [InlineData("simulate --autoplay needs human, perfect or keyboard", "simulate", "--autoplay", "mouse")]
    [InlineData("--screenshot /proc/shot.png: cannot be written", "--screenshot", "/proc/shot.png")]
    [InlineData("--screenshot shot.jpg: the file name must end in .png", "--screenshot", "shot.jpg")]
    public void Bad_input_exits_with_its_own_code_and_one_line_without_a_stack_trace(string expected, params string[] args)
    {
        var run = ProgramRunner.Run(args);
        Assert.Equal(ExitCodes.BadInput, run.ExitCode);
        Assert.Contains(expected, run.Stderr);
        // The line break at the end would leave an empty piece after the split, so empty pieces
        // are dropped before counting.
        Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // .NET begins each frame of a stack trace with this text.
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.Equal("", run.Stdout);
    }

    [Fact]
    public void A_screenshot_path_in_a_missing_folder_is_refused_and_no_folder_is_made()
    {
        string dir = ProgramRunner.TempFolder();
        try
        {
            // Two levels are missing, and the data folder of the run lies under the same parent.
            // The parent being empty at the end therefore shows that the refusal came before
            // either was created.
            string missing = Path.Combine(dir, "no", "such");
            var run = ProgramRunner.Run("--screenshot", Path.Combine(missing, "shot.png"), "--data-dir", Path.Combine(dir, "data"));
            Assert.Equal(ExitCodes.BadInput, run.ExitCode);
            Assert.Contains($"the folder {missing} does not exist", run.Stderr);
            Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Empty(Directory.GetFileSystemEntries(dir));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_change_that_cannot_be_saved_at_exit_is_an_error_and_a_failed_run()
    {
        string data = ProgramRunner.TempFolder();
        try
        {
            // Another copy holds the lock for the whole run, and longer than the exit save waits.
            using var other = new FileStream(Path.Combine(data, "settings.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

            // One --set makes one change, which is the 1 in the expected message. The lock is
            // released when the try block ends, before the folder is deleted.
            var run = ProgramRunner.Run("--headless", "--frames", "2", "--data-dir", data, "--set", "hn.volume=5");

            Assert.Equal(ExitCodes.Failed, run.ExitCode);
            Assert.Contains("ERROR settings: 1 unsaved change lost at exit", run.Stderr);
        }
        finally { Directory.Delete(data, recursive: true); }
    }
}

// The program's --ads flag and the stored hn.ads reach the advertising
// service: the game plays on with the service's failures in the log, and the
// analytics file records the start.
namespace HoopNations.Desktop.Tests.CommandLine;

public class AdsFlagTests
{
    [Theory]
    [InlineData(new[] { "--ads", "none" }, "Banner ad failed to load", "REWARDED AD AVAILABILITY :False")]
    [InlineData(new[] { "--ads", "fail" }, "Banner ad failed to load", "REWARDED AD AVAILABILITY :True")]
    [InlineData(new[] { "--set", "hn.ads=1" }, "interstital failed to load", "REWARDED AD AVAILABILITY :False")]
    [InlineData(new[] { "--set", "hn.ads=2", "--ads", "ok" }, "Banner loaded", "interstital ready")]
    public void The_chosen_behaviour_shows_in_the_log_and_the_run_ends_well(string[] flags, string first, string second)
    {
        string dir = ProgramRunner.TempFolder();
        try
        {
            var run = ProgramRunner.Run([.. flags, "--headless", "--scene", "Training", "--frames", "240", "--data-dir", dir]);
            Assert.Equal(0, run.ExitCode);
            Assert.Contains(first, run.Stderr);
            Assert.Contains(second, run.Stderr);
            Assert.Contains("\"kind\":\"initialize\"", File.ReadAllText(Path.Combine(dir, "analytics.jsonl")));
        }
        finally { Directory.Delete(dir, true); }
    }
}

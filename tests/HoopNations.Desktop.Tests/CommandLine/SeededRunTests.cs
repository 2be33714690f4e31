// The program's own headless run, started twice as separate processes with
// one seed, prints the same summary (match state, scores, clock, stored keys)
// apart from the wall-clock figures: nothing of a run depends on the process.
using System.Text.Json.Nodes;

namespace HoopNations.Desktop.Tests.CommandLine;

public sealed class SeededRunTests
{
    [Fact]
    public void Two_processes_with_one_seed_print_the_same_match()
    {
        string[] Args(string dir) => new[]
        {
            "--headless", "--scene", "Basket_Match", "--set", "Type=1", "--set", "LevelNo=7", "--set", "Round=1",
            "--set", "playerSelect=1", "--set", "OponentSelect=4", "--autoplay", "--seed", "9", "--frames", "1800", "--summary", "--data-dir", dir,
        };
        string d1 = ProgramRunner.TempFolder(), d2 = ProgramRunner.TempFolder();
        try
        {
            var first = ProgramRunner.Run(Args(d1));
            var second = ProgramRunner.Run(Args(d2));
            Assert.Equal(0, first.ExitCode);
            Assert.Equal(0, second.ExitCode);
            Assert.Equal(WithoutWallClock(first.Stdout), WithoutWallClock(second.Stdout));
            Assert.Contains("\"match\"", first.Stdout);
        }
        finally
        {
            Directory.Delete(d1, recursive: true);
            Directory.Delete(d2, recursive: true);
        }
    }

    static string WithoutWallClock(string summary)
    {
        var o = JsonNode.Parse(summary)!.AsObject();
        o.Remove("wall_seconds");
        o.Remove("simulated_per_wall_second");
        return o.ToJsonString();
    }
}

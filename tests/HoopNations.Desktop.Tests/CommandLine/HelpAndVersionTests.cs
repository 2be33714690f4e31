// --version and --help as a user runs them: one line of version, one line of
// help per flag, and nothing listed that the parser would refuse.
using System.Text.RegularExpressions;
using HoopNations.Desktop;
using HoopNations.Desktop.CommandLine;

namespace HoopNations.Desktop.Tests.CommandLine;

public class HelpAndVersionTests
{
    [Fact]
    public void Version_prints_one_line_and_exits_0()
    {
        var run = ProgramRunner.Run("--version");
        Assert.Equal(ExitCodes.Ok, run.ExitCode);
        Assert.Matches(new Regex(@"^Hoop Nations \d+\.\d+\.\d+\S*\n$"), run.Stdout.Replace("\r\n", "\n"));
        Assert.Equal("", run.Stderr);
    }

    [Fact]
    public void Help_gives_every_flag_one_line_with_its_meaning()
    {
        var run = ProgramRunner.Run("--help");
        Assert.Equal(ExitCodes.Ok, run.ExitCode);
        var lines = run.Stdout.Split('\n');
        // The flags the program took before this help was written, and the new one.
        foreach (var flag in new[] { "--scene", "--data-dir", "--set", "--headless", "--frames", "--fixed-dt", "--seed", "--autoplay",
                     "--screenshot", "--summary", "--mute", "--fullscreen", "--ads", "--version", "--help" })
        {
            var line = Assert.Single(lines, l => l.StartsWith("  " + flag + " ", StringComparison.Ordinal) || l.StartsWith("  " + flag + ",", StringComparison.Ordinal));
            string meaning = line.TrimStart()[flag.Length..].Trim();
            Assert.Matches(@"\s{2,}[a-z]", line);
            Assert.True(meaning.Length >= 8, $"{flag} has no meaning in its help line: '{line}'");
        }
    }

    [Fact]
    public void Every_flag_in_the_help_is_one_the_parser_takes()
    {
        foreach (var (flag, _) in CommandLineParser.Flags)
        {
            // The first spelling, with a value where the flag shows one.
            string[] words = flag.Split(',')[0].Split(' ');
            // --fixed-dt belongs to headless runs.
            var args = words[0] == "--fixed-dt" ? new List<string> { "--headless", words[0] } : new List<string> { words[0] };
            if (words.Length > 1 && !words[1].StartsWith('[')) args.Add(Sample(words[0]));
            CommandLineParser.Parse(args, out string? error);
            Assert.False(error is not null && error.Contains("unknown flag"), $"{flag}: {error}");
            Assert.Null(error);
        }
    }

    static string Sample(string flag) => flag switch
    {
        "--set" => "hn.volume=50",
        "--frames" or "--seed" => "3",
        "--fixed-dt" => "0.02",
        "--ads" => "none",
        "--screenshot" => "shot.png",
        "--autoplay-side" => "both",
        _ => "x",
    };
}

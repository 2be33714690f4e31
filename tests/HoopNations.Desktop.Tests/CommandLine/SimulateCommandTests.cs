/*
 * Checks SimulateCommand.Parse alone, without playing a match: the defaults, each option's
 * reading, and the refusals. As with the main parser, success gives options and a null error,
 * while failure gives null and one exact message.
 */
using HoopNations.Desktop.CommandLine;
using HoopNations.Game.Autoplay;

namespace HoopNations.Desktop.Tests.CommandLine;

public class SimulateCommandTests
{
    [Fact]
    public void Defaults_play_a_hundred_human_like_matches_of_every_level_and_the_tournament()
    {
        // An empty argument list is valid, so every value checked below is a default.
        var o = SimulateCommand.Parse(Array.Empty<string>(), out var error)!;
        Assert.Null(error);
        Assert.Equal(100, o.Matches);
        Assert.Equal(Enumerable.Range(1, 10), o.Levels);
        Assert.True(o.Tournament);
        Assert.Equal(AutoplayPolicy.Human, o.Policy);
    }

    [Theory]
    [InlineData(AutoplayPolicy.Human, "human")]
    [InlineData(AutoplayPolicy.Perfect, "perfect")]
    [InlineData(AutoplayPolicy.Keyboard, "keyboard")]
    public void Autoplay_names_the_policy(AutoplayPolicy expected, string name)
    {
        var o = SimulateCommand.Parse(new[] { "--autoplay", name, "--matches", "3" }, out var error)!;
        Assert.Null(error);
        Assert.Equal(expected, o.Policy);
        Assert.Equal(3, o.Matches);
    }

    [Fact]
    public void A_forced_difficulty_is_read_in_its_order()
    {
        // The five values are all different, so swapping any two of them would fail the test.
        var o = SimulateCommand.Parse(new[] { "--difficulty", "0.8,4,2.5,1,2" }, out _)!;
        Assert.Equal(new HoopNations.Game.Progression.Difficulty(0.8f, 4f, 2.5f, 1f, 2f), o.Forced);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3, 7 }, "--levels", "1-3,7")]
    [InlineData(new[] { 10 }, "--levels", "10")]
    [InlineData(new[] { 4, 5, 6 }, "--levels", "4-6,5")]
    public void Levels_are_ranges_and_lists(int[] expected, params string[] args)
    {
        // The 5 in "4-6,5" is already in the range and must appear once, so a level is not
        // simulated twice.
        Assert.Equal(expected, SimulateCommand.Parse(args, out _)!.Levels);
    }

    /// <summary>
    /// The level cases break the rule in three ways: 0-3 starts below 1, 5-2 runs backwards and 11
    /// is above 10. A frame time of 0.5 is refused because the limit here is 0.1, not the 1 of the
    /// main parser. The difficulty cases have one number too few, then a negative one.
    /// </summary>
    [Theory]
    [InlineData("simulate --matches needs a positive whole number", "--matches", "0")]
    [InlineData("simulate --levels needs levels 1 to 10, as a range (3-7) or a list (1,4,10)", "--levels", "0-3")]
    [InlineData("simulate --levels needs levels 1 to 10, as a range (3-7) or a list (1,4,10)", "--levels", "5-2")]
    [InlineData("simulate --levels needs levels 1 to 10, as a range (3-7) or a list (1,4,10)", "--levels", "11")]
    [InlineData("simulate --autoplay needs human, perfect or keyboard", "--autoplay", "robot")]
    [InlineData("simulate --fixed-dt needs a frame time in seconds, above 0 and at most 0.1", "--fixed-dt", "0.5")]
    [InlineData("simulate: unknown argument '--headless'", "--headless")]
    [InlineData("simulate --difficulty needs five numbers: chaser speed, drive before pause, pause length, human hold, computer hold", "--difficulty", "1,5,5,3")]
    [InlineData("simulate --difficulty needs five numbers: chaser speed, drive before pause, pause length, human hold, computer hold", "--difficulty", "1,5,-5,3,3")]
    public void Bad_input_is_refused_with_one_clear_line(string expected, params string[] args)
    {
        Assert.Null(SimulateCommand.Parse(args, out var error));
        Assert.Equal(expected, error);
    }
}

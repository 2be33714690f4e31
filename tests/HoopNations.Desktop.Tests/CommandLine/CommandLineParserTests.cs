/*
 * Calls CommandLineParser.Parse in the test's own process, so no game starts. A good command line
 * must give options and a null error; a bad one must give null options and an exact message. The
 * cases cover each side in turn: a long valid line, the optional word after --autoplay, and the
 * refusals.
 */
using HoopNations.Desktop.CommandLine;
using HoopNations.Game.Autoplay;

namespace HoopNations.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        // Both -1 and -3 start with a dash yet must be read as values, and the bare --autoplay is
        // followed by a flag that must not be taken as its policy.
        var o = CommandLineParser.Parse(new[]
        {
            "--scene", "Training", "--data-dir", "/tmp/x", "--set", "LevelNo=7", "--set", "Type=-1",
            "--headless", "--frames", "120", "--fixed-dt", "0.02", "--seed", "-3", "--autoplay", "--summary", "--mute", "--ads", "slow",
        }, out var error)!;
        Assert.Null(error);
        Assert.Equal("Training", o.Scene);
        Assert.Equal("/tmp/x", o.DataDirectory);
        // The pairs are compared in order, so the settings must keep the order of the command
        // line.
        Assert.Equal(new[] { new KeyValuePair<string, int>("LevelNo", 7), new("Type", -1) }, o.Settings);
        Assert.True(o.Headless && o.Autoplay && o.Summary && o.Mute);
        Assert.Equal(120, o.Frames);
        Assert.Equal(0.02f, o.FixedFrameSeconds);
        Assert.Equal(-3, o.Seed);
        Assert.Equal(HoopNations.Engine.Services.Advertising.AdFill.Slow, o.Ads);
    }

    [Theory]
    [InlineData(AutoplayPolicy.Perfect, "--autoplay")]
    [InlineData(AutoplayPolicy.Perfect, "--autoplay", "perfect")]
    [InlineData(AutoplayPolicy.Human, "--autoplay", "human")]
    [InlineData(AutoplayPolicy.Human, "--autoplay", "human", "--headless")]
    [InlineData(AutoplayPolicy.Keyboard, "--autoplay", "keyboard")]
    [InlineData(AutoplayPolicy.Keyboard, "--headless", "--autoplay", "keyboard", "--frames", "10")]
    public void Autoplay_takes_an_optional_policy(AutoplayPolicy policy, params string[] args)
    {
        // Without a policy word the result is Perfect. The cases with flags before or after the
        // word check that it is read the same anywhere in the line.
        var o = CommandLineParser.Parse(args, out var error)!;
        Assert.Null(error);
        Assert.True(o.Autoplay);
        Assert.Equal(policy, o.AutoplayPolicy);
    }

    /// <summary>
    /// Several cases sit on an edge: 2147483648 is one more than an int holds, NaN is neither above
    /// 0 nor below it, and --scene followed by --headless counts as a missing name. A valid
    /// --fixed-dt is still refused when --headless is absent.
    /// </summary>
    [Theory]
    [InlineData("unknown flag --bogus", "--bogus")]
    [InlineData("unexpected argument 'Training'", "Training")]
    [InlineData("--autoplay robot: the policy is one of perfect, human, keyboard", "--autoplay", "robot")]
    [InlineData("--scene needs a scene name", "--scene")]
    [InlineData("--scene needs a scene name", "--scene", "--headless")]
    [InlineData("--set needs KEY=VALUE", "--set")]
    [InlineData("--set A: expected KEY=VALUE with a non-empty key", "--set", "A")]
    [InlineData("--set =4: expected KEY=VALUE with a non-empty key", "--set", "=4")]
    [InlineData("--set A=1.5: the value must be a 32-bit integer", "--set", "A=1.5")]
    [InlineData("--set A=2147483648: the value must be a 32-bit integer", "--set", "A=2147483648")]
    [InlineData("--frames needs a positive whole number", "--headless", "--frames", "0")]
    [InlineData("--frames needs a positive whole number", "--headless", "--frames", "ten")]
    [InlineData("--fixed-dt needs a frame time in seconds, above 0 and at most 1", "--headless", "--fixed-dt", "-1")]
    [InlineData("--fixed-dt needs a frame time in seconds, above 0 and at most 1", "--headless", "--fixed-dt", "NaN")]
    [InlineData("--fixed-dt only applies to --headless runs", "--fixed-dt", "0.02")]
    [InlineData("--seed needs a 32-bit integer", "--seed", "x")]
    [InlineData("--ads needs one of ok, none, fail, slow", "--ads", "sometimes")]
    [InlineData("--ads needs one of ok, none, fail, slow", "--ads")]
    [InlineData("--screenshot needs a window; it cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    public void Bad_input_is_refused_with_one_clear_line(string expected, params string[] args)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        // The whole text is compared, so any rewording of a message in the parser must be made
        // here too.
        Assert.Equal(expected, error);
    }
}

// Turns the arguments into options, or into one clear line saying what is wrong.
using System.Collections.Immutable;
using System.Globalization;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Game.Autoplay;

namespace HoopNations.Desktop.CommandLine;

/// <summary>
/// Turns the main program's arguments into a CommandLineOptions record and builds the help text.
/// Parse walks the arguments once, each case replacing the immutable record with a changed copy, so
/// the last use of a repeated flag wins, while --set pairs add up in a list. Checks between flags
/// wait until the loop is over. The first fault ends the parse: Fail sets the one-line error and
/// the caller gets null. Parse never reads Flags, which feeds only the help text, so a new flag
/// needs both a row there and a case in the switch.
/// </summary>
public static class CommandLineParser
{
    /// <summary>Every flag with its one line of help, in the order --help lists them.</summary>
    public static readonly ImmutableArray<(string Flag, string Meaning)> Flags =
    [
        ("--scene NAME", "first scene (default MainMenu; a court: Training, Basket_Match, Tournament)"),
        ("--data-dir DIR", "where the settings, the log and gamecontrollerdb.txt live"),
        ("--set KEY=VALUE", "write a settings key before the first scene (repeatable)"),
        ("--headless", "no window; a fixed frame time"),
        ("--frames N", "stop after N frames"),
        ("--fixed-dt S", "frame time of a headless run in seconds (default 1/60)"),
        ("--seed N", "seed of the game's random numbers (default 1)"),
        ("--autoplay [perfect|human|keyboard]", "a computer policy plays your team through the pad or the keyboard"),
        ("--autoplay-side 1|2|both", "whose side the policy plays in a versus match (default 1; keyboard plays 1 only)"),
        ("--screenshot PATH", "save the last frame as PNG (window only)"),
        ("--summary", "print one JSON object at exit: scene, frames, settings, the match"),
        ("--mute", "no sound"),
        ("--fullscreen", "start fullscreen (F11 or Alt+Enter toggles it)"),
        ("--ads ok|none|fail|slow", "how the game's own advertising service behaves"),
        ("--version", "print the program's version and exit"),
        ("--help, -h", "print this help and exit"),
    ];

    /// <summary>
    /// Static initializers run in textual order, so this field has to stay below Flags. Above it,
    /// BuildUsage would loop over an ImmutableArray that is not yet set, and the type would fail to
    /// initialize.
    /// </summary>
    public static readonly string Usage = BuildUsage();

    static string BuildUsage()
    {
        // The first pass finds the longest flag text so that the meanings line up. --autoplay with
        // its choices is 35 characters long, so every flag is padded to 37, and a longer new flag
        // widens the column by itself.
        int width = 0;
        foreach (var (flag, _) in Flags) width = Math.Max(width, flag.Length);
        var text = new System.Text.StringBuilder();
        text.Append("Hoop Nations, an arcade basketball game.\n");
        text.Append("usage: HoopNations [FLAG]...             play in a window (or headless)\n");
        text.Append("       HoopNations simulate [...]        many seeded headless matches per level (simulate --help for its flags)\n");
        foreach (var (flag, meaning) in Flags) text.Append("  ").Append(flag.PadRight(width + 2)).Append(meaning).Append('\n');
        text.Append("exit codes: 0 done, 1 the run failed (details in the log), 2 bad command line, 3 no display for the window, 130 and 143 stopped by SIGINT and SIGTERM");
        return text.ToString();
    }

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new CommandLineOptions();
        var settings = new List<KeyValuePair<string, int>>();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                // The value is the next argument, and moving i past it keeps the loop from reading
                // it as a flag. At the end of the list, or before another double-dash flag, the
                // result is null and i stays put. A single dash does not count as a flag here, so
                // --seed -5 gets its negative number.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                // An empty string, as a shell passes for a quoted empty variable, is refused just
                // like a missing name.
                case "--scene":
                    { var v = Value(); if (string.IsNullOrEmpty(v)) return Fail(out error, "--scene needs a scene name"); o = o with { Scene = v }; break; }
                case "--data-dir":
                    { var v = Value(); if (string.IsNullOrEmpty(v)) return Fail(out error, "--data-dir needs a folder"); o = o with { DataDirectory = v }; break; }
                case "--set":
                    {
                        var v = Value();
                        if (v is null) return Fail(out error, "--set needs KEY=VALUE");
                        int eq = v.IndexOf('=');
                        // The cut is at the first equals sign: Round=2 gives the key Round and the
                        // text 2. IndexOf returns -1 without a sign and 0 with an empty key, so
                        // one test refuses both.
                        if (eq <= 0) return Fail(out error, $"--set {v}: expected KEY=VALUE with a non-empty key");
                        string key = v[..eq], text = v[(eq + 1)..];
                        // A second equals sign stays in the text, so A=B=1 fails here, as do
                        // spaces and numbers beyond 32 bits. A leading minus is accepted.
                        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                            return Fail(out error, $"--set {v}: the value must be a 32-bit integer");
                        // A repeated key is kept as a separate pair, in the order given.
                        settings.Add(new(key, value));
                        break;
                    }
                case "--headless": o = o with { Headless = true }; break;
                case "--frames":
                    {
                        var v = Value();
                        // NumberStyles.None takes digits only, so -3, +3 and 1e3 already fail in
                        // TryParse, and the last test is there for zero.
                        if (v is null || !long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out long n) || n <= 0)
                            return Fail(out error, "--frames needs a positive whole number");
                        o = o with { Frames = n };
                        break;
                    }
                case "--fixed-dt":
                    {
                        var v = Value();
                        // IsFinite is needed for NaN, which parses as a float and would pass both
                        // range tests, because comparisons with it are false.
                        if (v is null || !float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !float.IsFinite(s) || s <= 0f || s > 1f)
                            return Fail(out error, "--fixed-dt needs a frame time in seconds, above 0 and at most 1");
                        // The second property records that the flag was given, so the check after
                        // the loop can refuse it in a windowed run even when the value equals the
                        // default.
                        o = o with { FixedFrameSeconds = s, FixedFrameSecondsGiven = true };
                        break;
                    }
                case "--seed":
                    {
                        var v = Value();
                        if (v is null || !int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                            return Fail(out error, "--seed needs a 32-bit integer");
                        o = o with { Seed = seed };
                        break;
                    }
                case "--autoplay":
                    {
                        // The policy is optional; a word after the flag can only be one.
                        var policy = AutoplayPolicy.Perfect;
                        // For --autoplay --mute, Value returns null and moves nothing, so Perfect
                        // stands and --mute is read on the next turn.
                        if (Value() is string v)
                        {
                            if (AutoplayPolicies.Parse(v) is not AutoplayPolicy named) return Fail(out error, $"--autoplay {v}: the policy is one of perfect, human, keyboard");
                            policy = named;
                        }
                        o = o with { Autoplay = true, AutoplayPolicy = policy };
                        break;
                    }
                case "--autoplay-side":
                    {
                        var v = Value();
                        if (AutoplayPolicies.ParseSide(v) is not AutoplaySide side) return Fail(out error, "--autoplay-side needs 1, 2 or both");
                        o = o with { AutoplaySide = side };
                        break;
                    }
                case "--screenshot":
                    { var v = Value(); if (string.IsNullOrEmpty(v)) return Fail(out error, "--screenshot needs a file path"); o = o with { ScreenshotPath = v }; break; }
                case "--summary": o = o with { Summary = true }; break;
                case "--mute": o = o with { Mute = true }; break;
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--help": case "-h": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                case "--ads":
                    {
                        var v = Value();
                        // A missing value is null and falls to the discard arm like an unknown
                        // word, so the single null test below refuses both.
                        AdFill? fill = v switch { "ok" => AdFill.Ok, "none" => AdFill.None, "fail" => AdFill.Fail, "slow" => AdFill.Slow, _ => null };
                        if (fill is null) return Fail(out error, "--ads needs one of ok, none, fail, slow");
                        o = o with { Ads = fill };
                        break;
                    }
                default:
                    return Fail(out error, a.StartsWith('-') ? $"unknown flag {a}" : $"unexpected argument '{a}'");
            }
        }
        // Rules between flags are tested after the loop because the flags may come in either
        // order: --fullscreen --headless has to fail just as --headless --fullscreen does.
        if (o.Headless && o.ScreenshotPath is not null) return Fail(out error, "--screenshot needs a window; it cannot be used with --headless");
        if (o.Headless && o.Fullscreen) return Fail(out error, "--fullscreen needs a window; it cannot be used with --headless");
        if (!o.Headless && o.FixedFrameSecondsGiven) return Fail(out error, "--fixed-dt only applies to --headless runs");
        // This does not look at Autoplay, so a side given without --autoplay is tested against the
        // default value of the policy property.
        if (!AutoplayPolicies.CanPlay(o.AutoplayPolicy, o.AutoplaySide)) return Fail(out error, "--autoplay keyboard plays player one's side only; --autoplay-side 2 or both needs perfect or human");
        // The --set pairs join the options only here; until now the record holds its empty default
        // list.
        return o with { Settings = settings };
    }

    /// <summary>
    /// Returning null as the options type lets a case set the error and leave Parse in one
    /// statement.
    /// </summary>
    static CommandLineOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}

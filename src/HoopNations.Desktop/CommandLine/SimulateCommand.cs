// The simulate command: many seeded headless matches per level and for the
// tournament's three matches, played by an autoplay policy, summed up in one
// table on standard output. Progress goes to standard error.
using System.Globalization;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Progression;
using HoopNations.Game.Simulation;

namespace HoopNations.Desktop.CommandLine;

/// <summary>
/// Plays a batch of headless matches and prints one table of results. Parse turns the command's
/// arguments into an Options record, or returns null with a one-line error. Run hands that record
/// to SimulationTable, which plans, plays and formats the matches, while running counts go to a
/// separate writer. Run does not look at Options.Help, so the caller has to test it between the two
/// calls.
/// </summary>
public static class SimulateCommand
{
    /// <summary>
    /// The main parser's usage text spells this word out itself, so a rename has to reach both
    /// places.
    /// </summary>
    public const string Name = "simulate";

    /// <summary>
    /// Written by hand, not built from a table, so a flag added to Parse has to be added here too.
    /// </summary>
    public const string Usage =
        "usage: HoopNations simulate [--matches N] [--levels 1-10|1,3,5] [--no-tournament] [--autoplay human|perfect|keyboard]\n" +
        "                            [--seed N] [--threads N] [--fixed-dt S] [--difficulty SPEED,DRIVE,PAUSE,HUMANHOLD,COMPUTERHOLD]";

    public sealed record Options(int Matches, IReadOnlyList<int> Levels, bool Tournament, AutoplayPolicy Policy, int Seed, int Threads, float FrameSeconds, bool Help)
    {
        /// <summary>Every match at this difficulty instead of its level's (for tuning).</summary>
        public Difficulty? Forced { get; init; }
    }

    public static Options? Parse(IReadOnlyList<string> args, out string? error)
    {
        // The defaults live here, not in the record: 100 matches, levels 1 to 10 and the
        // tournament, with one thread per processor.
        var o = new Options(100, Enumerable.Range(1, 10).ToArray(), true, AutoplayPolicy.Human, 1, Math.Max(1, Environment.ProcessorCount), 1f / 60f, false);
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Unlike the main parser's helper, this takes the next argument whatever it looks
            // like. In --matches --seed 5 the word --seed becomes the value and is then refused as
            // a number.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (a)
            {
                case "--matches":
                    if (!PositiveInt(Value(), out int m)) return Fail(out error, "simulate --matches needs a positive whole number");
                    o = o with { Matches = m };
                    break;
                case "--levels":
                    {
                        var levels = ParseLevels(Value());
                        if (levels is null) return Fail(out error, "simulate --levels needs levels 1 to 10, as a range (3-7) or a list (1,4,10)");
                        o = o with { Levels = levels };
                        break;
                    }
                case "--no-tournament": o = o with { Tournament = false }; break;
                case "--autoplay":
                    {
                        if (AutoplayPolicies.Parse(Value()) is not AutoplayPolicy policy) return Fail(out error, "simulate --autoplay needs human, perfect or keyboard");
                        o = o with { Policy = policy };
                        break;
                    }
                case "--seed":
                    {
                        var v = Value();
                        if (v is null || !int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)) return Fail(out error, "simulate --seed needs a 32-bit integer");
                        o = o with { Seed = seed };
                        break;
                    }
                case "--threads":
                    if (!PositiveInt(Value(), out int t)) return Fail(out error, "simulate --threads needs a positive whole number");
                    o = o with { Threads = t };
                    break;
                case "--fixed-dt":
                    {
                        var v = Value();
                        // The upper limit is 0.1 here against 1 in the main parser, so 0.5 is
                        // valid there and refused here.
                        if (v is null || !float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !float.IsFinite(s) || s <= 0f || s > 0.1f)
                            return Fail(out error, "simulate --fixed-dt needs a frame time in seconds, above 0 and at most 0.1");
                        o = o with { FrameSeconds = s };
                        break;
                    }
                case "--difficulty":
                    {
                        var parts = Value()?.Split(',');
                        var f = new float[5];
                        // The Select lambda fills f as a side effect while All pulls the items
                        // through it. All stops at the first bad number, but then the flag is
                        // refused, so f is used only once all five slots are set. The length test
                        // comes first and keeps k inside the array. Zero is allowed; negative
                        // numbers and NaN are not.
                        if (parts is null || parts.Length != 5 || !parts.Select((t, k) => float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out f[k]) && float.IsFinite(f[k]) && f[k] >= 0f).All(ok => ok))
                            return Fail(out error, "simulate --difficulty needs five numbers: chaser speed, drive before pause, pause length, human hold, computer hold");
                        o = o with { Forced = new Difficulty(f[0], f[1], f[2], f[3], f[4]) };
                        break;
                    }
                case "--help": case "-h": o = o with { Help = true }; break;
                default: return Fail(out error, $"simulate: unknown argument '{a}'");
            }
        }
        if (o.Levels.Count == 0 && !o.Tournament) return Fail(out error, "simulate: nothing to play (no levels and --no-tournament)");
        return o;
    }

    public static int Run(Options o, TextWriter output, TextWriter progress)
    {
        var plan = SimulationTable.Plan(o.Levels, o.Tournament, o.Matches, o.Seed);
        string policy = AutoplayPolicies.Name(o.Policy);
        progress.WriteLine($"simulate: {plan.Count} matches, policy {policy}, seed {o.Seed}, {o.Threads} threads");
        // Gives about twenty progress lines: 1000 matches report every 50. Below 20 matches the
        // division yields 0, and Max raises it to 1 because done % 0 would throw.
        int step = Math.Max(1, plan.Count / 20);
        if (o.Forced is Difficulty d) progress.WriteLine($"simulate: every match at {d}");
        var rows = SimulationTable.Run(plan, o.Policy, o.FrameSeconds, o.Threads, done =>
        {
            // The second condition reports the end when the total is no multiple of step: 45
            // matches give a step of 2, and 45 is still printed. The lock lets one callback at a
            // time write to progress.
            if (done % step == 0 || done == plan.Count) lock (progress) progress.WriteLine($"simulate: {done} of {plan.Count} matches played");
        }, o.Forced);
        output.Write(SimulationTable.Format(rows, policy));
        return 0;
    }

    /// <summary>
    /// Expands a list of levels and ranges in the order given, dropping repeats: 7,1-3,2 becomes 7,
    /// 1, 2, 3. One bad part makes the whole result null, so no partial list is returned.
    /// </summary>
    static int[]? ParseLevels(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var levels = new List<int>();
        foreach (var part in text.Split(','))
        {
            var ends = part.Split('-');
            // A part such as 1-2-3 splits into three pieces and is refused; 3- leaves an empty
            // second piece, which Level refuses below.
            if (ends.Length > 2 || !Level(ends[0], out int lo)) return null;
            // A single level counts as a range of one, so the loop below serves both forms.
            int hi = lo;
            if (ends.Length == 2 && !Level(ends[1], out hi)) return null;
            if (hi < lo) return null;
            for (int l = lo; l <= hi; l++) if (!levels.Contains(l)) levels.Add(l);
        }
        return levels.ToArray();
    }

    /// <summary>
    /// Digits only, without sign or spaces, and within 1 to 10, which also bounds the ranges built
    /// from it.
    /// </summary>
    static bool Level(string s, out int level) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1 && level <= 10;

    /// <summary>
    /// TryParse returns false for null, so a missing value fails here like a malformed or
    /// overflowing one, and callers need no null test.
    /// </summary>
    static bool PositiveInt(string? s, out int n) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0;

    /// <summary>
    /// Pairs the message with a null result, so Parse can stop at the first fault in one statement.
    /// </summary>
    static Options? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}

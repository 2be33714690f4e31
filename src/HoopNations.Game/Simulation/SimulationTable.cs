// Plays many seeded matches per row (each level, each tournament match) and
// prints one line per row. Every match is its own session, so they run side
// by side and the table is the same whatever the number of threads.
using System.Globalization;
using System.Text;
using HoopNations.Game.Autoplay;

namespace HoopNations.Game.Simulation;

/// <summary>
/// A run goes in three steps: Plan lists the matches, Run plays them and sums them into rows, and
/// Format turns the rows into text. The class holds no state between them.
/// </summary>
public static class SimulationTable
{
    /// <summary>
    /// Blocks of seeds lie 10007 apart, so with the same base seed no two rows share a match seed
    /// while matches stays at or below 10007. With seed 0, match 5 of level 3 gets 30026.
    /// Tournament blocks start at 20, above levels 1 to 10.
    /// </summary>
    public static IReadOnlyList<SimulatedMatch> Plan(IReadOnlyList<int> levels, bool tournament, int matches, int seed)
    {
        var plan = new List<SimulatedMatch>();
        foreach (int level in levels)
            for (int i = 0; i < matches; i++) plan.Add(SimulatedMatch.ForLevel(level, seed + level * 10007 + i));
        if (tournament)
            for (int t = 0; t < 3; t++)
                for (int i = 0; i < matches; i++) plan.Add(SimulatedMatch.ForTournament(t, seed + (20 + t) * 10007 + i));
        return plan;
    }

    public static IReadOnlyList<SimulationRow> Run(IReadOnlyList<SimulatedMatch> plan, AutoplayPolicy policy, float frameSeconds, int threads, Action<int>? progress = null, Progression.Difficulty? forced = null)
    {
        // Each match writes only the slot of its plan index, so the threads need no lock and the
        // finishing order leaves no trace.
        var outcomes = new MatchOutcome[plan.Count];
        int done = 0;
        Parallel.For(0, plan.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, i =>
        {
            outcomes[i] = MatchRunner.Play(plan[i], policy, frameSeconds, forced);
            // Called on worker threads: each count from 1 to the plan's size comes once, but calls
            // may overlap or arrive out of order.
            progress?.Invoke(Interlocked.Increment(ref done));
        });
        var rows = new List<SimulationRow>();
        foreach (var o in outcomes)
        {
            // Rows appear in the order their first match has in the plan, since outcomes are read
            // by index after all are played.
            var row = rows.Find(r => r.Name == o.Match.Row);
            if (row is null) rows.Add(row = new SimulationRow(o.Match.Row));
            row.Add(o);
        }
        return rows;
    }

    public static string Format(IReadOnlyList<SimulationRow> rows, string policy)
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.Append(c, $"policy {policy}; FG% human/computer by shot distance; possession in seconds per match; pace per minute of open play, median kick-off to first shot\n");
        s.Append("| level | matches | human wins | score human | score computer | margin |");
        foreach (var b in ShotBands.Names) s.Append(c, $" FG {b} |");
        s.Append(" possession human | possession computer | quick steals |");
        s.Append(" possessions/min | steals/min | shots/min | shots/possession | kick-off to shot | bodies overlap | ball in view |\n");
        s.Append("|---|---|---|---|---|---|");
        for (int b = 0; b < ShotBands.Count; b++) s.Append("---|");
        s.Append("---|---|---|");
        // Seven cells for the seven pace headings above; a new column must be added to the
        // heading, here and in the row.
        for (int k = 0; k < 7; k++) s.Append("---|");
        s.Append('\n');
        foreach (var r in rows)
        {
            string matches = r.Finished == r.Matches ? r.Matches.ToString(c) : $"{r.Matches} ({r.Matches - r.Finished} unfinished)";
            s.Append(c, $"| {r.Name} | {matches} | {r.WinRate * 100:F0}% | {r.MeanHuman:F1} | {r.MeanComputer:F1} | {r.MeanMargin:+0.0;-0.0;0.0} |");
            for (int b = 0; b < ShotBands.Count; b++)
                s.Append(c, $" {Percent(r.HumanMade[b], r.HumanShots[b])}/{Percent(r.ComputerMade[b], r.ComputerShots[b])} |");
            // The possession sums cover finished matches only, so they are divided by that count;
            // the floor of 1 turns 0/0 into 0 instead of NaN.
            double n = Math.Max(1, r.Finished);
            s.Append(c, $" {r.HumanPossession / n:F0} | {r.ComputerPossession / n:F0} | {r.QuickSteals} of {r.HumanThrowIns} |");
            string toShot = r.MedianKickOffToShot is double m ? m.ToString("F1", c) + " s" : "-";
            s.Append(c, $" {r.PossessionsPerMinute:F1} | {r.StealsPerMinute:F1} | {r.ShotsPerMinute:F1} | {r.ShotsPerPossession:F2} | {toShot} | {r.CrowdedShare * 100:F1}% | {r.BallInViewShare * 100:F1}% |\n");
        }
        return s.ToString();
    }

    /// <summary>
    /// A band without shots shows "-", which keeps it apart from 0% made; 3 of 4 gives 75.
    /// </summary>
    static string Percent(int made, int shots) => shots == 0 ? "-" : (100.0 * made / shots).ToString("F0", CultureInfo.InvariantCulture);
}

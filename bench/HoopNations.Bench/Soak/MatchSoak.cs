// A seeded soak of whole matches, headless, autoplay on the human side: N
// level matches for each level 1..10 and N tournament matches, each from its
// first half to the result. Prints one row per level: matches left unfinished,
// the longest run of untouched throw-ins, the throw-ins that reached the
// throwing side, the share of live time spent in
// throw-in states, the longest stop other than open play, steals taken back
// within 10 and 30 frames, boards that changed after the result, and the points.
//   dotnet run -c Release --project bench/HoopNations.Bench -- soak [matches] [threads]
using System.Collections.Concurrent;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Progression;

namespace HoopNations.Bench.Soak;

public static class MatchSoak
{
    const float FrameSeconds = 1f / 60f;
    const int AfterResultFrames = 180;

    public static int Run(string[] args, TextWriter output)
    {
        int matches = 40, threads = 4;
        if (args.Length > 1 && (!int.TryParse(args[1], out matches) || matches < 1)) return Usage();
        if (args.Length > 2 && (!int.TryParse(args[2], out threads) || threads < 1)) return Usage();

        var jobs = new List<(string Row, int Seed)>();
        for (int level = 1; level <= 10; level++)
            for (int seed = 1; seed <= matches; seed++) jobs.Add(($"level {level}", seed));
        for (int seed = 1; seed <= matches; seed++) jobs.Add(("tournament", seed));

        var results = new ConcurrentBag<(string Row, int Seed, MatchWatch Watch, bool BoardKept)>();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = threads }, job =>
        {
            var (watch, kept) = Play(job.Row, job.Seed);
            results.Add((job.Row, job.Seed, watch, kept));
        });

        output.WriteLine($"{matches} autoplayed matches per row, seeds 1..{matches}, frame {FrameSeconds:F4} s");
        output.WriteLine("| row | unfinished | longest untouched throw-in run | matches with run > 3 | throw-ins first touched by the throwing side | throw-in share of live time (median / worst) | longest stop (s) | stops > 10 s | steals taken back in 10 / 30 frames | board changed after result | points home : away (mean) |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var row in jobs.Select(j => j.Row).Distinct())
        {
            var rs = results.Where(r => r.Row == row).OrderBy(r => r.Seed).ToList();
            var shares = rs.Select(r => r.Watch.LiveSeconds > 0 ? r.Watch.ThrowInSeconds / r.Watch.LiveSeconds : 0).OrderBy(x => x).ToList();
            var longest = rs.MaxBy(r => r.Watch.LongestUntouchedRun);
            var stop = rs.MaxBy(r => r.Watch.LongestStop);
            int steals = rs.Sum(r => r.Watch.Steals), back = rs.Sum(r => r.Watch.StolenBack), later = rs.Sum(r => r.Watch.StolenBackLater);
            var decided = rs.Where(r => r.Watch.Decided).ToList();
            string unfinished = string.Join(",", rs.Where(r => !r.Watch.Decided).Select(r => r.Seed));
            output.WriteLine(
                $"| {row} | {rs.Count - decided.Count}{(unfinished.Length > 0 ? $" (seeds {unfinished})" : "")} " +
                $"| {longest.Watch.LongestUntouchedRun} (seed {longest.Seed}) | {rs.Count(r => r.Watch.LongestUntouchedRun > 3)} " +
                $"| {Share(rs.Sum(r => r.Watch.ThrowInsKept), rs.Sum(r => r.Watch.ThrowIns)):F0}% of {rs.Sum(r => r.Watch.ThrowIns)} " +
                $"| {100 * shares[shares.Count / 2]:F0}% / {100 * shares[^1]:F0}% " +
                $"| {stop.Watch.LongestStop:F1} {stop.Watch.LongestStopState} (seed {stop.Seed}) | {rs.Sum(r => r.Watch.StopsOver10s)} " +
                $"| {back} / {later} of {steals} ({Share(back, steals):F0}% / {Share(later, steals):F0}%) | {decided.Count(r => !r.BoardKept)} " +
                $"| {(decided.Count > 0 ? decided.Average(r => r.Watch.Home) : 0):F1} : {(decided.Count > 0 ? decided.Average(r => r.Watch.Away) : 0):F1} |");
        }
        return 0;
    }

    static double Share(int part, int whole) => whole > 0 ? 100.0 * part / whole : 0;

    static int Usage()
    {
        Console.Error.WriteLine("usage: HoopNations.Bench soak [matches per row, default 40] [threads, default 4]");
        return 2;
    }

    // One match from its first half to its result, or until a generous limit of simulated time.
    static (MatchWatch Watch, bool BoardKept) Play(string row, int seed)
    {
        bool tournament = row == "tournament";
        var store = SettingsStore.InMemory();
        int home = seed % 6, away = (seed + 1 + seed / 6 % 5) % 6;
        if (tournament)
        {
            int k = seed % 3;
            Write(store, (StoredKeys.Type, StoredKeys.Tournament), (StoredKeys.Touround, 1), (StoredKeys.TeamSelect, home),
                  (StoredKeys.Oponent1, (home + 1) % 6), (StoredKeys.Oponent2, (home + 2) % 6), (StoredKeys.Oponent3, (home + 3) % 6),
                  (StoredKeys.MatchStatus, k), (StoredKeys.CheckWin, k), (StoredKeys.CheckLose, 0),
                  (StoredKeys.TeamScore, 0), (StoredKeys.VisitTeamScore, 0));
        }
        else
        {
            int level = int.Parse(row.AsSpan("level ".Length), System.Globalization.CultureInfo.InvariantCulture);
            Write(store, (StoredKeys.Type, StoredKeys.LevelMode), (StoredKeys.LevelNo, level), (StoredKeys.Round, 1),
                  (StoredKeys.PlayerSelect, home), (StoredKeys.OponentSelect, away), (StoredKeys.PlayerScore, 0), (StoredKeys.VisitingScore, 0));
        }
        using var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed);
        var host = new HeadlessHost(session, FrameSeconds);
        session.Scenes.Load(tournament ? SceneNames.Tournament : SceneNames.Basket_Match);
        AutoplayDriver.Attach(session, seed);
        var watch = new MatchWatch(session, tournament);
        // Two halves of at most 5:06 and every stop: an hour of play is far beyond any sound match.
        long limit = (long)(3600 / FrameSeconds);
        for (long f = 0; f < limit && !watch.Decided; f++)
        {
            host.Step();
            watch.AfterFrame(FrameSeconds);
        }
        if (!watch.Decided) return (watch, true);
        host.RunFrames(AfterResultFrames);
        return (watch, watch.BoardAsDecided());
    }

    static void Write(SettingsStore store, params (string Key, int Value)[] values)
    {
        foreach (var (k, v) in values) store.Write(k, v);
    }
}

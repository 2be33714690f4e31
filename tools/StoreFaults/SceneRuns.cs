// Every stored key at hostile values in every court scene, played by the
// autoplay policy: no exception, no match frozen (a stop lasting over 10 s, or
// a side left empty, with no dialog up), and at the deciding period a result,
// a half time or an extra period.
using System.Collections.Concurrent;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace StoreFaults;

/// <summary>
/// Plays court scenes headless, each time with one stored key at a hostile value. HostileKeys
/// builds the cases from scenes, Keys and Hostile and runs them in parallel. Play gives each case
/// its own store, session and host, and returns null or a description of the trouble; it has one
/// check for open play and another for the end of a period. Findings wait in a queue and reach the
/// Tally after the parallel loop, on one thread.
/// </summary>
static class SceneRuns
{
    static readonly int[] Hostile = [-1, 0, 6, 11, 99, int.MinValue, int.MaxValue];
    static readonly string[] Dialogs = [MatchDialogNames.LevelComplete, MatchDialogNames.LevelFail, MatchDialogNames.TourWin, MatchDialogNames.TourLose, MatchDialogNames.PointTable];

    /// <summary>
    /// The values a scene starts from before one is spoilt. Round or Touround is 2 for a deciding
    /// run, so that the period about to end is the one that settles the match.
    /// </summary>
    static (string Key, int Value)[] Base(string scene, bool deciding) => scene switch
    {
        SceneNames.Basket_Match => [("Type", 1), ("LevelNo", 2), ("Round", deciding ? 2 : 1), ("playerSelect", 1), ("OponentSelect", 4), ("UnlockLevels", 2)],
        SceneNames.Tournament => [("Type", 2), ("TeamSelect", 1), ("Oponent1", 2), ("Oponent2", 3), ("Oponent3", 5), ("MatchStatus", 1), ("CheckWin", 1), ("Touround", deciding ? 2 : 1)],
        _ => [("Type", 0)],
    };

    static readonly string[] Keys =
    [
        StoredKeys.Type, StoredKeys.LevelNo, StoredKeys.UnlockLevels, StoredKeys.Round, StoredKeys.PlayerScore, StoredKeys.VisitingScore,
        StoredKeys.PlayerSelect, StoredKeys.OponentSelect, StoredKeys.TeamSelect, StoredKeys.Oponent1, StoredKeys.Oponent2, StoredKeys.Oponent3,
        StoredKeys.MatchStatus, StoredKeys.Touround, StoredKeys.TeamScore, StoredKeys.VisitTeamScore, StoredKeys.CheckWin, StoredKeys.CheckLose, StoredKeys.Removead,
    ];

    public static Tally HostileKeys(bool deciding)
    {
        var t = new Tally();
        var cases = new List<(string Scene, string Key, int Value)>();
        foreach (var scene in new[] { SceneNames.Training, SceneNames.Basket_Match, SceneNames.Tournament })
        {
            if (deciding && scene == SceneNames.Training) continue; // training never ends by time
            // Nineteen keys at seven values make 133 cases a scene: 399 in open play, 266 at the
            // deciding period.
            foreach (var key in Keys) foreach (int v in Hostile) cases.Add((scene, key, v));
        }
        var problems = new ConcurrentQueue<(string Kind, string What)>();
        // At least one worker: on a single processor 1 / 2 gives 0, which the options refuse.
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, c =>
        {
            string what = $"{c.Scene} {c.Key}={c.Value}{(deciding ? " at the deciding period" : "")}";
            try
            {
                var problem = Play(c.Scene, c.Key, c.Value, deciding);
                if (problem is not null) problems.Enqueue(("frozen", $"{what}: {problem}"));
            }
            catch (Exception e)
            {
                // Caught per case, because an exception leaving the body would keep the loop from
                // starting the remaining cases.
                problems.Enqueue(("crash", $"{what}: {e.GetType().Name}: {e.Message}"));
            }
        });
        t.Runs = cases.Count;
        foreach (var (kind, what) in problems)
            if (kind == "crash") t.Fail(ref t.Crashes, what);
            else t.Fail(ref t.Frozen, what);
        return t;
    }

    // Null when the scene played sensibly; otherwise what went wrong.
    static string? Play(string scene, string key, int value, bool deciding)
    {
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in Base(scene, deciding)) store.Write(k, v);
        // Must follow the base values, so that it replaces the one stored under the same key.
        store.Write(key, value);
        var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 7);
        var host = new HeadlessHost(session);
        session.Scenes.Load(scene);
        AutoplayDriver.Attach(session, 7);
        host.RunFrames(2);
        // Read after the scene's own load, so a higher count later means the game moved on by
        // itself.
        int loadsAtStart = session.Scenes.LoadCount;

        if (deciding)
        {
            host.RunFrames(60);
            var clock = session.Scenes.Current.FindFirst<ScorerTimeHUD>();
            if (clock is null) return "no clock";
            // Half a second early, so the clock crosses the end in ordinary steps: an end of 120
            // resumes at 119.5.
            clock.timeMatch = EndSeconds(session) - 0.5f;
            for (int f = 0; f < 600; f++)
            {
                host.Step();
                if (session.Scenes.LoadCount > loadsAtStart || AnyDialog(session)) return null;
            }
            return "no result, half time or extra period within 10 s of the end";
        }

        // Both count consecutive frames at 60 a second: stopped fails on its 601st, emptySide on
        // its 61st. A dialog or a missing referee sets both back to 0.
        int stopped = 0, emptySide = 0;
        for (int f = 0; f < 1200; f++)
        {
            host.Step();
            var referee = session.Scenes.Current.FindFirst<InGameState>();
            if (referee is null || AnyDialog(session)) { stopped = emptySide = 0; continue; }
            stopped = referee.state == InGameState.GameState.PLAYING ? 0 : stopped + 1;
            bool match = session.Scenes.Current.Name != SceneNames.Training;
            emptySide = match && (referee.players.Length == 0 || referee.oponents.Length == 0) ? emptySide + 1 : 0;
            if (stopped > 600) return $"stuck in {referee.state} for 10 s";
            if (emptySide > 60) return "a side has no players";
        }
        return null;
    }

    static bool AnyDialog(GameSession session)
    {
        var g = session.Scenes.Current.FindFirst<GameController>();
        return g is not null && Dialogs.Any(g.IsShown);
    }

    // The clock time at which the current period ends, from the values the scene plays with.
    static float EndSeconds(GameSession session)
    {
        // Read from the store, not from Base, since the hostile value may be the type or the level
        // itself. Other types take the first second the level's rule accepts, with 75 asked as 1
        // minute 15, or 600 if none does.
        if (session.Settings.Read(StoredKeys.Type) == StoredKeys.Tournament) return 120f;
        int level = session.Settings.Read(StoredKeys.LevelNo);
        for (int s = 0; s < 600; s++) if (InGameState.LevelEndReached(level, s / 60, s % 60)) return s;
        return 600f;
    }
}

// Plays one simulated match headless, from the stored choices a player would
// have made to the result dialog: both halves of a level, or one tournament
// match with its extra periods. The autoplay policy plays the human team.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Randomness;
using HoopNations.Engine.Storage;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Simulation;

public static class MatchRunner
{
    /// <summary>Game time after which a match that has not ended counts as unfinished.</summary>
    public const float MaxSeconds = 40f * 60f;

    /// <param name="forced">Plays at this difficulty instead of the level's (for measuring the curve while tuning).</param>
    public static MatchOutcome Play(SimulatedMatch match, AutoplayPolicy policy, float frameSeconds = 1f / 60f, Difficulty? forced = null)
    {
        var store = SettingsStore.InMemory();
        var pick = new GameRandom(match.Seed ^ 0x7EA5);
        string scene = Choose(store, match, pick);
        using var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), match.Seed);
        var host = new HeadlessHost(session, frameSeconds);
        session.Scenes.Load(scene);
        AutoplayPolicies.Attach(session, match.Seed, policy);

        var outcome = new MatchOutcome { Match = match };
        var observer = new MatchObserver(session, outcome);
        long limit = (long)(MaxSeconds / frameSeconds);
        Engine.Scenes.Scene? seen = null;
        InGameState? referee = null;
        GameController? controller = null;
        for (long f = 0; f < limit; f++)
        {
            host.Step();
            observer.AfterFrame();
            if (session.Scenes.Current != seen)
            {
                seen = session.Scenes.Current;
                referee = seen.FindFirst<InGameState>();
                controller = seen.FindFirst<GameController>();
                if (forced is Difficulty d) DifficultyParts.Override(seen, d);
            }
            if (referee is not null && Decided(session, match, referee, controller, outcome)) break;
        }
        outcome.SimulatedSeconds = host.Frames * (double)frameSeconds;
        return outcome;
    }

    // The keys the selection screens would have stored, with teams drawn from the match's seed.
    static string Choose(SettingsStore store, SimulatedMatch match, GameRandom pick)
    {
        int own = pick.Range(0, 6);
        int Other(params int[] taken)
        {
            while (true)
            {
                int t = pick.Range(0, 6);
                if (Array.IndexOf(taken, t) < 0) return t;
            }
        }
        if (!match.IsTournament)
        {
            store.Write(StoredKeys.Type, StoredKeys.LevelMode);
            store.Write(StoredKeys.LevelNo, match.Level);
            store.Write(StoredKeys.Round, 1);
            store.Write(StoredKeys.PlayerSelect, own);
            store.Write(StoredKeys.OponentSelect, Other(own));
            store.Write(StoredKeys.PlayerScore, 0);
            store.Write(StoredKeys.VisitingScore, 0);
            return SceneNames.Basket_Match;
        }
        int a = Other(own), b = Other(own, a), c = Other(own, a, b);
        store.Write(StoredKeys.Type, StoredKeys.Tournament);
        store.Write(StoredKeys.TeamSelect, own);
        store.Write(StoredKeys.Oponent1, a);
        store.Write(StoredKeys.Oponent2, b);
        store.Write(StoredKeys.Oponent3, c);
        store.Write(StoredKeys.MatchStatus, match.TournamentMatch);
        store.Write(StoredKeys.CheckWin, match.TournamentMatch);
        store.Write(StoredKeys.CheckLose, 0);
        store.Write(StoredKeys.Touround, 1);
        store.Write(StoredKeys.TeamScore, 0);
        store.Write(StoredKeys.VisitTeamScore, 0);
        return SceneNames.Tournament;
    }

    static bool Decided(GameSession session, SimulatedMatch match, InGameState referee, GameController? controller, MatchOutcome outcome)
    {
        if (match.IsTournament)
        {
            // The end decision counts the match before anything else reads the store.
            if (session.Settings.Read(StoredKeys.MatchStatus) == match.TournamentMatch) return false;
            outcome.HumanPoints = referee.tourPlayText;
            outcome.ComputerPoints = referee.tourVisitText;
        }
        else
        {
            if (controller is null || !(controller.IsShown(MatchDialogNames.LevelComplete) || controller.IsShown(MatchDialogNames.LevelFail))) return false;
            outcome.HumanPoints = referee.plyText;
            outcome.ComputerPoints = referee.opontText;
        }
        outcome.Finished = true;
        outcome.Box = referee.SceneObject.Scene.FindFirst<BoxScoreKeeper>();
        return true;
    }
}

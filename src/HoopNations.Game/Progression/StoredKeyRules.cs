// What stored values each court scene can play with, in one table: a player's
// settings file may hold anything (an old file, a hand edit, a crash between
// two writes), and a value outside what a scene can play leaves a side empty,
// a clock that never ends a period, or a count that overflows. Each rule says
// what the scene uses instead and why; the check applies them before anything
// in the scene reads the store (StoredKeysCheck).
//
//   Training       "Type" is training: the court plays as training whatever mode was stored.
//   Basket_Match   "Type" 1; "LevelNo" 1..10; "Round" 1, 2 or 3 (a level just won: the teams without a
//                  banner); "playerSelect" and "OponentSelect" 0..5; carried scores 0 in a first half,
//                  0..999 in a second or a won one; "hn.versus" 0 or 1, and for a match between two
//                  people "hn.versusSize" 2..5.
//   Tournament     "Type" 2; the four team numbers 0..5, kept distinct; the standing adds up
//                  ("CheckWin" + "CheckLose" = "MatchStatus" <= 3; the counts follow "MatchStatus");
//                  "Touround" 1 or 2; carried scores as in level mode. A standing of three
//                  decided matches is the end of the tournament: its final result is shown.
//   Both courts, LevelSelection and Records: the records per country add up (StoredKeyRules.Records.cs).
namespace HoopNations.Game.Progression;

public static partial class StoredKeyRules
{
    /// <summary>No half of any level comes near this; the board shows three digits.</summary>
    public const int MaxCarriedScore = 999;

    public const int CountryCount = 6;
    public const int MatchesPerTournament = 3;

    public readonly record struct Repair(string Key, int Stored, int Used, string Why);

    public enum Outcome
    {
        /// <summary>The scene plays its match with the (repaired) values.</summary>
        Play,
        /// <summary>A tournament scene whose tournament is over: show its final result and table.</summary>
        ShowFinalResult,
    }

    /// <summary>The repairs a scene needs before it starts, in the order they apply; reads the stored values through <paramref name="read"/>.</summary>
    public static Outcome Check(string scene, Func<string, int> read, List<Repair> repairs)
    {
        var values = new Values(read, repairs);
        switch (scene)
        {
            case SceneNames.Training:
                values.Require(StoredKeys.Type, StoredKeys.Training, "the training court plays as training");
                return Outcome.Play;
            case SceneNames.Basket_Match:
                Records(values);
                return LevelMatch(values);
            case SceneNames.Tournament:
                Records(values);
                return TournamentMatch(values);
            case SceneNames.LevelSelection:
            case SceneNames.Records:
                Records(values);
                return Outcome.Play;
            default:
                return Outcome.Play;
        }
    }

    static Outcome LevelMatch(Values v)
    {
        v.Require(StoredKeys.Type, StoredKeys.LevelMode, "the level court plays level mode");
        v.InRange(StoredKeys.LevelNo, 1, 10, 1, "levels run from 1 to 10");
        Period(v, StoredKeys.Round, StoredKeys.PlayerScore, StoredKeys.VisitingScore, LevelWon, "a level match is a first or a second half, or a level won");
        v.InRange(StoredKeys.PlayerSelect, 0, CountryCount - 1, 0, "team numbers run from 0 to 5");
        v.InRange(StoredKeys.OponentSelect, 0, CountryCount - 1, FirstCountryNotIn(v.Get(StoredKeys.PlayerSelect)), "team numbers run from 0 to 5");
        v.InRange(StoredKeys.Versus, 0, 1, 0, "a level match is for one person or for two");
        if (v.Get(StoredKeys.Versus) == 1)
            v.InRange(StoredKeys.VersusSize, VersusMatch.SmallestSide, VersusMatch.LargestSide, VersusMatch.SmallestSide, "a match for two fields two to five a side");
        return Outcome.Play;
    }

    static Outcome TournamentMatch(Values v)
    {
        v.Require(StoredKeys.Type, StoredKeys.Tournament, "the tournament court plays the tournament");
        string[] teams = [StoredKeys.TeamSelect, StoredKeys.Oponent1, StoredKeys.Oponent2, StoredKeys.Oponent3];
        for (int i = 0; i < teams.Length; i++)
        {
            int n = v.Get(teams[i]);
            if (n >= 0 && n < CountryCount) continue;
            var used = new List<int>();
            foreach (var other in teams)
                if (other != teams[i] && v.Get(other) is >= 0 and < CountryCount) used.Add(v.Get(other));
            v.Set(teams[i], FirstCountryNotIn([.. used]), "team numbers run from 0 to 5");
        }

        Standing(v);
        if (v.Get(StoredKeys.MatchStatus) == MatchesPerTournament) return Outcome.ShowFinalResult;
        Period(v, StoredKeys.Touround, StoredKeys.TeamScore, StoredKeys.VisitTeamScore, 2, "a tournament match is a first half, or a second half or extra period");
        return Outcome.Play;
    }

    // Wins and losses add up to the matches decided, 0..3. "MatchStatus" picks the opponent the
    // player sees, so it is kept when it can be and the counts are made to agree with it.
    static void Standing(Values v)
    {
        int w = v.Get(StoredKeys.CheckWin), l = v.Get(StoredKeys.CheckLose), played = v.Get(StoredKeys.MatchStatus);
        if (w >= 0 && l >= 0 && played is >= 0 and <= MatchesPerTournament && w + l == played) return;
        string why = $"the standing ({w} won, {l} lost, {played} decided) does not add up";
        if (played is >= 0 and <= MatchesPerTournament)
        {
            if (w >= 0 && w <= played) v.Set(StoredKeys.CheckLose, played - w, why);
            else if (l >= 0 && l <= played) v.Set(StoredKeys.CheckWin, played - l, why);
            else { v.Set(StoredKeys.CheckWin, 0, why); v.Set(StoredKeys.CheckLose, played, why); }
        }
        else if (w >= 0 && l >= 0 && w <= MatchesPerTournament && l <= MatchesPerTournament - w)
        {
            v.Set(StoredKeys.MatchStatus, w + l, why);
        }
        else
        {
            v.Set(StoredKeys.CheckWin, 0, why + ": it is counted afresh");
            v.Set(StoredKeys.CheckLose, 0, why + ": it is counted afresh");
            v.Set(StoredKeys.MatchStatus, 0, why + ": it is counted afresh");
        }
    }

    // 1 first half (from 0-0), 2 second half or extra period (from the carried scores).
    /// <summary>"Round" once the second half of a level was won: the court then fields the teams and nothing else.</summary>
    public const int LevelWon = 3;

    // Periods run from 1 (a first half, no carried score) to the last value the mode stores.
    static void Period(Values v, string periodKey, string ownScore, string otherScore, int last, string why)
    {
        int period = v.Get(periodKey);
        if (period < 1 || period > last)
        {
            v.Set(periodKey, 1, why + ": it starts from the first half");
            period = 1;
        }
        foreach (var key in new[] { ownScore, otherScore })
        {
            int score = v.Get(key);
            if (period == 1 && score != 0) v.Set(key, 0, "a first half starts from 0-0");
            else if (period > 1 && score is < 0 or > MaxCarriedScore) v.Set(key, 0, $"a carried score is 0..{MaxCarriedScore}");
        }
    }

    static int FirstCountryNotIn(params int[] used)
    {
        for (int n = 0; n < CountryCount; n++)
            if (Array.IndexOf(used, n) < 0) return n;
        return 0;
    }

    // The stored values as the rules have repaired them so far.
    sealed class Values(Func<string, int> read, List<Repair> repairs)
    {
        readonly Dictionary<string, int> repaired = new(StringComparer.Ordinal);

        public int Get(string key) => repaired.TryGetValue(key, out int v) ? v : read(key);

        public void Set(string key, int value, string why)
        {
            int now = Get(key);
            if (now == value) return;
            repaired[key] = value;
            repairs.Add(new Repair(key, now, value, why));
        }

        public void Require(string key, int value, string why) => Set(key, value, why);

        public void InRange(string key, int low, int high, int instead, string why)
        {
            int now = Get(key);
            if (now < low || now > high) Set(key, instead, why);
        }
    }
}

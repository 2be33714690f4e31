// The end of a period: the level's end time or the tournament's two minutes,
// then half time (scores stored, teams hidden, the scene reloaded), an extra
// period after a tied tournament match, or the result of the match, read back
// from the scoreboard's texts, added to the player's record with his country
// (CountryRecords) and handed to the result dialogs by name.
using System.Globalization;
using HoopNations.Engine.Services;
using HoopNations.Engine.Timing;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Match;

public sealed partial class InGameState
{
    public const float HalfTimeReload = 6.5f;
    public const float ExtraPeriodReload = 1.0f;

    /// <summary>
    /// The horn has gone for this scene's period: nothing is credited any more and the clock stands at the
    /// time the period ended, so the board, the stored scores and a result dialog all tell the same score.
    /// </summary>
    public bool PeriodOver { get; private set; }

    /// <summary>This scene's points are in the stored scores now (half time, or a tie before the extra period).</summary>
    public bool ScoresStored { get; private set; }

    /// <summary>Whether the clock shows the end of a half of this level; levels outside 1..10 never end.</summary>
    public static bool LevelEndReached(int level, int m, int s) => level switch
    {
        1 or 2 => m >= 1 && s >= 16,
        3 => m >= 2,
        4 => m >= 2 && s >= 16,
        5 => m == 3 && s >= 5,
        6 => m == 3 && s >= 59,
        7 => m >= 4 && s >= 16,
        8 => m >= 4 && s >= 56,
        // 04:59: between level 8's 04:56 and level 10's 05:06, a second the clock shows.
        9 => m >= 4 && s >= 59,
        10 => m >= 5 && s >= 6,
        _ => false,
    };

    // Run every frame of open play; each test acts at most once per scene.
    void PeriodEndTests()
    {
        if (scorerTime is null) return;
        int type = Session.Settings.Read(StoredKeys.Type);
        if (type == StoredKeys.LevelMode && flag && LevelEndReached(Level, scorerTime.minutes, scorerTime.seconds)) forLevelEnd();
        if (type == StoredKeys.Tournament && scorerTime.minutes == 2 && roundFlag) forTournament();
    }

    public void forLevelEnd()
    {
        flag = false;
        var store = Session.Settings;
        int round = store.Read(StoredKeys.Round);
        if (round == 1)
        {
            PeriodOver = true;
            store.Write(StoredKeys.Round, 2);
            store.Write(StoredKeys.PlayerScore, score_local);
            store.Write(StoredKeys.VisitingScore, score_visiting);
            ScoresStored = true;
            HalfTime();
            CallLater(nameof(LoadAfter), HalfTimeReload);
        }
        else if (round == 2)
        {
            PeriodOver = true;
            plyText = ShownScore(0);
            opontText = ShownScore(1);
            if (VersusMatch.IsOn(store.Read))
            {
                VersusEnd(store);
                return;
            }
            CountryRecords.AddLevelMatch(store, plyText, opontText);
            if (opontText < plyText)
            {
                CallResult(nameof(GameController.OnLevelComplete));
                Level = store.Read(StoredKeys.LevelNo);
                Session.Analytics.Progression(ProgressionStatus.Complete, Session.App.VersionText, "Game_Complete", Level);
                store.Write(StoredKeys.Round, 3);
            }
            else
            {
                CallResult(nameof(GameController.OnLevelFail));
                Level = store.Read(StoredKeys.LevelNo);
                Session.Analytics.Progression(ProgressionStatus.Fail, Session.App.VersionText, "Game_Fail", Level);
            }
        }
    }

    // Two people play until one leads: a tie after the second half plays a further one from the tied totals.
    void VersusEnd(Engine.Storage.SettingsStore store)
    {
        if (plyText != opontText)
        {
            CallResult(nameof(GameController.OnVersusResult));
            store.Write(StoredKeys.Round, 3);
            return;
        }
        store.Write(StoredKeys.PlayerScore, plyText);
        store.Write(StoredKeys.VisitingScore, opontText);
        ScoresStored = true;
        CallLater(nameof(LoadAfter), ExtraPeriodReload);
    }

    public void LoadAfter() => Session.Scenes.Load(SceneNames.Basket_Match);

    public void forTournament()
    {
        roundFlag = false;
        var store = Session.Settings;
        int round = store.Read(StoredKeys.Touround);
        if (round == 1)
        {
            PeriodOver = true;
            store.Write(StoredKeys.Touround, 2);
            store.Write(StoredKeys.TeamScore, score_local);
            store.Write(StoredKeys.VisitTeamScore, score_visiting);
            ScoresStored = true;
            HalfTime();
            CallLater(nameof(AgainRound2), HalfTimeReload);
        }
        else if (round == 2)
        {
            PeriodOver = true;
            tourPlayText = ShownScore(0);
            tourVisitText = ShownScore(1);
            int k = store.Read(StoredKeys.MatchStatus);
            // The result dialog reads the new count but the old match number.
            if (tourPlayText > tourVisitText)
            {
                store.Write(StoredKeys.CheckWin, store.Read(StoredKeys.CheckWin) + 1);
                CountryRecords.AddTournamentMatch(store, tourPlayText, tourVisitText);
                CallResult(nameof(GameController.OnLevelComplete2));
                store.Write(StoredKeys.MatchStatus, k + 1);
                PointTableforWin();
            }
            if (tourPlayText < tourVisitText)
            {
                store.Write(StoredKeys.CheckLose, store.Read(StoredKeys.CheckLose) + 1);
                CountryRecords.AddTournamentMatch(store, tourPlayText, tourVisitText);
                CallResult(nameof(GameController.OnLevelFail2));
                store.Write(StoredKeys.MatchStatus, k + 1);
                PointTableforWin();
            }
            if (tourPlayText == tourVisitText)
            {
                // Play on until the reload (the clock standing): the extra period starts from the tied totals.
                store.Write(StoredKeys.TeamScore, tourPlayText);
                store.Write(StoredKeys.VisitTeamScore, tourVisitText);
                ScoresStored = true;
                store.Write(StoredKeys.Touround, 2);
                CallLater(nameof(AgainRound2), ExtraPeriodReload);
            }
        }
    }

    public void AgainRound2() => Session.Scenes.Load(SceneNames.Tournament);

    public void PointTableforWin()
    {
        var store = Session.Settings;
        string? op = (store.Read(StoredKeys.CheckWin), store.Read(StoredKeys.CheckLose)) switch
        {
            (1, 0) => nameof(Point_Table.PointsTableforFirstWin),
            (2, 0) => nameof(Point_Table.PointsTableforSecondWin),
            (3, 0) => nameof(Point_Table.PointsTableforThirdWin),
            (0, 1) => nameof(Point_Table.PointTableAfterFirstLose),
            (1, 2) => nameof(Point_Table.FirstWinAndSecondLose),
            (0, 3) => nameof(Point_Table.PointTableAfterThirdLose),
            (2, 1) => nameof(Point_Table.SecondWinAndFirstLose),
            (0, 2) => nameof(Point_Table.PointTableAfterSecondLose),
            (1, 1) => nameof(Point_Table.FirstWinAndFirstLose),
            _ => null,
        };
        if (op is null || Table is null) return;
        Session.Operations.FindOrReport(typeof(Point_Table), op, "Points table call", SceneObject.Name, Session.Log)?.Invoke(Table);
    }

    // Both teams leave the court; the state machine runs on behind the half-time camera until the reload.
    void HalfTime()
    {
        foreach (var p in playerComponents) { p.state = Player.Player_State.RESTING; p.SceneObject.SwitchOn(false); }
        foreach (var p in opponentComponents) { p.state = Player.Player_State.RESTING; p.SceneObject.SwitchOn(false); }
        state = GameState.SCORED;
        dumyCamera?.SwitchOn(true);
    }

    protected override void DeclareCallsByName(CallsByName calls)
    {
        calls.Own(nameof(LoadAfter), nameof(AgainRound2));
        calls.On<GameController>(nameof(GameController.OnLevelComplete), nameof(GameController.OnLevelFail), nameof(GameController.OnVersusResult),
            nameof(GameController.OnLevelComplete2), nameof(GameController.OnLevelFail2));
        calls.On<Point_Table>(nameof(Point_Table.PointsTableforFirstWin), nameof(Point_Table.PointsTableforSecondWin),
            nameof(Point_Table.PointsTableforThirdWin), nameof(Point_Table.PointTableAfterFirstLose),
            nameof(Point_Table.FirstWinAndSecondLose), nameof(Point_Table.PointTableAfterThirdLose),
            nameof(Point_Table.SecondWinAndFirstLose), nameof(Point_Table.PointTableAfterSecondLose),
            nameof(Point_Table.FirstWinAndFirstLose));
    }

    void CallResult(string operation)
    {
        if (G_Control is null) return;
        Session.Operations.FindOrReport(typeof(GameController), operation, "Match result call", SceneObject.Name, Session.Log)?.Invoke(G_Control);
    }

    // The scoreboard writes plain decimal numbers; a missing or unreadable text counts 0.
    int ShownScore(int index) =>
        index < textx.Length && int.TryParse(textx[index].Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
}

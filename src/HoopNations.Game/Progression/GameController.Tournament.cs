// The tournament's result dialogs, the points table's buttons and the step to
// the next match. The four flag holders are the rows of the standing, the
// player's row marked by its holder's own image; the rows each result shows
// are fixed per standing (wins W, losses L, read afresh from the store).
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Progression;

public sealed partial class GameController
{
    const int Player = -1;   // stands for the player's own team in a row of flags

    public void OnLevelComplete2()
    {
        BeginTournamentResult();
        var store = Session.Settings;
        int w = store.Read(StoredKeys.CheckWin), l = store.Read(StoredKeys.CheckLose);
        if (w == 1 && l == 0)
        {
            ShowRows(Player, 2, 1, 3);
            SetDialog(MatchDialogNames.LevelComplete, true);
            Session.Log.Info("Win_1 Lose _ 0");
        }
        else if (w == 1 && l == 1)
        {
            ShowRows(2, Player, 1, 3);
            SetHolderImage(playerFlag, false);
            SetHolderImage(oponentFlag, true);
            SetDialog(MatchDialogNames.LevelComplete, true);
            Session.Log.Info("Win_1 Lose_1");
        }
        else if (w == 2 && l == 1) { EndOfTournament(MatchDialogNames.TourLose); Session.Log.Info("Win_2_Lose_1"); }
        else if (w == 3) { EndOfTournament(MatchDialogNames.TourWin); Session.Log.Info("Win_3"); }
        else if (w == 2 && l == 0)
        {
            ShowRows(Player, 3, 2, 1);
            SetDialog(MatchDialogNames.LevelComplete, true);
            SetDialog(MatchDialogNames.RateUs, true);
        }
        else if (w == 1 && l == 2) EndOfTournament(MatchDialogNames.TourLose);
    }

    public void OnLevelFail2()
    {
        BeginTournamentResult();
        var store = Session.Settings;
        int l = store.Read(StoredKeys.CheckLose), w = store.Read(StoredKeys.CheckWin);
        if (l == 1 && w == 0) { LostRows(); Session.Log.Info("Lose_1 Win 0s"); }
        else if (l == 1 && w == 1) { LostRows(); Session.Log.Info("Lose_1 Win 1"); }
        else if (l == 2 && w == 0)
        {
            ShowRow(playerFlag, 1); SetHolderImage(playerFlag, false);
            ShowRow(oponentFlag, 3); SetHolderImage(oponentFlag, false);
            ShowRow(playerFlag1, Player); SetHolderImage(playerFlag1, true);
            ShowRow(oponentFlag1, 2);
            SetDialog(MatchDialogNames.LevelFail, true);
            Session.Log.Info("Lose_2 Win 0");
        }
        else if (l == 2 && w == 1) { EndOfTournament(MatchDialogNames.TourLose); Session.Log.Info("Lose_2 Win 1"); }
        else if (l == 3) EndOfTournament(MatchDialogNames.TourLose);
        else if (l == 1 && w == 2) { EndOfTournament(MatchDialogNames.TourLose); Session.Log.Info("Lose_1 Win 2"); }
    }

    public void ScoreBoard() => ShowTable();

    public void PointsTable() => ShowTable();

    public void DisableTable()
    {
        OnButtonSound();
        SetDialog(MatchDialogNames.PointTable, false);
    }

    // No click here: the scene is replaced at once.
    public void nextMatch()
    {
        var store = Session.Settings;
        store.Write(StoredKeys.Touround, 1);
        store.Write(StoredKeys.TeamScore, 0);
        store.Write(StoredKeys.VisitTeamScore, 0);
        Session.Scenes.LoadInBackground(SceneNames.Tournament);
    }

    void ShowTable()
    {
        OnButtonSound();
        SetDialog(MatchDialogNames.PointTable, true);
    }

    // Stop the clock and the players before the dialog comes up.
    void BeginTournamentResult()
    {
        if (textx.Length > 2)
        {
            var clock = textx[2].SceneObject.Get<ScorerTimeHUD>();
            if (clock is not null) clock.Enabled = false;
        }
        StopPlayers();
    }

    // Lost the first match, or lost after a win: the same rows.
    void LostRows()
    {
        ShowRow(playerFlag, 1); SetHolderImage(playerFlag, false);
        ShowRow(oponentFlag, Player); SetHolderImage(oponentFlag, true);
        ShowRow(playerFlag1, 3);
        ShowRow(oponentFlag1, 2);
        SetDialog(MatchDialogNames.LevelFail, true);
    }

    void EndOfTournament(string dialog)
    {
        FinalRows();
        SetDialog(dialog, true);
        SetDialog(MatchDialogNames.RateUs, true);
    }

    // The last table is filled too, or its rows are four empty boxes: the player in the row of his
    // number of wins (the final numbers are fixed per standing), framed, the opponents in match order.
    void FinalRows()
    {
        int wins = Math.Clamp(Session.Settings.Read(StoredKeys.CheckWin), 0, 3);
        int playerRow = 3 - wins, opponent = 1;
        var rows = new[] { playerFlag, oponentFlag, playerFlag1, oponentFlag1 };
        for (int r = 0; r < rows.Length; r++)
        {
            ShowRow(rows[r], r == playerRow ? Player : opponent++);
            SetHolderImage(rows[r], r == playerRow);
        }
    }

    void ShowRows(int row0, int row1, int row2, int row3)
    {
        ShowRow(playerFlag, row0);
        ShowRow(oponentFlag, row1);
        ShowRow(playerFlag1, row2);
        ShowRow(oponentFlag1, row3);
    }

    /// <summary>Shows on a holder the player's team, or the opponent of match 1, 2 or 3 (kept in <see cref="oindex"/> while used).</summary>
    void ShowRow(SceneObject? holder, int team)
    {
        if (team == Player) { ShowChild(holder, pindex); return; }
        oindex = Session.Settings.Read(team switch { 1 => StoredKeys.Oponent1, 2 => StoredKeys.Oponent2, _ => StoredKeys.Oponent3 });
        ShowChild(holder, oindex);
    }

    static void SetHolderImage(SceneObject? holder, bool on)
    {
        var image = holder?.Get<Image>();
        if (image is not null) image.Enabled = on;
    }
}

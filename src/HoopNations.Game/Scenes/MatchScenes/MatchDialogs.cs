// The in-match dialogs of a court scene, children of one dialog canvas above
// the HUD and below the loading overlay, all switched off: pause, the level
// or tournament results, the points table, the end of the tournament, the
// box score, the rate-us invitation, the leave-the-match question, and the
// controls screen the pause dialog opens (over it, so Back returns to the pause). Buttons are bound to
// the scene's GameController (and the table's to its Point_Table).
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Sounds;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Options;
using HoopNations.Game.Progression;
using static HoopNations.Game.Scenes.MatchScenes.DialogParts;
using HoopNations.Game.Scenes.Court;
using HoopNations.Game.Scenes.Settings;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class MatchDialogs
{
    public const int SortOrder = 50;
    /// <summary>Wide enough for a row of four buttons (a result's BOX SCORE beside its others).</summary>
    public const float ResultWidth = 840;

    /// <summary>The dialog parent with every dialog of a match scene; <paramref name="order"/> is the scene's country order.</summary>
    public static SceneObject Build(Scene scene, GameController g, IReadOnlyList<string> order, bool tournament, Point_Table? table, Match.BoxScoreKeeper box)
    {
        var root = Root(scene);
        var ribbon = scene.Session.State<BannerSprites>().Ribbon;
        var flags = scene.Session.State<FlagSprites>();

        ControlsMenu? controls = null;
        Pause(scene, root, g, ribbon, () => controls?.Open(), panel =>
        {
            g.PlayDialog = FlagHolder(scene, panel, "PlayDialog", new Vector2(-110, 30), order, flags, marked: false);
            g.OpoDialog = FlagHolder(scene, panel, "OpoDialog", new Vector2(110, 30), order, flags, marked: false);
            UiParts.Label(scene, panel, "Versus", new Vector2(0, 30), new Vector2(80, 50), "VS", 30, Accent);
        });
        if (tournament) TournamentDialogs.Build(scene, root, g, table!, order, flags, ribbon);
        else LevelResults(scene, root, g, order, flags, ribbon);
        // Over the results and the points table it is opened from.
        BoxScoreDialog.Build(scene, root, g, box, ribbon);
        CommonDialogs(scene, root, g, ribbon);
        controls = ControlsPanel.Build(scene, root, scene.Session.State<GameSounds>().Click);
        // Unlocks the next level when the level-complete dialog first shows.
        if (!tournament)
            root.FindChild(MatchDialogNames.LevelComplete)!.Add<LevelCompleteScript>(l => l.RateUsDialig = root.FindChild(MatchDialogNames.RateUs));
        return root;
    }

    /// <summary>The training court's dialogs: pause and the leave-the-match question.</summary>
    public static SceneObject BuildForTraining(Scene scene, GameController g)
    {
        var root = Root(scene);
        var ribbon = scene.Session.State<BannerSprites>().Ribbon;
        ControlsMenu? controls = null;
        Pause(scene, root, g, ribbon, () => controls?.Open(), panel => Line(scene, panel, new Vector2(0, 30), "Training court"));
        CommonDialogs(scene, root, g, ribbon);
        controls = ControlsPanel.Build(scene, root, scene.Session.State<GameSounds>().Click);
        return root;
    }

    static SceneObject Root(Scene scene)
    {
        var root = scene.CreateObject("Dialogs");
        root.Add<Canvas>(c => { c.SortOrder = SortOrder; c.Scaling = CanvasScaling.FitInside; });
        root.Add<WidgetRect>(r => r.Fill());
        return root;
    }

    static void Pause(Scene scene, SceneObject root, GameController g, Sprite ribbon, Action openControls, Action<SceneObject> body)
    {
        Dialog(scene, root, MatchDialogNames.LevelPause, "PAUSED", new Vector2(640, 440), ribbon, out var panel);
        body(panel);
        var b = Buttons(scene, panel, -100, ("Resume", Orange, g.OnResume), ("Restart", Blue, g.OnRestart), ("Home", Grey, g.goHome));
        // Under the whole row, so Down reaches it from any of the three.
        Button(scene, panel, "Controls", new Vector2(0, -185), Blue, openControls, width: 550);
        // Back on the pause dialog plays on.
        Keys(back: b[0], first: b[0]);
    }

    static void LevelResults(Scene scene, SceneObject root, GameController g, IReadOnlyList<string> order, FlagSprites flags, Sprite ribbon)
    {
        Dialog(scene, root, MatchDialogNames.LevelComplete, "LEVEL COMPLETE", new Vector2(ResultWidth, 360), ribbon, out var won);
        Line(scene, won, new Vector2(0, 88), "You won the match!", 26);
        ScoreRow(scene, won, order, flags, out g.playerFlag, out g.oponentFlag, out g.playerText, out g.OponentText);
        // A match that has ended is not left by a question: Home on a result goes home.
        var w = Buttons(scene, won, -115, ("Home", Grey, g.OnHome), ("Restart", Blue, g.OnRestart), (BoxScoreDialog.OpenLabel, Blue, g.OnBoxScore), ("Next", Orange, g.OnNext));
        Keys(back: w[0], first: w[3]);

        Dialog(scene, root, MatchDialogNames.LevelFail, "LEVEL FAILED", new Vector2(ResultWidth, 360), ribbon, out var lost);
        Line(scene, lost, new Vector2(0, 88), "Lead after the second half to win.", 26);
        ScoreRow(scene, lost, order, flags, out g.playerFlag1, out g.oponentFlag1, out g.playerText1, out g.OponentText1);
        var l = Buttons(scene, lost, -115, ("Home", Grey, g.OnHome), (BoxScoreDialog.OpenLabel, Blue, g.OnBoxScore), ("Restart", Orange, g.OnRestart));
        Keys(back: l[0], first: l[2]);

        Dialog(scene, root, MatchDialogNames.VersusResult, "FULL TIME", new Vector2(ResultWidth, 360), ribbon, out var versus);
        g.VersusWinner = Line(scene, versus, new Vector2(0, 88), "", 30);
        ScoreRow(scene, versus, order, flags, out g.VersusOwnFlag, out g.VersusOtherFlag, out g.VersusOwnText, out g.VersusOtherText);
        UiParts.Label(scene, versus, "PlayerOne", new Vector2(-200, -45), new Vector2(160, 30), "PLAYER 1", 20, Ink);
        UiParts.Label(scene, versus, "PlayerTwo", new Vector2(200, -45), new Vector2(160, 30), "PLAYER 2", 20, Ink);
        var v = Buttons(scene, versus, -115, ("Home", Grey, g.OnHome), (BoxScoreDialog.OpenLabel, Blue, g.OnBoxScore), ("Rematch", Orange, g.OnRestart));
        Keys(back: v[0], first: v[2]);
    }

    // Own flag and score, a dash, the opponent's score and flag; a gold corner badge marks the player's flag.
    static void ScoreRow(Scene scene, SceneObject panel, IReadOnlyList<string> order, FlagSprites flags,
        out SceneObject? own, out SceneObject? other, out Text? ownScore, out Text? otherScore)
    {
        own = FlagHolder(scene, panel, "PlayerFlag", new Vector2(-200, 10), order, flags, marked: false);
        ChosenBadge(scene, panel, "PlayerFlag", new Vector2(-200, 10));
        other = FlagHolder(scene, panel, "OpponentFlag", new Vector2(200, 10), order, flags, marked: false);
        ownScore = UiParts.Label(scene, panel, "PlayerScore", new Vector2(-70, 10), new Vector2(120, 70), "0", 56, Accent);
        UiParts.Label(scene, panel, "Dash", new Vector2(0, 10), new Vector2(40, 70), "-", 56, Ink);
        otherScore = UiParts.Label(scene, panel, "OpponentScore", new Vector2(70, 10), new Vector2(120, 70), "0", 56, Accent);
    }

    static void CommonDialogs(Scene scene, SceneObject root, GameController g, Sprite ribbon)
    {
        Dialog(scene, root, MatchDialogNames.RateUs, "RATE US", new Vector2(560, 300), ribbon, out var rate);
        Line(scene, rate, new Vector2(0, 40), "Enjoying Hoop Nations?", 28);
        Line(scene, rate, new Vector2(0, 0), "Tell others in the store.", 22);
        var r = Buttons(scene, rate, -90, ("Close", Grey, g.OnRateUsDisable), ("Rate", Orange, g.RateUs));
        g.OpenFailed = Notice(scene, rate, new Vector2(0, -40));
        Keys(back: r[0], first: r[1]);

        Dialog(scene, root, MatchDialogNames.Exit, "LEAVE MATCH?", new Vector2(560, 300), ribbon, out var exit);
        Line(scene, exit, new Vector2(0, 30), "Back to the main menu?", 28);
        var e = Buttons(scene, exit, -90, ("Close", Grey, g.OnExitDisable), ("Home", Orange, g.OnHome));
        // Leaving is never one stray key away: the focus starts on staying.
        Keys(back: e[0], first: e[0]);
    }
}

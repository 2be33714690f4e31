// The in-match dialogs of a court scene, children of one dialog canvas above
// the HUD and below the loading overlay, all switched off: pause, the level
// or tournament results, the points table, the end of the tournament, the
// rate-us invitation and the leave-the-match question. Buttons are bound to
// the scene's GameController (and the table's to its Point_Table).
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Progression;
using static HoopNations.Game.Scenes.MatchScenes.DialogParts;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class MatchDialogs
{
    public const int SortOrder = 50;

    /// <summary>The dialog parent with every dialog of a match scene; <paramref name="order"/> is the scene's country order.</summary>
    public static SceneObject Build(Scene scene, GameController g, IReadOnlyList<string> order, bool tournament, Point_Table? table)
    {
        var root = Root(scene);
        var ribbon = scene.Session.State<BannerSprites>().Ribbon;
        var flags = scene.Session.State<FlagSprites>();

        Pause(scene, root, g, ribbon, panel =>
        {
            g.PlayDialog = FlagHolder(scene, panel, "PlayDialog", new Vector2(-110, 30), order, flags, marked: false);
            g.OpoDialog = FlagHolder(scene, panel, "OpoDialog", new Vector2(110, 30), order, flags, marked: false);
            UiParts.Label(scene, panel, "Versus", new Vector2(0, 30), new Vector2(80, 50), "VS", 30, Accent);
        });
        if (tournament) TournamentDialogs.Build(scene, root, g, table!, order, flags, ribbon);
        else LevelResults(scene, root, g, order, flags, ribbon);
        CommonDialogs(scene, root, g, ribbon);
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
        Pause(scene, root, g, ribbon, panel => Line(scene, panel, new Vector2(0, 30), "Training court"));
        CommonDialogs(scene, root, g, ribbon);
        return root;
    }

    static SceneObject Root(Scene scene)
    {
        var root = scene.CreateObject("Dialogs");
        root.Add<Canvas>(c => { c.SortOrder = SortOrder; c.Scaling = CanvasScaling.FitInside; });
        root.Add<WidgetRect>(r => r.Fill());
        return root;
    }

    static void Pause(Scene scene, SceneObject root, GameController g, Sprite ribbon, Action<SceneObject> body)
    {
        Dialog(scene, root, MatchDialogNames.LevelPause, "PAUSED", new Vector2(640, 330), ribbon, out var panel);
        body(panel);
        var b = Buttons(scene, panel, -100, ("Resume", Orange, g.OnResume), ("Restart", Blue, g.OnRestart), ("Home", Grey, g.goHome));
        // Back on the pause dialog plays on.
        Keys(back: b[0], first: b[0]);
    }

    static void LevelResults(Scene scene, SceneObject root, GameController g, IReadOnlyList<string> order, FlagSprites flags, Sprite ribbon)
    {
        Dialog(scene, root, MatchDialogNames.LevelComplete, "LEVEL COMPLETE", new Vector2(640, 360), ribbon, out var won);
        Line(scene, won, new Vector2(0, 88), "You won the match!", 26);
        ScoreRow(scene, won, order, flags, out g.playerFlag, out g.oponentFlag, out g.playerText, out g.OponentText);
        // A match that has ended is not left by a question: Home on a result goes home.
        var w = Buttons(scene, won, -115, ("Home", Grey, g.OnHome), ("Restart", Blue, g.OnRestart), ("Next", Orange, g.OnNext));
        Keys(back: w[0], first: w[2]);

        Dialog(scene, root, MatchDialogNames.LevelFail, "LEVEL FAILED", new Vector2(640, 360), ribbon, out var lost);
        Line(scene, lost, new Vector2(0, 88), "Lead after the second half to win.", 26);
        ScoreRow(scene, lost, order, flags, out g.playerFlag1, out g.oponentFlag1, out g.playerText1, out g.OponentText1);
        var l = Buttons(scene, lost, -115, ("Home", Grey, g.OnHome), ("Restart", Orange, g.OnRestart));
        Keys(back: l[0], first: l[1]);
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

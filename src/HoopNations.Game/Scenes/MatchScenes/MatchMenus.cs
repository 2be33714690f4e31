// Adds a court scene's GameController with its dialogs, binds the HUD's pause
// button and the pause keys to it, and places the scene's advertisements; the
// tournament's dialog parent also holds the points table.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Ads;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

/// <summary>
/// Both entry points first get a controller from the shared helper, then build the dialogs against
/// it, store them in its Dialogs member and pass them on to the ad placement. The order matters:
/// the dialog builders take the controller as an argument, and the ads take the finished dialogs.
/// Only the match route sets the two flags about results and tournament dialogs; training leaves
/// them untouched.
/// </summary>
public static class MatchMenus
{
    public static GameController Build(Scene scene, CourtParts court, SceneObject loading, bool tournament, Match.BoxScoreKeeper box)
    {
        var g = Controller(scene, court, loading);
        var order = tournament ? StoredKeys.TournamentCountries : StoredKeys.LevelModeCountries;
        // The table component sits on an object of its own; in level mode null goes to the dialog
        // builder instead.
        var table = tournament ? scene.CreateObject("PointTableScript").Add<Point_Table>() : null;
        g.Dialogs = MatchDialogs.Build(scene, g, order, tournament, table, box);
        g.HasResults = true;
        g.HasTournamentDialogs = tournament;
        AdPlacement.Court(court.Hud.Canvas, g.Dialogs);
        return g;
    }

    public static GameController BuildForTraining(Scene scene, CourtParts court, SceneObject loading)
    {
        var g = Controller(scene, court, loading);
        g.Dialogs = MatchDialogs.BuildForTraining(scene, g);
        AdPlacement.Court(court.Hud.Canvas, g.Dialogs);
        return g;
    }

    static GameController Controller(Scene scene, CourtParts court, SceneObject loading)
    {
        var o = scene.CreateObject("GameController");
        var g = o.Add<GameController>(c =>
        {
            c.LoadingImage = loading;
            c.Buttonaudio = court.Sounds.Click;
            c.inGame = court.Referee;
            c.textx = new[] { court.Hud.HomeScore, court.Hud.AwayScore, court.Hud.Clock };
        });
        o.Add<PauseKeys>(k => k.Controller = g);
        o.Add<FocusPause>(f => f.Controller = g);
        // Relies on the HUD's PauseButton object already carrying a Button component.
        court.Hud.PauseButton.Get<Engine.UI.Button>()!.AddClick(g.OnPause);
        return g;
    }
}

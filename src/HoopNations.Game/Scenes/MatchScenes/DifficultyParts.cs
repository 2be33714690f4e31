// Sets the computer team's difficulty on the match scene: the values of
// Difficulty on every opponent-side player, and how long a new carrier of
// each side keeps the ball (the ball's CarrierProtection). Adds the
// computer team's wait for a human throw-in (ComputerReaction).
using HoopNations.Engine.Scenes;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class DifficultyParts
{
    public static void Build(CourtParts court, Difficulty d)
    {
        foreach (var o in court.Scene.Objects)
        {
            if (!o.Tag.StartsWith(StoredKeys.OpponentPrefix, StringComparison.Ordinal)) continue;
            for (int i = 0; i < o.Transform.ChildCount; i++)
                if (o.Transform.Child(i).SceneObject.Get<Player>() is Player p) Set(p, d);
        }
        Set(court.Ball.Protection, d);
        court.Referee.SceneObject.Add<ComputerReaction>(r => { r.InGame = court.Referee; r.Sphere = court.Ball; });
    }

    /// <summary>Gives a running match scene another difficulty (the simulate command's --difficulty).</summary>
    public static void Override(Scene scene, Difficulty d)
    {
        foreach (var o in scene.AllTagged(MatchTags.OponentTeam))
            if (o.Get<Player>() is Player p) Set(p, d);
        if (scene.FindFirst<Sphere>() is Sphere ball) Set(ball.Protection, d);
    }

    static void Set(CarrierProtection hold, Difficulty d)
    {
        hold.HumanSeconds = d.HumanHold;
        hold.ComputerSeconds = d.ComputerHold;
    }

    static void Set(Player p, Difficulty d)
    {
        p.Speed = d.ChaserSpeed;
        p.periodTimeToPause = d.DriveBeforePause;
        p.periodTimeToResume = d.PauseLength;
    }
}

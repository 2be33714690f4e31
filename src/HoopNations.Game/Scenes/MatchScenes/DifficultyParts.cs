// Sets the computer team's difficulty on the match scene: the values of
// Difficulty on every opponent-side player, and the pause it grants the human
// team's throw-in receiver.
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
            {
                var p = o.Transform.Child(i).SceneObject.Get<Player>();
                if (p is null) continue;
                p.Speed = d.ChaserSpeed;
                p.periodTimeToPause = d.DriveBeforePause;
                p.periodTimeToResume = d.PauseLength;
            }
        }
        float reaction = MathF.Max(Difficulty.MinThrowInReaction, d.ThrowInReaction);
        court.Referee.SceneObject.Add<ThrowInReaction>(r => { r.inGame = court.Referee; r.sphere = court.Ball; r.reaction = reaction; });
    }
}

// The tags the match finds its objects by.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public static class MatchTags
{
    public const string PlayerTeam = "PlayerTeam";
    public const string OponentTeam = "OponentTeam";
    public const string Ball = "Ball";
    public const string PlayerRing = "PlayerRing";
    public const string OponentRing = "OponentRing";

    public static bool IsPlayer(string tag) => tag == PlayerTeam || tag == OponentTeam;

    /// <summary>The Player component of each object, looked up once.</summary>
    public static Player[] PlayersOf(SceneObject[] objects)
    {
        var result = new Player[objects.Length];
        for (int i = 0; i < objects.Length; i++) result[i] = objects[i].Get<Player>()!;
        return result;
    }
}

// Where a side's five players stand at the start: their home positions, in
// their own half. The first is the most central (the referee uses the first
// player of a side for kick-offs); smaller line-ups use the first ones, so
// every size from two to five stays balanced across the court.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Game.Match;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class Formation
{
    /// <summary>The player side's spots (attacking +z); the opponent side stands mirrored through the centre.</summary>
    public static readonly ImmutableArray<(Vector3 At, Player.TypePlayer Type)> PlayerSide =
    [
        (new Vector3(0.0f, 0, -2.4f), Player.TypePlayer.POINTGUARD),
        (new Vector3(3.8f, 0, -4.4f), Player.TypePlayer.SHOOTINGGUARD),
        (new Vector3(-3.8f, 0, -4.8f), Player.TypePlayer.SMALLFORWARD),
        (new Vector3(2.2f, 0, -8.4f), Player.TypePlayer.POWERFORWARD),
        (new Vector3(-1.6f, 0, -9.8f), Player.TypePlayer.CENTER),
    ];

    public static Vector3 Spot(int player, bool opponentSide)
    {
        var at = PlayerSide[player].At;
        return opponentSide ? new Vector3(-at.X, at.Y, -at.Z) : at;
    }
}

// Where a player without the ball stands, on either side of the ball. An
// attacker keeps a lane of his own (the x of his home spot) at a depth of his
// own ahead of the ball, so a pass can reach him and he moves up the court
// with the play; a defender who is not chasing stands between the man he
// marks and the basket he defends, not at the ball.
using System.Numerics;

namespace HoopNations.Game.Match;

public static class CourtSpots
{
    /// <summary>How far ahead of the ball, towards the basket attacked, the nearest attacker stands.</summary>
    public const float LeadAhead = 1.5f;
    /// <summary>Each unit a player's home stands behind his side's front player puts his attacking spot this much farther ahead.</summary>
    public const float DepthPerHomeUnit = 0.5f;
    /// <summary>An attacking spot comes no nearer the basket's line than this: nobody waits under the ring.</summary>
    public const float ClearOfBasket = 2.0f;
    /// <summary>How far from his man, towards the basket defended, a defender stands.</summary>
    public const float GuardGap = 1.5f;
    /// <summary>
    /// The defender of the man with the ball stands this far to the side of the carrier's road to the
    /// basket: the chaser goes for the ball, and a body planted in the road would take every drive.
    /// </summary>
    public const float OffTheRoad = 1.8f;

    /// <param name="lane">the x the attacker keeps</param>
    /// <param name="depth">how far he stands behind the front player of his side at home (0 for the front player)</param>
    /// <param name="ball">where the ball is</param>
    /// <param name="target">the basket his side attacks</param>
    public static Vector3 Attacking(float lane, float depth, Vector3 ball, Vector3 target)
    {
        float toward = target.Z >= ball.Z ? 1f : -1f;
        float z = ball.Z + toward * (LeadAhead + depth * DepthPerHomeUnit);
        float limit = target.Z - toward * ClearOfBasket;
        z = toward > 0f ? MathF.Min(z, limit) : MathF.Max(z, limit);
        return new Vector3(lane, 0f, z);
    }

    /// <param name="man">the attacker he marks</param>
    /// <param name="basket">the basket he defends</param>
    /// <param name="manHasBall">whether his man carries the ball</param>
    /// <param name="side">+1 or -1: the side of the road he keeps to (his home's side of the court)</param>
    public static Vector3 Guarding(Vector3 man, Vector3 basket, bool manHasBall, float side)
    {
        var toBasket = new Vector2(basket.X - man.X, basket.Z - man.Z);
        float d = toBasket.Length();
        if (d < 1e-4f) return new Vector3(man.X, 0f, man.Z);
        var along = toBasket / d;
        var step = along * MathF.Min(GuardGap, d);
        if (manHasBall) step += new Vector2(along.Y, -along.X) * (OffTheRoad * side);
        return new Vector3(man.X + step.X, 0f, man.Z + step.Y);
    }
}

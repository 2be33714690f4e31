// Bodies do not stand inside each other: after its state step each player
// steps out of every other player whose capsule overlaps his own, by half the
// overlap (the other takes the other half in his own step). The push-out on
// contact acts only when a touch begins; players who keep walking into each
// other, a chaser glued to a carrier, would otherwise stay overlapped.
using System.Numerics;

namespace HoopNations.Game.Match;

public sealed partial class Player
{
    /// <summary>Overlap, in world units, that is left alone: touching bodies are not pushed every frame.</summary>
    public const float SpacingTolerance = 0.02f;

    void KeepApart()
    {
        // A thrower stands on the line where the referee put him.
        if (state == Player_State.THROW_IN || radiusCapsule <= 0f) return;
        KnowTheCourt();
        var me = Transform.Position;
        foreach (var other in nearby)
        {
            if (other is null || other == this || !other.SceneObject.IsOnInHierarchy) continue;
            var at = other.Transform.Position;
            var away = new Vector2(me.X - at.X, me.Z - at.Z);
            float apart = radiusCapsule + other.radiusCapsule;
            float d = away.Length();
            float overlap = apart - d;
            if (overlap <= SpacingTolerance) continue;
            // Exactly on top of each other: the one earlier in the scene steps aside along x.
            var dir = d > 1e-4f ? away / d : new Vector2(SceneObject.CreationIndex < other.SceneObject.CreationIndex ? -1f : 1f, 0f);
            float share = other.state == Player_State.THROW_IN ? 1f : 0.5f;
            me += new Vector3(dir.X, 0f, dir.Y) * (overlap * share);
        }
        Transform.Position = me;
    }
}

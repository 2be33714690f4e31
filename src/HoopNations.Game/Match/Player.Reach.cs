// A forgiving pick-up: a selectable player in open play takes a loose ball
// that lies or rolls within arm's reach around him, in any frame, not only in
// the step his capsule first touches it. Touching still takes the ball as
// before (passes, steals); this only adds the reach. Without it a ball that
// the capsule brushes while the player is briefly unselectable, or pushes
// ahead between two frames of a slow machine, is kicked on instead of taken.
using System.Numerics;

namespace HoopNations.Game.Match;

public sealed partial class Player
{
    /// <summary>How far from the player's axis a loose ball is within reach, in world units.</summary>
    public const float ReachRadius = 0.8f;
    /// <summary>A ball higher than this above the player's feet is out of reach (a shot or a lob overhead).</summary>
    public const float ReachHeight = 1.3f;
    /// <summary>A ball faster than this is a pass or a shot in flight, taken only by touching it.</summary>
    public const float ReachMaxSpeed = 7f;
    /// <summary>A ball rising faster than this has just left a shooter's hands.</summary>
    public const float ReachMaxRise = 2f;

    void ReachForLooseBall()
    {
        if (sphere is null || sphere.owner is not null || temporallyUnselectable) return;
        if (inGame is null || inGame.state != InGameState.GameState.PLAYING) return;
        if (state is Player_State.PASSING or Player_State.SHOOTING or Player_State.THROW_IN or Player_State.GO_ORIGIN) return;
        var body = sphere.Body;
        if (body.IsKinematic) return;
        Vector3 v = body.Velocity;
        if (v.LengthSquared() > ReachMaxSpeed * ReachMaxSpeed || v.Y > ReachMaxRise) return;

        Vector3 b = Transform.ToLocal(sphere.Transform.Position);
        if (b.Y <= -2f || b.Y >= ReachHeight || b.Z <= -1f) return;
        if (b.X * b.X + b.Z * b.Z >= ReachRadius * ReachRadius) return;

        inGame.lastTouched = SceneObject;
        sphere.owner = SceneObject;
        body.Rotation = Quaternion.Identity;
        state = CarrierState;
        TakeControlWithTheBall(sphere);
    }
}

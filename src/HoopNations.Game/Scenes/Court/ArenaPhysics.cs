// Sets the world's gravity for a court scene. Stronger than Earth's: the
// release speeds of passes and shots are fixed, and at this gravity a jump
// shot or dunk released at the clips' release points drops onto the rim from
// above in every distance band. A player placed at a spot (more than a metre
// in a step) gives the ball nothing, and one walking into it gives at most a
// pass's worth of speed, so push-out corrections never launch it.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Scenes.Court;

public sealed class ArenaPhysics : Component
{
    public const float Gravity = 14.2f;
    public const float PlacementDistance = 1f;
    public const float MaxPushSpeed = 10f;

    protected override void OnCreated()
    {
        var physics = Session.Physics;
        physics.Gravity = new Vector3(0f, -Gravity, 0f);
        physics.PlacementDistance = PlacementDistance;
        physics.MaxPushSpeed = MaxPushSpeed;
    }
}

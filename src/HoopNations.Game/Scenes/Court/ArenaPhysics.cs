// Sets the world's gravity for a court scene. Stronger than Earth's: the
// release speeds of passes and shots are fixed, and at this gravity a jump
// shot or dunk released at the clips' release points drops onto the rim from
// above in every distance band.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Scenes.Court;

public sealed class ArenaPhysics : Component
{
    public const float Gravity = 14.7f;

    protected override void OnCreated() => Session.Physics.Gravity = new Vector3(0f, -Gravity, 0f);
}

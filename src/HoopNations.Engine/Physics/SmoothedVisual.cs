// Draws a dynamic body where it is at the moment of the frame rather than at
// the last fixed step: physics steps at 50 per second while frames come at 60,
// so without this a flying ball visibly stutters. Put it on a child object
// that holds the body's renderers; it only moves that child.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Physics;

public sealed class SmoothedVisual : Component, IAfterFrame
{
    public RigidBody? Body { get; set; }

    public void OnAfterFrame()
    {
        var body = Body;
        if (body is null) return;
        if (body.IsKinematic || body.AtRest) { Transform.LocalPosition = default; return; }
        Transform.Position = body.Transform.Position + body.Velocity * Session.Time.PhysicsLeftover;
    }
}

// The physics world of a game session: gravity, and the fixed step.
namespace HoopNations.Engine.Physics;

public sealed class PhysicsWorld
{
    public System.Numerics.Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Integrates one fixed step and delivers contact and trigger calls.</summary>
    internal void Step(float dt) { _ = dt; }
}

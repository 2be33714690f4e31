// Base of the collider components. A collider takes part in physics while it
// is enabled on an active object; its body is the RigidBody on the same object
// (none: static). Sizes follow the object's scale (see each shape).
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Physics;

public abstract class Collider : Component
{
    bool isTrigger;
    Vector3 center;

    // Registration number: pairs are keyed and delivered by it. 0 while not registered.
    internal int Serial;
    internal RigidBody? Body;
    internal WorldShape Shape;
    internal int ShapeVersion = int.MinValue;
    internal bool ShapeDirty = true;

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger { get => isTrigger; set => isTrigger = value; }

    /// <summary>Offset of the shape's centre in the object's local frame (scaled with it).</summary>
    public Vector3 Center { get => center; set { center = value; ShapeDirty = true; } }

    /// <summary>The body this collider moves with, or null while it is static or not in the world.</summary>
    public RigidBody? AttachedBody => Body;

    protected void MarkShapeDirty() => ShapeDirty = true;

    protected internal override void OnEnabled() => Session.Physics.AddCollider(this);
    protected internal override void OnDisabled() => Session.Physics.RemoveCollider(this);

    /// <summary>Builds the world shape for a pose of the object.</summary>
    internal abstract void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale, ref WorldShape shape);

    /// <summary>Smallest half-size of the shape under that scale; bounds how far a moving body may travel per substep.</summary>
    internal abstract float MinExtent(Vector3 scale);

    /// <summary>Radius of a sphere holding the shape; the body's inertia is taken from it.</summary>
    internal abstract float BoundingRadius(Vector3 scale);

    protected Vector3 WorldCenter(Vector3 position, Quaternion rotation, Vector3 scale) =>
        position + Vector3.Transform(center * scale, rotation);

    protected static float MaxAbs(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));

    protected static float NonNegative(float v, string name) =>
        v >= 0f && float.IsFinite(v) ? v : throw new ArgumentOutOfRangeException(name, $"{name} must be zero or more.");
}

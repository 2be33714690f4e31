// A hoop's rim: a torus in the object's local xz plane. Filled (the default)
// makes it the solid convex hull of the torus, a flat disc of radius
// RingRadius + TubeRadius and thickness 2 x TubeRadius with rounded edges, so a
// ball dropped onto the middle of the hoop rests on it. Both radii scale with
// the largest axis of the object's scale.
using System.Numerics;

namespace HoopNations.Engine.Physics;

public sealed class RingCollider : Collider
{
    float ringRadius = 0.25f;
    float tubeRadius = 0.02f;
    bool filled = true;

    /// <summary>Radius of the tube's centre line.</summary>
    public float RingRadius { get => ringRadius; set { ringRadius = NonNegative(value, nameof(RingRadius)); MarkShapeDirty(); } }
    public float TubeRadius { get => tubeRadius; set { tubeRadius = NonNegative(value, nameof(TubeRadius)); MarkShapeDirty(); } }
    public bool Filled { get => filled; set { filled = value; MarkShapeDirty(); } }

    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale, ref WorldShape shape)
    {
        float s = MaxAbs(scale);
        shape.Kind = filled ? ShapeKind.Disc : ShapeKind.Circle;
        shape.P0 = WorldCenter(position, rotation, scale);
        shape.P1 = shape.P0;
        shape.AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        shape.AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        shape.AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        shape.RingRadius = ringRadius * s;
        shape.Radius = tubeRadius * s;
        shape.ComputeBounds();
    }

    internal override float MinExtent(Vector3 scale) => tubeRadius * MaxAbs(scale);
    internal override float BoundingRadius(Vector3 scale) => (ringRadius + tubeRadius) * MaxAbs(scale);
}

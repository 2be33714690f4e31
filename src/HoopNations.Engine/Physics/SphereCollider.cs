// A sphere. Its radius scales with the largest axis of the object's scale.
using System.Numerics;

namespace HoopNations.Engine.Physics;

/// <summary>
/// Describes itself to the narrow phase as a point core swept by the scaled radius, so its
/// separation from another shape is the distance between cores minus both radii.
/// </summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius { get => radius; set { radius = NonNegative(value, nameof(Radius)); MarkShapeDirty(); } }

    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale, ref WorldShape shape)
    {
        shape.Kind = ShapeKind.Point;
        shape.P0 = WorldCenter(position, rotation, scale);
        shape.P1 = shape.P0;
        shape.Radius = radius * MaxAbs(scale);
        // The bounds are computed from Kind, P0 and Radius, so this must follow their assignment.
        shape.ComputeBounds();
    }

    internal override float MinExtent(Vector3 scale) => radius * MaxAbs(scale);
    internal override float BoundingRadius(Vector3 scale) => radius * MaxAbs(scale);
}

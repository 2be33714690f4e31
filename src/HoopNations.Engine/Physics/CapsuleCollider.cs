// A capsule along the object's local y: a segment swept by a sphere. Height is
// the full length, caps included. The radius scales with the larger of the x
// and z scales, the height with the y scale.
using System.Numerics;

namespace HoopNations.Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius { get => radius; set { radius = NonNegative(value, nameof(Radius)); MarkShapeDirty(); } }
    public float Height { get => height; set { height = NonNegative(value, nameof(Height)); MarkShapeDirty(); } }

    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale, ref WorldShape shape)
    {
        float r = ScaledRadius(scale);
        float half = MathF.Max(0f, height * MathF.Abs(scale.Y) * 0.5f - r);
        Vector3 c = WorldCenter(position, rotation, scale);
        Vector3 axis = Vector3.Transform(Vector3.UnitY, rotation);
        shape.Kind = ShapeKind.Segment;
        shape.P0 = c - axis * half;
        shape.P1 = c + axis * half;
        shape.Radius = r;
        shape.ComputeBounds();
    }

    float ScaledRadius(Vector3 scale) => radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));

    internal override float MinExtent(Vector3 scale) => ScaledRadius(scale);
    internal override float BoundingRadius(Vector3 scale) => MathF.Max(ScaledRadius(scale), height * MathF.Abs(scale.Y) * 0.5f);
}

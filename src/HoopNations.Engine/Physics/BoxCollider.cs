// An oriented box. Its size scales per axis with the object's scale.
using System.Numerics;

namespace HoopNations.Engine.Physics;

/// <summary>
/// Turns edge lengths, a pose and a scale into a world-space box; a new size marks the shape dirty,
/// so the next step rebuilds it.
/// </summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full edge lengths along the object's local axes.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            // Written as a negated test so that NaN, which fails every comparison, is refused too.
            if (!(value.X >= 0f && value.Y >= 0f && value.Z >= 0f)) throw new ArgumentOutOfRangeException(nameof(Size), "Box sizes must be zero or more.");
            size = value;
            MarkShapeDirty();
        }
    }

    /// <summary>
    /// Abs keeps the half extents non-negative under a mirroring scale: size 2 at scale -3 gives 3.
    /// </summary>
    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale, ref WorldShape shape)
    {
        shape.Kind = ShapeKind.Box;
        shape.P0 = WorldCenter(position, rotation, scale);
        shape.P1 = shape.P0;
        shape.AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        shape.AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        shape.AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        shape.HalfExtents = Vector3.Abs(size * scale) * 0.5f;
        shape.Radius = 0f;
        shape.ComputeBounds();
    }

    /// <summary>
    /// Half the shortest scaled edge: (2, 4, 1) at scale 1 gives 0.5.
    /// </summary>
    internal override float MinExtent(Vector3 scale)
    {
        Vector3 h = Vector3.Abs(size * scale) * 0.5f;
        return MathF.Min(h.X, MathF.Min(h.Y, h.Z));
    }

    /// <summary>
    /// Half the diagonal, without the Center offset: (2, 4, 4) gives 3.
    /// </summary>
    internal override float BoundingRadius(Vector3 scale) => (size * scale).Length() * 0.5f;
}

// A collider's shape in world space, as a core swept by a radius: a point
// (sphere), a segment (capsule), a box, a circle (torus) or a disc (filled
// ring). Distances between shapes are distances between cores minus radii.
using System.Numerics;

namespace HoopNations.Engine.Physics;

internal enum ShapeKind : byte { Point, Segment, Box, Circle, Disc }

internal struct WorldShape
{
    public ShapeKind Kind;
    /// <summary>The point, the segment's start, or the box's or ring's centre.</summary>
    public Vector3 P0;
    /// <summary>The segment's end.</summary>
    public Vector3 P1;
    /// <summary>Box axes; a ring lies in the AxisX-AxisZ plane with AxisY as its normal.</summary>
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public float RingRadius;
    public float Radius;
    public Vector3 Min, Max;

    public void ComputeBounds()
    {
        Vector3 r = new(Radius);
        switch (Kind)
        {
            case ShapeKind.Point:
                Min = P0 - r; Max = P0 + r;
                break;
            case ShapeKind.Segment:
                Min = Vector3.Min(P0, P1) - r; Max = Vector3.Max(P0, P1) + r;
                break;
            case ShapeKind.Box:
            {
                Vector3 e = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
                Min = P0 - e; Max = P0 + e;
                break;
            }
            default:
            {
                // A circle of radius R with normal n reaches R * sqrt(1 - n_i^2) along axis i.
                Vector3 n2 = AxisY * AxisY;
                Vector3 e = new Vector3(MathF.Sqrt(MathF.Max(0f, 1f - n2.X)), MathF.Sqrt(MathF.Max(0f, 1f - n2.Y)), MathF.Sqrt(MathF.Max(0f, 1f - n2.Z))) * RingRadius + r;
                Min = P0 - e; Max = P0 + e;
                break;
            }
        }
    }

    public static bool BoundsOverlap(in WorldShape a, in WorldShape b, float margin) =>
        a.Min.X <= b.Max.X + margin && b.Min.X <= a.Max.X + margin &&
        a.Min.Y <= b.Max.Y + margin && b.Min.Y <= a.Max.Y + margin &&
        a.Min.Z <= b.Max.Z + margin && b.Min.Z <= a.Max.Z + margin;
}

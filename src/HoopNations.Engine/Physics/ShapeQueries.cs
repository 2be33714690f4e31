// Narrow phase: the separation of two world shapes, with the direction that
// pulls them apart and the point where they meet. Exact for every pair with a
// point or a segment core and for box against box (separating axes, which
// reads a little close for boxes that only near each other corner to corner).
// A ring against a box or another ring uses the ring's centre line as 16
// chords (and 4 diameters when filled).
//
// The cores are split by the first shape's kind: point cores here, segment
// cores in ShapeQueries.Segment.cs, box and ring cores in ShapeQueries.BoxRing.cs.
using System.Numerics;

namespace HoopNations.Engine.Physics;

internal static partial class ShapeQueries
{
    const float Tiny = 1e-7f;
    const int RingChords = 16;
    const int GoldenIterations = 24;
    const float InvGolden = 0.618034f;

    /// <summary>Surface separation of a and b (negative: overlap). The normal points from b towards a.</summary>
    public static float Measure(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        float d = CoreDistance(a, b, out Vector3 pa, out Vector3 pb, out normal);
        Vector3 sa = pa - normal * a.Radius;
        Vector3 sb = pb + normal * b.Radius;
        point = (sa + sb) * 0.5f;
        return d - a.Radius - b.Radius;
    }

    /// <summary>Signed distance between the cores (negative only when a core point lies inside a box).</summary>
    static float CoreDistance(in WorldShape a, in WorldShape b, out Vector3 pa, out Vector3 pb, out Vector3 n)
    {
        if (a.Kind > b.Kind)
        {
            float swapped = CoreDistance(b, a, out pb, out pa, out n);
            n = -n;
            return swapped;
        }
        switch (a.Kind)
        {
            case ShapeKind.Point:
                pa = a.P0;
                switch (b.Kind)
                {
                    case ShapeKind.Point: pb = b.P0; return Between(pa, pb, a.P0 - b.P0, out n);
                    case ShapeKind.Segment: pb = ClosestOnSegment(pa, b.P0, b.P1); return Between(pa, pb, Perpendicular(b.P1 - b.P0), out n);
                    case ShapeKind.Box: return PointBox(pa, b, out pb, out n);
                    default: return PointRing(pa, b, out pb, out n);
                }
            case ShapeKind.Segment:
                switch (b.Kind)
                {
                    case ShapeKind.Segment:
                        SegmentSegment(a.P0, a.P1, b.P0, b.P1, out pa, out pb);
                        return Between(pa, pb, SegmentFallback(a, b), out n);
                    case ShapeKind.Box: return SegmentBox(a.P0, a.P1, b, out pa, out pb, out n);
                    default: return SegmentRing(a.P0, a.P1, b, out pa, out pb, out n);
                }
            case ShapeKind.Box:
                if (b.Kind == ShapeKind.Box) return BoxBox(a, b, out pa, out pb, out n);
                {
                    float d = RingAgainst(b, a, out pb, out pa, out n);
                    n = -n;
                    return d;
                }
            default:
                return RingAgainst(a, b, out pa, out pb, out n);
        }
    }

    /// <summary>
    /// True when the separation of a (a point or segment core) from the box b is surely at most
    /// <paramref name="limit"/>: an end of a's core alone is that close, with room to spare for
    /// rounding in both this and <see cref="Measure"/>. False says nothing; measure the pair then.
    /// </summary>
    public static bool SurelyWithin(in WorldShape a, in WorldShape b, float limit)
    {
        if (b.Kind != ShapeKind.Box || a.Kind > ShapeKind.Segment) return false;
        bool segment = a.Kind == ShapeKind.Segment;
        // A few dozen roundings of numbers this large, each at most one part in 16 million.
        float reach = segment ? MathF.Max(MaxAbs(a.P0), MaxAbs(a.P1)) : MaxAbs(a.P0);
        float within = limit - 1e-5f * (1f + reach + MaxAbs(b.P0) + MaxAbs(b.HalfExtents) + a.Radius) + a.Radius + b.Radius;
        // The core's nearest point is no farther than either of its ends: the start (a standing capsule's foot) first.
        if (PointBox(a.P0, b, out _, out _) <= within) return true;
        return segment && PointBox(a.P1, b, out _, out _) <= within;
    }

    static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    // Distance from pb to pa; when they coincide the normal falls back to a given direction.
    static float Between(Vector3 pa, Vector3 pb, Vector3 fallback, out Vector3 n)
    {
        Vector3 d = pa - pb;
        float l = d.Length();
        if (l > Tiny) { n = d / l; return l; }
        float fl = fallback.Length();
        n = fl > Tiny ? fallback / fl : Vector3.UnitY;
        return 0f;
    }

    static Vector3 Perpendicular(Vector3 v)
    {
        Vector3 c = Vector3.Cross(v, Vector3.UnitY);
        return c.LengthSquared() > Tiny ? c : Vector3.Cross(v, Vector3.UnitX);
    }

    static Vector3 SegmentFallback(in WorldShape a, in WorldShape b)
    {
        Vector3 c = Vector3.Cross(a.P1 - a.P0, b.P1 - b.P0);
        Vector3 centres = (a.P0 + a.P1 - b.P0 - b.P1) * 0.5f;
        if (c.LengthSquared() > Tiny) return Vector3.Dot(c, centres) >= 0f ? c : -c;
        return centres.LengthSquared() > Tiny ? centres : Perpendicular(a.P1 - a.P0);
    }

    // ---- point cores ----------------------------------------------------------

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Tiny * Tiny) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Signed distance from p to the box; inside, the normal is that of the nearest face.</summary>
    static float PointBox(Vector3 p, in WorldShape box, out Vector3 q, out Vector3 n)
    {
        Vector3 d = p - box.P0;
        Vector3 h = box.HalfExtents;
        float lx = Vector3.Dot(d, box.AxisX), ly = Vector3.Dot(d, box.AxisY), lz = Vector3.Dot(d, box.AxisZ);
        float cx = Math.Clamp(lx, -h.X, h.X), cy = Math.Clamp(ly, -h.Y, h.Y), cz = Math.Clamp(lz, -h.Z, h.Z);
        q = box.P0 + box.AxisX * cx + box.AxisY * cy + box.AxisZ * cz;
        Vector3 v = p - q;
        float l = v.Length();
        if (l > Tiny) { n = v / l; return l; }

        // Inside (or on the surface): leave through the nearest face.
        float dx = h.X - MathF.Abs(lx), dy = h.Y - MathF.Abs(ly), dz = h.Z - MathF.Abs(lz);
        if (dx <= dy && dx <= dz) { n = box.AxisX * (lx >= 0f ? 1f : -1f); q = p + n * dx; return -dx; }
        if (dy <= dz) { n = box.AxisY * (ly >= 0f ? 1f : -1f); q = p + n * dy; return -dy; }
        n = box.AxisZ * (lz >= 0f ? 1f : -1f);
        q = p + n * dz;
        return -dz;
    }

    /// <summary>Distance from p to a circle, or to a disc when the ring is filled.</summary>
    static float PointRing(Vector3 p, in WorldShape ring, out Vector3 q, out Vector3 n)
    {
        Vector3 d = p - ring.P0;
        float h = Vector3.Dot(d, ring.AxisY);
        Vector3 radial = d - ring.AxisY * h;
        float rl = radial.Length();
        if (ring.Kind == ShapeKind.Disc && rl <= ring.RingRadius)
        {
            q = ring.P0 + radial;
            n = h >= 0f ? ring.AxisY : -ring.AxisY;
            return MathF.Abs(h);
        }
        Vector3 dir = rl > Tiny ? radial / rl : ring.AxisX;
        q = ring.P0 + dir * ring.RingRadius;
        Vector3 v = p - q;
        float l = v.Length();
        n = l > Tiny ? v / l : ring.AxisY;
        return l;
    }
}

// Narrow phase: the separation of two world shapes, with the direction that
// pulls them apart and the point where they meet. Exact for every pair with a
// point or a segment core and for box against box (separating axes, which
// reads a little close for boxes that only near each other corner to corner).
// A ring against a box or another ring uses the ring's centre line as 16
// chords (and 4 diameters when filled).
using System.Numerics;

namespace HoopNations.Engine.Physics;

internal static class ShapeQueries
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

    // ---- segment cores ----------------------------------------------------------

    /// <summary>Closest points of two segments; parallel overlapping segments meet in the middle of the overlap.</summary>
    public static void SegmentSegment(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1, out Vector3 pa, out Vector3 pb)
    {
        const float Eps = 1e-10f;
        Vector3 d1 = a1 - a0, d2 = b1 - b0, r = a0 - b0;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Eps && e <= Eps) { s = 0f; t = 0f; }
        else if (a <= Eps) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Eps) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                if (denom > Eps * a * e)
                    s = Math.Clamp((b * f - c * e) / denom, 0f, 1f);
                else
                {
                    // Parallel: the middle of the overlap of b projected onto a.
                    float s0 = -c / a, s1 = (b - c) / a;
                    float lo = MathF.Max(0f, MathF.Min(s0, s1)), hi = MathF.Min(1f, MathF.Max(s0, s1));
                    s = lo <= hi ? (lo + hi) * 0.5f : (MathF.Max(s0, s1) < 0f ? 0f : 1f);
                }
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        pa = a0 + d1 * s;
        pb = b0 + d2 * t;
    }

    /// <summary>
    /// Segment against box, in the box's frame. The squared distance is a
    /// quadratic between the points where the segment crosses a face plane, so
    /// each piece is minimised exactly.
    /// </summary>
    static float SegmentBox(Vector3 a0, Vector3 a1, in WorldShape box, out Vector3 pa, out Vector3 pb, out Vector3 n)
    {
        Vector3 l0 = Local(a0 - box.P0, box), l1 = Local(a1 - box.P0, box);
        Vector3 d = l1 - l0, h = box.HalfExtents;
        Span<float> ts = stackalloc float[8];
        int count = 0;
        ts[count++] = 0f;
        ts[count++] = 1f;
        AddCrossings(l0.X, d.X, h.X, ts, ref count);
        AddCrossings(l0.Y, d.Y, h.Y, ts, ref count);
        AddCrossings(l0.Z, d.Z, h.Z, ts, ref count);
        for (int i = 1; i < count; i++)
        {
            float v = ts[i];
            int j = i - 1;
            while (j >= 0 && ts[j] > v) { ts[j + 1] = ts[j]; j--; }
            ts[j + 1] = v;
        }

        float bestF = float.MaxValue, bestT = 0f;
        bool inside = false;
        for (int i = 0; i + 1 < count; i++)
        {
            float ta = ts[i], tb = ts[i + 1];
            Vector3 m = l0 + d * ((ta + tb) * 0.5f);
            float qa = 0f, qb = 0f, qc = 0f;
            bool outside = Accumulate(m.X, l0.X, d.X, h.X, ref qa, ref qb, ref qc);
            outside |= Accumulate(m.Y, l0.Y, d.Y, h.Y, ref qa, ref qb, ref qc);
            outside |= Accumulate(m.Z, l0.Z, d.Z, h.Z, ref qa, ref qb, ref qc);
            if (!outside) { inside = true; continue; }
            float t = qa > 1e-12f ? Math.Clamp(-qb / (2f * qa), ta, tb) : (qb > 0f ? ta : tb);
            float fv = (qa * t + qb) * t + qc;
            if (fv < bestF) { bestF = fv; bestT = t; }
        }

        Vector3 seg = a1 - a0;
        if (!inside)
        {
            pa = a0 + seg * bestT;
            return PointBox(pa, box, out pb, out n);
        }

        // The segment runs through the box: take its deepest sampled point.
        float best = float.MaxValue;
        pa = a0; pb = a0; n = Vector3.UnitY;
        for (int i = 0; i < count; i++)
        {
            for (int k = 0; k < 2; k++)
            {
                if (k == 1 && i + 1 >= count) break;
                float t = k == 0 ? ts[i] : (ts[i] + ts[i + 1]) * 0.5f;
                Vector3 p = a0 + seg * t;
                float sd = PointBox(p, box, out Vector3 q, out Vector3 nn);
                if (sd < best) { best = sd; pa = p; pb = q; n = nn; }
            }
        }
        return best;
    }

    static Vector3 Local(Vector3 d, in WorldShape box) =>
        new(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));

    static void AddCrossings(float p0, float d, float h, Span<float> ts, ref int count)
    {
        if (MathF.Abs(d) < 1e-12f) return;
        float t1 = (-h - p0) / d, t2 = (h - p0) / d;
        if (t1 > 0f && t1 < 1f) ts[count++] = t1;
        if (t2 > 0f && t2 < 1f) ts[count++] = t2;
    }

    // Adds the axis's share of the squared distance on a piece where the axis is outside its slab.
    static bool Accumulate(float mid, float p0, float d, float h, ref float qa, ref float qb, ref float qc)
    {
        float bound;
        if (mid > h) bound = h;
        else if (mid < -h) bound = -h;
        else return false;
        float b = p0 - bound;
        qa += d * d;
        qb += 2f * d * b;
        qc += b * b;
        return true;
    }

    /// <summary>Segment against a circle or disc: a golden-section search along the segment (sampled first for the circle, which is not convex).</summary>
    static float SegmentRing(Vector3 a0, Vector3 a1, in WorldShape ring, out Vector3 pa, out Vector3 pb, out Vector3 n)
    {
        Vector3 seg = a1 - a0;
        float lo = 0f, hi = 1f;
        if (ring.Kind == ShapeKind.Circle)
        {
            const int Samples = 8;
            int bestI = 0;
            float best = float.MaxValue;
            for (int i = 0; i <= Samples; i++)
            {
                float dist = PointRing(a0 + seg * (i / (float)Samples), ring, out _, out _);
                if (dist < best) { best = dist; bestI = i; }
            }
            lo = MathF.Max(0f, (bestI - 1) / (float)Samples);
            hi = MathF.Min(1f, (bestI + 1) / (float)Samples);
        }
        float x1 = hi - InvGolden * (hi - lo), x2 = lo + InvGolden * (hi - lo);
        float f1 = PointRing(a0 + seg * x1, ring, out _, out _), f2 = PointRing(a0 + seg * x2, ring, out _, out _);
        for (int i = 0; i < GoldenIterations; i++)
        {
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - InvGolden * (hi - lo);
                f1 = PointRing(a0 + seg * x1, ring, out _, out _);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + InvGolden * (hi - lo);
                f2 = PointRing(a0 + seg * x2, ring, out _, out _);
            }
        }
        pa = a0 + seg * ((lo + hi) * 0.5f);
        return PointRing(pa, ring, out pb, out n);
    }

    // ---- box and ring cores -------------------------------------------------------

    /// <summary>Separating axes: the largest separation over the 15 axes, as a signed distance.</summary>
    static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 pa, out Vector3 pb, out Vector3 n)
    {
        Vector3 d = a.P0 - b.P0;
        float best = float.MinValue;
        n = Vector3.UnitY;
        TestAxis(a.AxisX, a, b, d, ref best, ref n);
        TestAxis(a.AxisY, a, b, d, ref best, ref n);
        TestAxis(a.AxisZ, a, b, d, ref best, ref n);
        TestAxis(b.AxisX, a, b, d, ref best, ref n);
        TestAxis(b.AxisY, a, b, d, ref best, ref n);
        TestAxis(b.AxisZ, a, b, d, ref best, ref n);
        for (int i = 0; i < 3; i++)
        {
            Vector3 ai = i == 0 ? a.AxisX : i == 1 ? a.AxisY : a.AxisZ;
            for (int j = 0; j < 3; j++)
            {
                Vector3 bj = j == 0 ? b.AxisX : j == 1 ? b.AxisY : b.AxisZ;
                Vector3 c = Vector3.Cross(ai, bj);
                float l = c.Length();
                if (l > 1e-4f) TestAxis(c / l, a, b, d, ref best, ref n);
            }
        }
        // Meeting points: each centre's nearest point on the other box.
        PointBox(b.P0, a, out pa, out _);
        PointBox(a.P0, b, out pb, out _);
        return best;
    }

    static void TestAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 d, ref float best, ref Vector3 n)
    {
        float ra = Reach(a, axis), rb = Reach(b, axis);
        float dist = Vector3.Dot(d, axis);
        float s = MathF.Abs(dist) - ra - rb;
        if (s > best) { best = s; n = dist >= 0f ? axis : -axis; }
    }

    static float Reach(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>A ring core against a box or ring core, through chords of the ring's centre line.</summary>
    static float RingAgainst(in WorldShape ring, in WorldShape other, out Vector3 pa, out Vector3 pb, out Vector3 n)
    {
        float best = float.MaxValue;
        pa = ring.P0; pb = other.P0; n = Vector3.UnitY;
        int pieces = RingChords + (ring.Kind == ShapeKind.Disc ? 4 : 0);
        for (int i = 0; i < pieces; i++)
        {
            Vector3 s0, s1;
            if (i < RingChords)
            {
                s0 = OnCircle(ring, i / (float)RingChords);
                s1 = OnCircle(ring, (i + 1) / (float)RingChords);
            }
            else
            {
                float u = (i - RingChords) / 8f;
                s0 = OnCircle(ring, u);
                s1 = OnCircle(ring, u + 0.5f);
            }
            float d = other.Kind == ShapeKind.Box
                ? SegmentBox(s0, s1, other, out Vector3 qa, out Vector3 qb, out Vector3 nn)
                : SegmentRing(s0, s1, other, out qa, out qb, out nn);
            if (d < best) { best = d; pa = qa; pb = qb; n = nn; }
        }
        return best;
    }

    static Vector3 OnCircle(in WorldShape ring, float turns)
    {
        float angle = turns * 2f * MathF.PI;
        return ring.P0 + (ring.AxisX * MathF.Cos(angle) + ring.AxisZ * MathF.Sin(angle)) * ring.RingRadius;
    }
}

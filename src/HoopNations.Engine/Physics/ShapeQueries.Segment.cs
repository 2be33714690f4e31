// Narrow-phase cores of a segment (a capsule's centre line) against a
// segment, a box and a ring; see ShapeQueries.cs for the pairs they serve.
using System.Numerics;

namespace HoopNations.Engine.Physics;

internal static partial class ShapeQueries
{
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
}

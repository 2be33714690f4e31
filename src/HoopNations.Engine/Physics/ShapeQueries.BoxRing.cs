// Narrow-phase cores of a box against a box (separating axes) and of a ring
// against a box or a ring (the ring's centre line as chords); see ShapeQueries.cs.
using System.Numerics;

namespace HoopNations.Engine.Physics;

internal static partial class ShapeQueries
{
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

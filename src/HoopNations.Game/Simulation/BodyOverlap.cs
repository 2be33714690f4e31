// How deep two players' bodies overlap, and when a frame counts as crowded.
// A player's body is his capsule collider, which stands upright (players only
// turn about the vertical), so its core is a vertical segment and two cores
// are parallel: their distance is exact from the horizontal gap and the
// vertical gap of the two segments.
//
// Two bodies count as overlapping when they overlap deeper than a quarter of
// a capsule's width (its diameter): with the players' radius of 0.35, centres
// nearer than 0.525 apart. Shoulders that merely touch, as the contact push
// leaves them, do not count; one figure walking into another does.
using System.Numerics;
using HoopNations.Engine.Physics;

namespace HoopNations.Game.Simulation;

public static class BodyOverlap
{
    /// <summary>The share of a capsule's width two bodies must overlap by to count.</summary>
    public const float WidthShare = 0.25f;

    /// <summary>An upright capsule in the world: the horizontal place of its axis, the ends of its core segment and its radius.</summary>
    public readonly record struct Upright(float X, float Z, float Low, float High, float Radius)
    {
        public static Upright Of(CapsuleCollider capsule)
        {
            var t = capsule.Transform;
            Vector3 scale = t.WorldScale;
            float r = capsule.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
            float half = MathF.Max(0f, capsule.Height * MathF.Abs(scale.Y) * 0.5f - r);
            Vector3 c = t.ToWorld(capsule.Center);
            return new Upright(c.X, c.Z, c.Y - half, c.Y + half, r);
        }
    }

    /// <summary>How far two capsules reach into each other (0 or less: apart).</summary>
    public static float Depth(in Upright a, in Upright b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        float gap = MathF.Max(0f, MathF.Max(a.Low, b.Low) - MathF.Min(a.High, b.High));
        return a.Radius + b.Radius - MathF.Sqrt(dx * dx + dz * dz + gap * gap);
    }

    public static bool Overlap(in Upright a, in Upright b) =>
        Depth(a, b) > WidthShare * 2f * MathF.Min(a.Radius, b.Radius);

    /// <summary>Whether any two of the bodies overlap.</summary>
    public static bool Crowded(ReadOnlySpan<Upright> bodies)
    {
        for (int i = 0; i < bodies.Length; i++)
            for (int j = i + 1; j < bodies.Length; j++)
                if (Overlap(bodies[i], bodies[j])) return true;
        return false;
    }
}

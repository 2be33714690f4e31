using System.Collections.Immutable;
// The six flags as pixel data, drawn from their geometry with 4x4 samples per
// pixel so edges, the crescent and the stars come out smooth at any size.
// Designs are the simple recognisable ones a scoreboard needs, not exact
// official artwork.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Teams;

public static class FlagPainter
{
    public const int Width = 60, Height = 40;
    const int Samples = 4;

    // Centre (u, v) and outer radius of the four stars of the constellation.
    static readonly ImmutableArray<Vector3> ConstellationStars = ImmutableArray.Create<Vector3>(
        new(0.75f, 0.82f, 0.06f), new(0.62f, 0.45f, 0.055f), new(0.75f, 0.18f, 0.055f), new(0.86f, 0.39f, 0.05f));

    static readonly Vector3 Red = new(206, 17, 38), White = new(255, 255, 255);

    public static Texture Paint(FlagDesign design, int width = Width, int height = Height)
    {
        return new Texture($"flag {design}", width, height, () =>
        {
            var pixels = new Rgba[width * height];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    var sum = Vector3.Zero;
                    for (int sy = 0; sy < Samples; sy++)
                        for (int sx = 0; sx < Samples; sx++)
                        {
                            float u = (x + (sx + 0.5f) / Samples) / width, v = (y + (sy + 0.5f) / Samples) / height;
                            sum += Sample(design, u, v, width / (float)height);
                        }
                    sum /= Samples * Samples;
                    pixels[y * width + x] = new Rgba((byte)sum.X, (byte)sum.Y, (byte)sum.Z);
                }
            return pixels;
        }) { Mipmaps = false };
    }

    /// <summary>The flag's colour at (u, v), both 0..1 from the top left; aspect is width over height.</summary>
    public static Vector3 Sample(FlagDesign design, float u, float v, float aspect) => design switch
    {
        FlagDesign.HorizontalRedGoldRed => v < 0.25f || v >= 0.75f ? new Vector3(170, 21, 27) : new Vector3(241, 191, 0),
        FlagDesign.HorizontalRedWhiteBlue => v < 1f / 3 ? new Vector3(174, 28, 40) : v < 2f / 3 ? White : new Vector3(33, 70, 139),
        FlagDesign.VerticalBlueWhiteRed => u < 1f / 3 ? new Vector3(0, 35, 149) : u < 2f / 3 ? White : new Vector3(237, 41, 57),
        FlagDesign.RedCross => MathF.Abs(u - 0.5f) * aspect < 0.1f || MathF.Abs(v - 0.5f) < 0.1f ? Red : White,
        FlagDesign.CrescentStar => CrescentStar(u * aspect, v),
        _ => SouthernCross(u, v, aspect),
    };

    static Vector3 CrescentStar(float x, float y)
    {
        var red = new Vector3(227, 10, 23);
        var p = new Vector2(x, y);
        bool outer = Vector2.Distance(p, new Vector2(0.5f, 0.5f)) < 0.25f;
        bool inner = Vector2.Distance(p, new Vector2(0.5625f, 0.5f)) < 0.2f;
        if (outer && !inner) return White;
        return InStar(p, new Vector2(0.79f, 0.5f), 0.125f, 0.05f, -90f) ? White : red;
    }

    static Vector3 SouthernCross(float u, float v, float aspect)
    {
        var navy = new Vector3(1, 33, 105);
        // The canton: a white cross edged on a saltire, a red cross within.
        if (u < 0.5f && v < 0.5f)
        {
            float cx = (u - 0.25f) * aspect, cy = v - 0.25f;
            if (MathF.Abs(cx) < 0.035f || MathF.Abs(cy) < 0.035f) return Red;
            if (MathF.Abs(cx) < 0.065f || MathF.Abs(cy) < 0.065f) return White;
            float d1 = MathF.Abs(cx - cy) / MathF.Sqrt(2), d2 = MathF.Abs(cx + cy) / MathF.Sqrt(2);
            if (d1 < 0.02f || d2 < 0.02f) return Red;
            if (d1 < 0.045f || d2 < 0.045f) return White;
            return navy;
        }
        var p = new Vector2(u * aspect, v);
        // The large star under the canton and the four of the constellation.
        if (InStar(p, new Vector2(0.25f * aspect, 0.75f), 0.11f, 0.05f, -90f)) return White;
        foreach (var s in ConstellationStars)
            if (InStar(p, new Vector2(s.X * aspect, s.Y), s.Z, s.Z * 0.45f, -90f)) return White;
        return navy;
    }

    /// <summary>Inside a five-pointed star: outer and inner radius, first point at the given angle.</summary>
    static bool InStar(Vector2 p, Vector2 centre, float outer, float inner, float firstDegrees)
    {
        var d = p - centre;
        float r = d.Length();
        if (r > outer) return false;
        if (r < inner) return true;
        float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - firstDegrees;
        a = ((a % 72f) + 72f) % 72f;
        // Within a 72-degree sector the edge runs straight from a point (0) to the notch (36) and back.
        float t = MathF.Abs(a - 36f) / 36f; // 1 at a point, 0 at a notch
        // Radius of the straight edge between the point and the notch, along this direction.
        float ang = (1f - t) * 36f * MathF.PI / 180f;
        var tip = new Vector2(outer, 0f);
        var notch = new Vector2(inner * MathF.Cos(36f * MathF.PI / 180f), inner * MathF.Sin(36f * MathF.PI / 180f));
        var dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
        // Intersect the ray with the segment tip-notch.
        var e = notch - tip;
        float denom = dir.X * e.Y - dir.Y * e.X;
        if (MathF.Abs(denom) < 1e-6f) return r <= outer;
        float s = (tip.X * e.Y - tip.Y * e.X) / denom;
        return r <= s;
    }
}

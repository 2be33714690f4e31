// The program's icon, drawn here at any size: an orange basketball with its
// dark seams, shaded from the top left, on a transparent background. Edges
// are anti-aliased from distances, and seams never get thinner than one
// pixel, so the ball still reads as a ball at 16 pixels.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Identity;

public static class AppIcon
{
    static readonly Vector3 Light = new(255, 150, 50), Dark = new(196, 78, 16), Seam = new(48, 22, 12);

    /// <summary>The icon's pixels, rows top to bottom, RGBA.</summary>
    public static Rgba[] Paint(int size)
    {
        if (size < 1) throw new ArgumentOutOfRangeException(nameof(size), size, "an icon is at least one pixel");
        var pixels = new Rgba[size * size];
        float radius = size * 0.47f;              // ball radius in pixels, a little margin all round
        float seam = MathF.Max(1f, size / 26f);   // seam width in pixels
        float outline = MathF.Max(0.8f, size / 40f);
        var centre = new Vector2(size / 2f, size / 2f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Ball units: the ball is the unit disc, y up.
                var p = (new Vector2(x + 0.5f, y + 0.5f) - centre) / radius;
                p.Y = -p.Y;
                float d = p.Length();
                float cover = Math.Clamp((1f - d) * radius + 0.5f, 0f, 1f);
                if (cover <= 0f) { pixels[y * size + x] = Rgba.Clear; continue; }

                // Shading: light from the top left, darker to the bottom right edge.
                float shade = Math.Clamp(0.55f + 0.45f * Vector2.Dot(p, Vector2.Normalize(new Vector2(-0.6f, 0.8f))) - 0.35f * d * d, 0f, 1f);
                var colour = Vector3.Lerp(Dark, Light, shade);

                // Seams: the two straight ones and the two curved ones, as distances in pixels.
                float lines = MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y));
                float curves = MathF.Min(MathF.Abs(Vector2.Distance(p, new Vector2(-1.55f, 0f)) - 1.1f), MathF.Abs(Vector2.Distance(p, new Vector2(1.55f, 0f)) - 1.1f));
                float seamCover = Math.Clamp(seam / 2f - MathF.Min(lines, curves) * radius + 0.5f, 0f, 1f);
                float edgeCover = Math.Clamp(outline - (1f - d) * radius + 0.5f, 0f, 1f);
                colour = Vector3.Lerp(colour, Seam, MathF.Max(seamCover, edgeCover));
                pixels[y * size + x] = new Rgba((byte)colour.X, (byte)colour.Y, (byte)colour.Z, (byte)MathF.Round(cover * 255f));
            }
        return pixels;
    }
}

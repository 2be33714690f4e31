// Pictures of the match scenes drawn as pixel data: the period banner's
// ribbon (a blue band with gold edges and notched tails) and the basketball
// that spins on the loading overlay. 3x3 samples a pixel for smooth edges.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class BannerPictures
{
    const int Samples = 3;

    public static Texture Ribbon(int width = 320, int height = 64) => Paint("period ribbon", width, height, (u, v) =>
    {
        // Notched tails: the band narrows into a V at both ends.
        float tail = 0.07f, edge = MathF.Min(u, 1f - u);
        if (edge < tail && MathF.Abs(v - 0.5f) < 0.5f * (1f - edge / tail)) return Vector4.Zero;
        float border = MathF.Min(v, 1f - v);
        if (border < 0.09f) return new Vector4(255, 204, 60, 255);
        if (border < 0.12f) return new Vector4(120, 80, 10, 255);
        // A band of deep blue, lighter through the middle.
        float glow = 1f - MathF.Abs(v - 0.45f) * 2f;
        var deep = new Vector3(14, 30, 92); var light = new Vector3(46, 98, 210);
        var c = Vector3.Lerp(deep, light, Math.Clamp(glow, 0f, 1f));
        return new Vector4(c, 245);
    });

    public static Texture Basketball(int size = 64) => Paint("loading ball", size, size, (u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f) * 2f;
        float r = p.Length();
        if (r > 1f) return Vector4.Zero;
        if (r > 0.93f) return new Vector4(50, 24, 10, 255);
        // Seams: the two great circles seen edge-on and two curved side seams.
        float seam = 0.045f;
        bool onSeam = MathF.Abs(p.X) < seam || MathF.Abs(p.Y) < seam
                      || MathF.Abs(Vector2.Distance(p, new Vector2(-1.25f, 0)) - 0.95f) < seam
                      || MathF.Abs(Vector2.Distance(p, new Vector2(1.25f, 0)) - 0.95f) < seam;
        if (onSeam) return new Vector4(40, 20, 10, 255);
        float shade = 1f - 0.35f * Vector2.Distance(p, new Vector2(-0.35f, -0.35f));
        return new Vector4(new Vector3(236, 110, 30) * Math.Clamp(shade, 0.5f, 1f), 255);
    });

    /// <summary>Paints a texture from a colour function of (u, v), both 0..1 from the top left, giving RGBA 0..255.</summary>
    public static Texture Paint(string name, int width, int height, Func<float, float, Vector4> sample)
    {
        return new Texture(name, width, height, () =>
        {
            var pixels = new Rgba[width * height];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    var sum = Vector4.Zero;
                    for (int sy = 0; sy < Samples; sy++)
                        for (int sx = 0; sx < Samples; sx++)
                            sum += Premultiplied(sample((x + (sx + 0.5f) / Samples) / width, (y + (sy + 0.5f) / Samples) / height));
                    sum /= Samples * Samples;
                    // Back from premultiplied, so edges fade without dark fringes.
                    var rgb = sum.W > 0 ? new Vector3(sum.X, sum.Y, sum.Z) * (255f / sum.W) : Vector3.Zero;
                    pixels[y * width + x] = new Rgba(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(sum.W));
                }
            return pixels;
        }) { Mipmaps = false };
    }

    static Vector4 Premultiplied(Vector4 c) => new(c.X * c.W / 255f, c.Y * c.W / 255f, c.Z * c.W / 255f, c.W);

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}

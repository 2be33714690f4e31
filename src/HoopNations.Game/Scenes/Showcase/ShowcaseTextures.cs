// Generated pictures of the showcase: a two-tone checker for the floor, a
// colour gradient for a cube, a striped flag and a soft round knob.
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Scenes.Showcase;

/// <summary>
/// Paints textures in memory. Each method fills a row-major array (pixel x, y sits at y * width +
/// x) and hands it to a new Texture. Nothing is shared or kept between calls, so the methods can be
/// called in any order and each call builds its own texture.
/// </summary>
static class ShowcaseTextures
{
    public static Texture Checker(int size, int cells, Rgba a, Rgba b)
    {
        var pixels = new Rgba[size * size];
        // Whole pixels per cell. Keep cells between 1 and size: a cell of 0 pixels would divide by
        // zero in the loop.
        int cell = size / cells;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool odd = ((x / cell) + (y / cell)) % 2 == 1;
                pixels[y * size + x] = odd ? b : a;
            }
        return new Texture("checker", size, size, pixels, TextureFilter.Bilinear, repeat: true);
    }

    public static Texture Gradient(int size, Rgba topLeft, Rgba topRight, Rgba bottomLeft, Rgba bottomRight)
    {
        var pixels = new Rgba[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Dividing by size - 1 brings the last pixel to exactly 1, so the four corners get
                // the exact colours given. It needs a size of at least 2.
                float u = x / (size - 1f), v = y / (size - 1f);
                var top = Rgba.Lerp(topLeft, topRight, u);
                var bottom = Rgba.Lerp(bottomLeft, bottomRight, u);
                pixels[y * size + x] = Rgba.Lerp(top, bottom, v);
            }
        return new Texture("gradient", size, size, pixels);
    }

    /// <summary>Three vertical stripes.</summary>
    public static Texture Flag(Rgba left, Rgba middle, Rgba right)
    {
        const int W = 96, H = 64;
        var pixels = new Rgba[W * H];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                pixels[y * W + x] = x < W / 3 ? left : x < 2 * W / 3 ? middle : right;
        return new Texture("flag", W, H, pixels) { Mipmaps = false };
    }

    /// <summary>A white disc with a soft edge and a light top (tinted by the image colour).</summary>
    public static Texture Disc(int size)
    {
        var pixels = new Rgba[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Pixel centres mapped to -1..1, so the disc is centred: at size 64 the first
                // pixel lies at -0.984 and the last at 0.984.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // A pixel is 2 / size wide in these units, so this is the distance inside the rim
                // in pixels. Alpha climbs from 0 at the rim to 1 one pixel further in.
                float alpha = Math.Clamp((1f - r) * size * 0.5f, 0f, 1f);
                // Falls from 1 at row 0 to 0.75 at the last row, so the grey runs from about 255
                // to 191.
                float shade = 1f - 0.25f * Math.Clamp(dy * 0.5f + 0.5f, 0f, 1f);
                byte s = (byte)(255 * shade);
                pixels[y * size + x] = new Rgba(s, s, s, (byte)(alpha * 255));
            }
        return new Texture("disc", size, size, pixels);
    }
}

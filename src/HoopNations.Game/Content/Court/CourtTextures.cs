// Pixel data for the court: wooden planks, the ball's leather and seams, the
// net's mesh, the backboard's target square, the stands' seats.
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Court;

public static class CourtTextures
{
    /// <summary>Maple planks running along z, with grain and small tone changes; tiles seamlessly.</summary>
    public static Texture Planks(Rgba baseTone, string name)
    {
        const int W = 256, H = 256, Planks = 8;
        return new Texture(name, W, H, () =>
        {
            var px = new Rgba[W * H];
            var rng = new Hash(17);
            for (int p = 0; p < Planks; p++)
            {
                float tone = 0.9f + rng.Next() * 0.18f;
                int joint = (int)(rng.Next() * H);
                int x0 = p * W / Planks, x1 = (p + 1) * W / Planks;
                for (int y = 0; y < H; y++)
                    for (int x = x0; x < x1; x++)
                    {
                        float grain = 0.94f + 0.06f * MathF.Sin((x * 0.9f + MathF.Sin(y * 0.05f + p) * 3f) * 1.7f);
                        float fleck = (Noise(x, y, p) - 0.5f) * 0.05f;
                        float k = tone * grain + fleck;
                        if (x == x0 || y == joint) k *= 0.72f;
                        px[y * W + x] = Scale(baseTone, k);
                    }
            }
            return px;
        }, TextureFilter.Bilinear, repeat: true);
    }

    /// <summary>Orange leather with black seams, mapped on a sphere's longitude and latitude.</summary>
    public static Texture Ball()
    {
        const int W = 256, H = 128;
        return new Texture("ball", W, H, () =>
        {
            var px = new Rgba[W * H];
            var leather = new Rgba(222, 104, 32);
            var seam = new Rgba(30, 20, 16);
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                {
                    float u = x / (float)W * MathF.Tau;       // longitude
                    float v = (y + 0.5f) / H * MathF.PI;       // latitude from the top
                    float pebble = 0.92f + 0.08f * Noise(x * 3, y * 3, 5);
                    var c = Scale(leather, pebble);
                    float d = MathF.Min(MathF.Abs(MathF.Sin(u)), MathF.Abs(MathF.Cos(v)) * 1.2f);   // two meridians and the equator
                    float side = MathF.Abs(MathF.Abs(MathF.Sin(v) * MathF.Cos(u)) - 0.72f);         // the two curved seams
                    if (d < 0.035f || side < 0.03f) c = seam;
                    px[y * W + x] = c;
                }
            return px;
        });
    }

    /// <summary>A white diamond mesh on transparent, for the net.</summary>
    public static Texture Net()
    {
        const int W = 64, H = 64;
        return new Texture("net", W, H, () =>
        {
            var px = new Rgba[W * H];
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                {
                    int a = (x + y) % 16, b = (x - y + 64) % 16;
                    bool cord = a < 2 || b < 2;
                    px[y * W + x] = cord ? new Rgba(250, 250, 250, 235) : Rgba.Clear;
                }
            return px;
        }, TextureFilter.Bilinear, repeat: true);
    }

    /// <summary>The backboard: faint glass with a red frame and the target square above the rim.</summary>
    public static Texture Board()
    {
        const int W = 180, H = 105;
        return new Texture("board", W, H, () =>
        {
            var px = new Rgba[W * H];
            var glass = new Rgba(235, 242, 250, 120);
            var red = new Rgba(210, 40, 36, 255);
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                {
                    bool frame = x < 5 || x >= W - 5 || y < 5 || y >= H - 5;
                    // Target square: 59 x 45 cm, its bottom edge on the rim.
                    int sx0 = W / 2 - 30, sx1 = W / 2 + 29, sy1 = H - 15, sy0 = sy1 - 45;
                    bool square = (x >= sx0 && x <= sx1 && (y == sy0 || y == sy0 + 1 || y == sy0 + 2 || y == sy1 || y == sy1 - 1 || y == sy1 - 2))
                               || (y >= sy0 && y <= sy1 && (x == sx0 || x == sx0 + 1 || x == sx0 + 2 || x == sx1 || x == sx1 - 1 || x == sx1 - 2));
                    px[y * W + x] = frame || square ? red : glass;
                }
            return px;
        });
    }

    /// <summary>Rows of seats for the stands, tiled along them.</summary>
    public static Texture Seats(Rgba seat, Rgba riser)
    {
        const int W = 64, H = 64;
        return new Texture("seats", W, H, () =>
        {
            var px = new Rgba[W * H];
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                {
                    bool back = y < 26 && (x % 16) > 1 && (x % 16) < 14;
                    bool bottom = y >= 30 && y < 40 && (x % 16) > 0 && (x % 16) < 15;
                    var c = back || bottom ? Scale(seat, 0.85f + 0.15f * (1 - y / 64f)) : riser;
                    px[y * W + x] = c;
                }
            return px;
        }, TextureFilter.Bilinear, repeat: true);
    }

    public static Rgba Scale(Rgba c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);

    // A cheap repeatable value noise in 0..1.
    static float Noise(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
    }

    struct Hash
    {
        uint s;
        public Hash(uint seed) => s = seed;
        public float Next()
        {
            unchecked { s = s * 1664525u + 1013904223u; }
            return (s >> 8) / 16777216f;
        }
    }
}

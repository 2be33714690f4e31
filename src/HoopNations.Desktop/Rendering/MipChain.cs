// A texture's mipmap levels made on the CPU, each a 2x2 box filter of the
// one above, laid out one after another as the upload expects (each level
// half the size of the last, rounded down, at least 1). Making them here
// spares a software renderer its own generation pass at the first frame.
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Rendering;

static class MipChain
{
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1) { width = Math.Max(1, width / 2); height = Math.Max(1, height / 2); levels++; }
        return levels;
    }

    /// <summary>Every level, the full-size one first.</summary>
    public static Rgba[] Build(Rgba[] pixels, int width, int height)
    {
        int levels = LevelCount(width, height);
        int total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h;
        var all = new Rgba[total];
        Array.Copy(pixels, all, pixels.Length);
        int from = 0, at = pixels.Length, fw = width, fh = height;
        for (int i = 1; i < levels; i++)
        {
            int w = Math.Max(1, fw / 2), h = Math.Max(1, fh / 2);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // The 2x2 block above, clamped at an odd edge or a side that is already 1.
                    int x0 = Math.Min(2 * x, fw - 1), x1 = Math.Min(2 * x + 1, fw - 1);
                    int y0 = Math.Min(2 * y, fh - 1), y1 = Math.Min(2 * y + 1, fh - 1);
                    Rgba a = all[from + y0 * fw + x0], b = all[from + y0 * fw + x1], c = all[from + y1 * fw + x0], d = all[from + y1 * fw + x1];
                    all[at + y * w + x] = new Rgba(
                        (byte)((a.R + b.R + c.R + d.R + 2) / 4), (byte)((a.G + b.G + c.G + d.G + 2) / 4),
                        (byte)((a.B + b.B + c.B + d.B + 2) / 4), (byte)((a.A + b.A + c.A + d.A + 2) / 4));
                }
            from = at;
            at += w * h;
            fw = w;
            fh = h;
        }
        return all;
    }
}

// A texture's mipmap levels made on the CPU, each a 2x2 box filter of the
// one above, laid out one after another as the upload expects (each level
// half the size of the last, rounded down, at least 1). Making them here
// spares a software renderer its own generation pass at the first frame
// (the first such pass costs about a tenth of a second under llvmpipe).
using System.Runtime.InteropServices;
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

    /// <summary>Pixels in all levels together.</summary>
    public static int TotalPixels(int width, int height)
    {
        int total = 0;
        for (int i = 0, levels = LevelCount(width, height); i < levels; i++, width = Math.Max(1, width / 2), height = Math.Max(1, height / 2)) total += width * height;
        return total;
    }

    /// <summary>Every level, the full-size one first.</summary>
    public static Rgba[] Build(Rgba[] pixels, int width, int height)
    {
        var all = new Rgba[TotalPixels(width, height)];
        Array.Copy(pixels, all, pixels.Length);
        Fill(MemoryMarshal.AsBytes(all.AsSpan()), width, height, 4);
        return all;
    }

    /// <summary>Every level of an image of this many bytes per pixel, one byte per channel, the full-size one first.</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        var all = new byte[TotalPixels(width, height) * channels];
        pixels[..(width * height * channels)].CopyTo(all);
        Fill(all, width, height, channels);
        return all;
    }

    // Makes the levels after the first, which is already in place.
    static void Fill(Span<byte> all, int width, int height, int channels)
    {
        int from = 0, at = width * height * channels, fw = width, fh = height;
        for (int i = 1, levels = LevelCount(width, height); i < levels; i++)
        {
            int w = Math.Max(1, fw / 2), h = Math.Max(1, fh / 2);
            for (int y = 0; y < h; y++)
            {
                // The 2x2 block above, clamped at an odd edge or a side that is already 1.
                int row0 = from + Math.Min(2 * y, fh - 1) * fw * channels, row1 = from + Math.Min(2 * y + 1, fh - 1) * fw * channels;
                int to = at + y * w * channels;
                for (int x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, fw - 1) * channels, x1 = Math.Min(2 * x + 1, fw - 1) * channels;
                    for (int c = 0; c < channels; c++)
                        all[to + x * channels + c] = (byte)((all[row0 + x0 + c] + all[row0 + x1 + c] + all[row1 + x0 + c] + all[row1 + x1 + c] + 2) / 4);
                }
            }
            from = at;
            at += w * h * channels;
            fw = w;
            fh = h;
        }
    }
}

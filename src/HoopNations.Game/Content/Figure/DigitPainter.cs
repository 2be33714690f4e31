// Paints the digits 0-9 into pixel data from a 5x7 block font, scaled by whole
// pixels, with an optional outline: enough for shirt numbers and scoreboards.
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Figure;

public static class DigitPainter
{
    public const int GlyphWidth = 5, GlyphHeight = 7;

    // One byte per row, the five low bits left to right, ten digits of seven rows.
    static ReadOnlySpan<byte> Glyphs =>
    [
        0b01110, 0b10001, 0b10011, 0b10101, 0b11001, 0b10001, 0b01110, // 0
        0b00100, 0b01100, 0b00100, 0b00100, 0b00100, 0b00100, 0b01110, // 1
        0b01110, 0b10001, 0b00001, 0b00010, 0b00100, 0b01000, 0b11111, // 2
        0b11110, 0b00001, 0b00001, 0b01110, 0b00001, 0b00001, 0b11110, // 3
        0b00010, 0b00110, 0b01010, 0b10010, 0b11111, 0b00010, 0b00010, // 4
        0b11111, 0b10000, 0b11110, 0b00001, 0b00001, 0b10001, 0b01110, // 5
        0b01110, 0b10000, 0b10000, 0b11110, 0b10001, 0b10001, 0b01110, // 6
        0b11111, 0b00001, 0b00010, 0b00100, 0b01000, 0b01000, 0b01000, // 7
        0b01110, 0b10001, 0b10001, 0b01110, 0b10001, 0b10001, 0b01110, // 8
        0b01110, 0b10001, 0b10001, 0b01111, 0b00001, 0b00001, 0b01110, // 9
    ];

    /// <summary>True when the font cell (column, row) of the digit is ink.</summary>
    public static bool Ink(int digit, int column, int row)
    {
        if ((uint)digit > 9) throw new ArgumentOutOfRangeException(nameof(digit), "A digit is 0 to 9.");
        if ((uint)column >= GlyphWidth || (uint)row >= GlyphHeight) return false;
        return (Glyphs[digit * GlyphHeight + row] >> (GlyphWidth - 1 - column) & 1) != 0;
    }

    /// <summary>Paints one digit with its top left at (x, y), each font cell <paramref name="scale"/> pixels square. Pixels outside the image are skipped.</summary>
    public static void Paint(Rgba[] pixels, int width, int x, int y, int digit, int scale, Rgba ink)
    {
        int height = pixels.Length / width;
        for (int row = 0; row < GlyphHeight; row++)
            for (int col = 0; col < GlyphWidth; col++)
            {
                if (!Ink(digit, col, row)) continue;
                for (int py = 0; py < scale; py++)
                    for (int px = 0; px < scale; px++)
                    {
                        int tx = x + col * scale + px, ty = y + row * scale + py;
                        if ((uint)tx < (uint)width && (uint)ty < (uint)height) pixels[ty * width + tx] = ink;
                    }
            }
    }

    /// <summary>Paints a number of one or more digits centred on (centreX, centreY), outlined by <paramref name="outline"/> pixels when an outline colour is given.</summary>
    public static void PaintNumber(Rgba[] pixels, int width, int centreX, int centreY, int number, int scale, Rgba ink, Rgba? outline = null, int outlineWidth = 1)
    {
        if (number < 0) throw new ArgumentOutOfRangeException(nameof(number), "Numbers painted are not negative.");
        Span<int> digits = stackalloc int[10];
        int count = 0;
        do { digits[count++] = number % 10; number /= 10; } while (number > 0);
        int gap = scale;
        int totalWidth = count * GlyphWidth * scale + (count - 1) * gap;
        int left = centreX - totalWidth / 2, top = centreY - GlyphHeight * scale / 2;
        if (outline is Rgba o)
            for (int dy = -outlineWidth; dy <= outlineWidth; dy++)
                for (int dx = -outlineWidth; dx <= outlineWidth; dx++)
                    if (dx != 0 || dy != 0) PaintDigits(pixels, width, left + dx, top + dy, digits[..count], scale, gap, o);
        PaintDigits(pixels, width, left, top, digits[..count], scale, gap, ink);
    }

    static void PaintDigits(Rgba[] pixels, int width, int left, int top, ReadOnlySpan<int> reversedDigits, int scale, int gap, Rgba ink)
    {
        for (int i = 0; i < reversedDigits.Length; i++)
        {
            int digit = reversedDigits[reversedDigits.Length - 1 - i];
            Paint(pixels, width, left + i * (GlyphWidth * scale + gap), top, digit, scale, ink);
        }
    }
}

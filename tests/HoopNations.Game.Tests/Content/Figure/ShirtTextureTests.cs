/*
 * Checks the digit glyphs and the shirt texture painted from them, by reading back single pixels
 * and comparing them with what DigitPainter.Ink says for the same cell.
 */
using HoopNations.Engine.Rendering;
using HoopNations.Game.Content.Figure;

namespace HoopNations.Game.Tests.Content.Figure;

public sealed class ShirtTextureTests
{
    [Fact]
    public void The_ten_digits_are_ten_different_glyphs()
    {
        var seen = new HashSet<string>();
        for (int d = 0; d <= 9; d++)
        {
            // Each glyph becomes a string of its cells, because the set compares strings by
            // content where arrays would differ by reference.
            var cells = new char[DigitPainter.GlyphWidth * DigitPainter.GlyphHeight];
            for (int r = 0; r < DigitPainter.GlyphHeight; r++)
                for (int c = 0; c < DigitPainter.GlyphWidth; c++)
                    cells[r * DigitPainter.GlyphWidth + c] = DigitPainter.Ink(d, c, r) ? '#' : '.';
            Assert.True(seen.Add(new string(cells)), $"digit {d} repeats another");
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => DigitPainter.Ink(10, 0, 0));
    }

    [Fact]
    public void The_number_is_painted_on_front_and_back_and_read_left_to_right()
    {
        var shirt = new Rgba(10, 20, 200);
        var tex = ShirtTexture.Create(shirt, Rgba.White, 17);
        // Back number: scale 5, two digits with a gap of 5, centred on (96, 30).
        int left = 96 - (2 * 25 + 5) / 2, top = 30 - 35 / 2;
        // Counts the cells that agree with the glyph, blank ones included, so a full match is 5 x
        // 7 = 35.
        int Inked(int digitIndex, int digit)
        {
            int n = 0;
            for (int r = 0; r < 7; r++)
                for (int c = 0; c < 5; c++)
                {
                    // Samples the middle of each 5 x 5 pixel cell. Digits are 30 apart (25 wide
                    // plus the gap), so they start at x = 69 and x = 99.
                    bool ink = tex[left + digitIndex * 30 + c * 5 + 2, top + r * 5 + 2] == Rgba.White;
                    if (ink == DigitPainter.Ink(digit, c, r)) n++;
                }
            return n;
        }
        Assert.Equal(35, Inked(0, 1));
        Assert.Equal(35, Inked(1, 7));
        // The front carries ink too, the sides' plain spot does not.
        Assert.Contains(Enumerable.Range(0, 64 * 64).Select(i => tex[i % 64, i / 64]), p => p == Rgba.White);
        Assert.Equal(shirt, tex[3, 59]);
        // 100 would need a third digit and must be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => ShirtTexture.Create(shirt, Rgba.White, 100));
    }
}

// A tiny 5x7 pixel font for labels painted into textures (the players' name
// tags), so no font file is needed at run time.
using System.Collections.Frozen;
using System.Collections.Immutable;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.UI;

/// <summary>
/// Turns a short text into a texture by stamping square blocks of pixels, one block for each set
/// bit of a character's glyph. Label first fixes the size and name from the text, then gives the
/// texture a callback that fills the plate, lays down the outlines and finally the ink. Later steps
/// overwrite earlier ones in the same pixel array, so their order decides what is seen. The glyph
/// table is shared by all labels and is only read.
/// </summary>
public static class LabelPainter
{
    // Seven rows of five bits per glyph, top row first.
    static readonly FrozenDictionary<char, ImmutableArray<byte>> Glyphs = new Dictionary<char, ImmutableArray<byte>>
    {
        ['A'] = ImmutableArray.Create<byte>(0b01110, 0b10001, 0b10001, 0b11111, 0b10001, 0b10001, 0b10001),
        ['B'] = ImmutableArray.Create<byte>(0b11110, 0b10001, 0b10001, 0b11110, 0b10001, 0b10001, 0b11110),
        ['C'] = ImmutableArray.Create<byte>(0b01110, 0b10001, 0b10000, 0b10000, 0b10000, 0b10001, 0b01110),
        ['D'] = ImmutableArray.Create<byte>(0b11110, 0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b11110),
        ['E'] = ImmutableArray.Create<byte>(0b11111, 0b10000, 0b10000, 0b11110, 0b10000, 0b10000, 0b11111),
        ['F'] = ImmutableArray.Create<byte>(0b11111, 0b10000, 0b10000, 0b11110, 0b10000, 0b10000, 0b10000),
        ['G'] = ImmutableArray.Create<byte>(0b01110, 0b10001, 0b10000, 0b10111, 0b10001, 0b10001, 0b01111),
        ['H'] = ImmutableArray.Create<byte>(0b10001, 0b10001, 0b10001, 0b11111, 0b10001, 0b10001, 0b10001),
        ['I'] = ImmutableArray.Create<byte>(0b01110, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100, 0b01110),
        ['J'] = ImmutableArray.Create<byte>(0b00111, 0b00010, 0b00010, 0b00010, 0b00010, 0b10010, 0b01100),
        ['K'] = ImmutableArray.Create<byte>(0b10001, 0b10010, 0b10100, 0b11000, 0b10100, 0b10010, 0b10001),
        ['L'] = ImmutableArray.Create<byte>(0b10000, 0b10000, 0b10000, 0b10000, 0b10000, 0b10000, 0b11111),
        ['M'] = ImmutableArray.Create<byte>(0b10001, 0b11011, 0b10101, 0b10101, 0b10001, 0b10001, 0b10001),
        ['N'] = ImmutableArray.Create<byte>(0b10001, 0b10001, 0b11001, 0b10101, 0b10011, 0b10001, 0b10001),
        ['O'] = ImmutableArray.Create<byte>(0b01110, 0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b01110),
        ['P'] = ImmutableArray.Create<byte>(0b11110, 0b10001, 0b10001, 0b11110, 0b10000, 0b10000, 0b10000),
        ['Q'] = ImmutableArray.Create<byte>(0b01110, 0b10001, 0b10001, 0b10001, 0b10101, 0b10010, 0b01101),
        ['R'] = ImmutableArray.Create<byte>(0b11110, 0b10001, 0b10001, 0b11110, 0b10100, 0b10010, 0b10001),
        ['S'] = ImmutableArray.Create<byte>(0b01111, 0b10000, 0b10000, 0b01110, 0b00001, 0b00001, 0b11110),
        ['T'] = ImmutableArray.Create<byte>(0b11111, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100),
        ['U'] = ImmutableArray.Create<byte>(0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b01110),
        ['V'] = ImmutableArray.Create<byte>(0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b01010, 0b00100),
        ['W'] = ImmutableArray.Create<byte>(0b10001, 0b10001, 0b10001, 0b10101, 0b10101, 0b10101, 0b01010),
        ['X'] = ImmutableArray.Create<byte>(0b10001, 0b10001, 0b01010, 0b00100, 0b01010, 0b10001, 0b10001),
        ['Y'] = ImmutableArray.Create<byte>(0b10001, 0b10001, 0b01010, 0b00100, 0b00100, 0b00100, 0b00100),
        ['Z'] = ImmutableArray.Create<byte>(0b11111, 0b00001, 0b00010, 0b00100, 0b01000, 0b10000, 0b11111),
        ['0'] = ImmutableArray.Create<byte>(0b01110, 0b10001, 0b10011, 0b10101, 0b11001, 0b10001, 0b01110),
        ['1'] = ImmutableArray.Create<byte>(0b00100, 0b01100, 0b00100, 0b00100, 0b00100, 0b00100, 0b01110),
        ['2'] = ImmutableArray.Create<byte>(0b01110, 0b10001, 0b00001, 0b00010, 0b00100, 0b01000, 0b11111),
        ['3'] = ImmutableArray.Create<byte>(0b11111, 0b00010, 0b00100, 0b00010, 0b00001, 0b10001, 0b01110),
        ['4'] = ImmutableArray.Create<byte>(0b00010, 0b00110, 0b01010, 0b10010, 0b11111, 0b00010, 0b00010),
        ['5'] = ImmutableArray.Create<byte>(0b11111, 0b10000, 0b11110, 0b00001, 0b00001, 0b10001, 0b01110),
        ['6'] = ImmutableArray.Create<byte>(0b00110, 0b01000, 0b10000, 0b11110, 0b10001, 0b10001, 0b01110),
        ['7'] = ImmutableArray.Create<byte>(0b11111, 0b00001, 0b00010, 0b00100, 0b01000, 0b01000, 0b01000),
        ['8'] = ImmutableArray.Create<byte>(0b01110, 0b10001, 0b10001, 0b01110, 0b10001, 0b10001, 0b01110),
        ['9'] = ImmutableArray.Create<byte>(0b01110, 0b10001, 0b10001, 0b01111, 0b00001, 0b00010, 0b01100),
        ['.'] = ImmutableArray.Create<byte>(0, 0, 0, 0, 0, 0b01100, 0b01100),
        ['-'] = ImmutableArray.Create<byte>(0, 0, 0, 0b11111, 0, 0, 0),
    }.ToFrozenDictionary();

    /// <summary>
    /// A texture holding the text in capitals on a rounded plate, each letter ringed by a dark
    /// outline so it reads on any plate; an optional stripe of another colour along the bottom
    /// (a team's kit) keeps the plate itself dark.
    /// </summary>
    public static Texture Label(string text, Rgba ink, Rgba plate, int scale = 3, Rgba? stripe = null)
    {
        // The table has capitals only. The invariant culture matters: under Turkish rules a small
        // i would become a dotted capital, which has no glyph.
        text = text.ToUpperInvariant();
        // A letter advances six cells, its five columns and one empty column, and the margin on
        // each side is three cells.
        int glyphW = 6 * scale, pad = 3 * scale;
        // The last letter's empty column is taken off again, so the margins match. At scale 3 a
        // four-letter text is 4 * 18 - 3 + 18 = 87 wide and 21 + 18 = 39 high.
        int w = Math.Max(1, text.Length * glyphW - scale + 2 * pad), h = 7 * scale + 2 * pad;
        // The stripe's colour goes into the name as hex, so one text striped for two differently
        // coloured kits gives two names.
        string name = stripe is Rgba c ? $"label-{text}-{c.R:X2}{c.G:X2}{c.B:X2}" : "label-" + text;
        // The callback works only from captured values and the glyph table, so each run fills a
        // new array with the same pixels.
        return new Texture(name, w, h, () =>
        {
            var px = new Rgba[w * h];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // Rounded plate: cut the corners.
                    int cx = Math.Min(x, w - 1 - x), cy = Math.Min(y, h - 1 - y);
                    // The corner radius equals the margin, so the cut stays clear of the letters.
                    int r = pad;
                    // cx and cy count from the nearest edge, so one test serves four corners. With
                    // r = 9, pixel (2, 2) gives 49 + 49 = 98 > 81 and is cut, while (3, 3) gives
                    // 72 and stays.
                    bool corner = cx < r && cy < r && (r - cx) * (r - cx) + (r - cy) * (r - cy) > r * r;
                    bool band = stripe is not null && y >= h - scale;
                    // The corner is tested before the band, so the stripe follows the rounding
                    // too.
                    px[y * w + x] = corner ? Rgba.Clear : band ? stripe!.Value : plate;
                }
            var outline = new Rgba(0, 0, 0, 255);
            // Outline first (the ink's cells grown by one pixel of the scale), then the ink over it.
            for (int pass = 0; pass < 2; pass++)
                for (int i = 0; i < text.Length; i++)
                {
                    // A character without a glyph, such as a space, draws nothing but still takes
                    // its full advance, because positions come from i.
                    if (!Glyphs.TryGetValue(text[i], out var rows)) continue;
                    for (int row = 0; row < 7; row++)
                        for (int col = 0; col < 5; col++)
                        {
                            // Bit 4 is the leftmost column, so the table's binary literals read
                            // like the picture.
                            if ((rows[row] & (1 << (4 - col))) == 0) continue;
                            int x0 = pad + i * glyphW + col * scale, y0 = pad + row * scale;
                            // At scale 3 the outline pass stamps 5x5 blocks and the ink pass 3x3.
                            // Outlines spill onto neighbouring cells of the same letter, so doing
                            // both in one pass would blacken ink already drawn.
                            int grow = pass == 0 ? Math.Max(1, scale / 3) : 0;
                            for (int y = y0 - grow; y < y0 + scale + grow; y++)
                                for (int x = x0 - grow; x < x0 + scale + grow; x++)
                                    if (x >= 0 && x < w && y >= 0 && y < h) px[y * w + x] = pass == 0 ? outline : ink;
                        }
                }
            return px;
        }, TextureFilter.Bilinear) { Mipmaps = false };
    }
}

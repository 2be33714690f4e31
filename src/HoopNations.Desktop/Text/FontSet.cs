// The interface's fonts: the regular and bold faces the font locator found on
// the system (no font file is shipped), else raylib's built-in font. Each
// weight is rasterised at a ladder of pixel sizes, each size the first time it
// is asked for, and a text is drawn from the nearest size at or above its
// own, so glyphs are only ever scaled down a little and stay crisp.
using HoopNations.Engine.Diagnostics;
using Raylib_cs;

namespace HoopNations.Desktop.Text;

sealed class FontSet : IDisposable
{
    static ReadOnlySpan<int> Sizes => [12, 15, 18, 22, 26, 32, 38, 46, 56, 68, 82, 100, 124, 150];

    readonly EngineLog log;
    readonly string?[] paths = new string?[2];
    readonly Font[,] fonts = new Font[2, Sizes.Length];
    readonly bool[,] loaded = new bool[2, Sizes.Length];
    readonly int[] codepoints = Codepoints();
    readonly Font builtIn;

    public FontSet(EngineLog log, FoundFont? font)
    {
        this.log = log;
        builtIn = Raylib.GetFontDefault();
        paths[0] = font?.Regular;
        paths[1] = font?.Bold ?? paths[0];
    }

    public bool HasSystemFont => paths[0] is not null;

    /// <summary>The font to draw a text of this pixel size with, and the spacing between its letters.</summary>
    public Font For(float pixelSize, bool bold, out float spacing)
    {
        int weight = bold ? 1 : 0;
        if (paths[weight] is null) { spacing = MathF.Max(1f, pixelSize / 10f); return builtIn; }
        spacing = 0f;
        int s = 0;
        while (s < Sizes.Length - 1 && Sizes[s] < pixelSize - 0.5f) s++;
        if (!loaded[weight, s]) Load(weight, s);
        return fonts[weight, s];
    }

    void Load(int weight, int s)
    {
        loaded[weight, s] = true;
        Font f = Raylib.LoadFontEx(paths[weight]!, Sizes[s], codepoints, codepoints.Length);
        if (f.GlyphCount == 0 || f.Texture.Id == 0)
        {
            log.Warning($"Font {paths[weight]} did not load at {Sizes[s]} px; that size uses the built-in font.");
            fonts[weight, s] = builtIn;
            return;
        }
        Raylib.GenTextureMipmaps(ref f.Texture);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        fonts[weight, s] = f;
    }

    // Latin-1 and the punctuation and symbols the interface uses.
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[]
        {
            0x0152, 0x0153, 0x0160, 0x0161, 0x0178, 0x017D, 0x017E, 0x0131, 0x011E, 0x011F, 0x015E, 0x015F, 0x0130,
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2605, 0x2606, 0x2713, 0x2715,
        });
        return list.ToArray();
    }

    public void Dispose()
    {
        for (int w = 0; w < 2; w++)
            for (int s = 0; s < Sizes.Length; s++)
                if (loaded[w, s] && fonts[w, s].Texture.Id != builtIn.Texture.Id) Raylib.UnloadFont(fonts[w, s]);
    }
}

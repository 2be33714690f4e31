// The interface's fonts: the regular and bold faces the font locator found on
// the system (no font file is shipped), else raylib's built-in font. Each
// weight is rasterised at a ladder of pixel sizes, each size the first time it
// is asked for (or ahead, while the window opens), and a text is drawn from
// the nearest size at or above its own, so glyphs are only ever scaled down a
// little and stay crisp. Uploads happen here, on the window's thread.
using HoopNations.Engine.Diagnostics;
using Raylib_cs;

namespace HoopNations.Desktop.Text;

sealed class FontSet : IDisposable
{
    // Atlases rasterised ahead and not asked for by then are freed.
    const long FramesBeforeReleasingUnused = 600;

    readonly EngineLog log;
    readonly FontRasters rasters;
    readonly Font[,] fonts = new Font[2, FontRasters.RungCount];
    readonly bool[,] loaded = new bool[2, FontRasters.RungCount];
    readonly Font builtIn;
    long frames;

    public FontSet(EngineLog log, FontRasters rasters)
    {
        this.log = log;
        this.rasters = rasters;
        builtIn = Raylib.GetFontDefault();
    }

    public bool HasSystemFont => rasters.PathOf(0) is not null;

    /// <summary>The font to draw a text of this pixel size with, and the spacing between its letters.</summary>
    public Font For(float pixelSize, bool bold, out float spacing)
    {
        int weight = bold ? 1 : 0;
        if (rasters.PathOf(weight) is null) { spacing = MathF.Max(1f, pixelSize / 10f); return builtIn; }
        spacing = 0f;
        int s = FontRasters.Rung(pixelSize);
        if (!loaded[weight, s]) Load(weight, s);
        return fonts[weight, s];
    }

    void Load(int weight, int s)
    {
        loaded[weight, s] = true;
        using var atlas = rasters.Take(weight, s);
        Font f = atlas?.Upload() ?? default;
        if (f.GlyphCount == 0 || f.Texture.Id == 0)
        {
            log.Warning($"Font {rasters.PathOf(weight)} did not load at {FontRasters.SizeAt(s)} px; that size uses the built-in font.");
            if (f.GlyphCount > 0) Raylib.UnloadFont(f);
            fonts[weight, s] = builtIn;
            return;
        }
        fonts[weight, s] = f;
    }

    /// <summary>Counts drawn frames; after the first few hundred, frees what was rasterised ahead and never used.</summary>
    public void EndFrame()
    {
        if (++frames == FramesBeforeReleasingUnused) rasters.ReleaseUntaken();
    }

    public void Dispose()
    {
        rasters.Dispose();
        for (int w = 0; w < 2; w++)
            for (int s = 0; s < FontRasters.RungCount; s++)
                if (loaded[w, s] && fonts[w, s].Texture.Id != builtIn.Texture.Id) Raylib.UnloadFont(fonts[w, s]);
    }
}

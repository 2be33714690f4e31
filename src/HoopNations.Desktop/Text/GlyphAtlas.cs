// One face rasterised at one pixel size: the glyphs' metrics and places, and
// the atlas image with its mipmap levels made on the CPU. Rasterising is CPU
// work with no graphics call, so any thread may do it; only Upload, which
// makes the texture, belongs on the window's thread. This is the font raylib's
// LoadFontEx makes (same rasteriser, padding and packing) without its GPU
// mipmap pass, whose first use stalls a software renderer.
using HoopNations.Desktop.Rendering;
using Raylib_cs;

namespace HoopNations.Desktop.Text;

sealed unsafe class GlyphAtlas : IDisposable
{
    // raylib's own padding between glyphs in a TrueType atlas.
    const int GlyphPadding = 4;

    GlyphInfo* glyphs;
    Rectangle* recs;

    GlyphAtlas(int pixelSize, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, byte[] levels, int width, int height)
    {
        PixelSize = pixelSize;
        GlyphCount = glyphCount;
        this.glyphs = glyphs;
        this.recs = recs;
        Levels = levels;
        Width = width;
        Height = height;
    }

    public int PixelSize { get; }
    public int GlyphCount { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The atlas in gray and alpha, two bytes a pixel, every mipmap level after the full-size one.</summary>
    public byte[] Levels { get; }

    /// <summary>Rasterises the codepoints from a TrueType or OpenType file's bytes; null when the file gives no glyphs.</summary>
    public static GlyphAtlas? Rasterise(byte[] fontFile, int pixelSize, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = fontFile)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(file, fontFile.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);
        if (atlas.Data is null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs is not null) Raylib.MemFree(recs);
            return null;
        }
        var levels = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, 2);
        var made = new GlyphAtlas(pixelSize, codepoints.Length, glyphs, recs, levels, atlas.Width, atlas.Height);
        Raylib.UnloadImage(atlas);
        return made;
    }

    /// <summary>Makes the texture and hands the glyphs to the font returned (UnloadFont frees them); call once, on the window's thread.</summary>
    public Font Upload()
    {
        if (glyphs is null) throw new InvalidOperationException("This atlas was uploaded or released already.");
        Texture2D texture;
        fixed (byte* p = Levels)
        {
            var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = MipChain.LevelCount(Width, Height), Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = PixelSize, GlyphCount = GlyphCount, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>Frees the glyphs of an atlas never uploaded.</summary>
    public void Dispose()
    {
        if (glyphs is null) return;
        Raylib.UnloadFontData(glyphs, GlyphCount);
        if (recs is not null) Raylib.MemFree(recs);
        glyphs = null;
        recs = null;
    }
}

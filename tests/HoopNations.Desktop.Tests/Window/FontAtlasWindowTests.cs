// A font size made by the host (rasterised off the window's thread, mipmaps
// made on the CPU) is the font raylib's LoadFontEx makes at that size: the
// same glyph places and metrics and the same atlas pixels, so texts look as
// they always did.
using HoopNations.Desktop.Rendering;
using HoopNations.Desktop.Text;
using HoopNations.Engine.Diagnostics;
using Raylib_cs;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed unsafe class FontAtlasWindowTests(WindowFixture fixture)
{
    [Theory]
    [InlineData(15, false)]
    [InlineData(68, true)]
    public void An_uploaded_size_is_raylibs_own_font_at_that_size(int pixelSize, bool bold)
    {
        // The window comes first because LoadFontEx and Upload both create textures, which need
        // its graphics context.
        fixture.Require();
        var found = FontLocator.FindHere(EngineLog.InMemory()) ?? throw new InvalidOperationException("This test needs a system font (on Linux: fonts-dejavu-core).");
        using var rasters = new FontRasters(EngineLog.InMemory(), found);
        int weight = bold ? 1 : 0;
        // Both fonts get the same characters in the same order, so glyph i of one can be compared
        // with glyph i of the other.
        var codepoints = rasters.Characters.ToArray();
        Font expected = Raylib.LoadFontEx(rasters.PathOf(weight)!, pixelSize, codepoints, codepoints.Length);
        // The sizes tested must be rungs themselves: Rung would move any other size to a
        // neighbour, and BaseSize would then differ from the font raylib loaded.
        using var atlas = rasters.Take(weight, FontRasters.Rung(pixelSize));
        Font made = atlas!.Upload();
        try
        {
            Assert.Equal((expected.BaseSize, expected.GlyphCount, expected.GlyphPadding), (made.BaseSize, made.GlyphCount, made.GlyphPadding));
            for (int i = 0; i < made.GlyphCount; i++)
            {
                GlyphInfo a = expected.Glyphs[i], b = made.Glyphs[i];
                Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                Assert.Equal(expected.Recs[i], made.Recs[i]);
            }
            // The level count is checked against MipChain's own sum, not against raylib's font.
            // The pixel comparison below reads back the base level alone, so the contents of the
            // smaller levels are not compared here.
            Assert.Equal(MipChain.LevelCount(made.Texture.Width, made.Texture.Height), made.Texture.Mipmaps);
            var (size, format, pixels) = Pixels(expected.Texture);
            var (madeSize, madeFormat, madePixels) = Pixels(made.Texture);
            Assert.Equal((size, format), (madeSize, madeFormat));
            Assert.Equal(pixels, madePixels);
        }
        finally
        {
            // Both fonts hold textures and native memory that no using covers, so they are
            // released here even when an assertion fails.
            Raylib.UnloadFont(expected);
            Raylib.UnloadFont(made);
        }
    }

    static ((int, int) Size, PixelFormat Format, byte[] Pixels) Pixels(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            int bytes = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            // ToArray copies the pixels into managed memory before the finally block frees the
            // image they lie in; returning the span's memory itself would leave the caller reading
            // freed data.
            return ((image.Width, image.Height), image.Format, new ReadOnlySpan<byte>(image.Data, bytes).ToArray());
        }
        finally { Raylib.UnloadImage(image); }
    }
}

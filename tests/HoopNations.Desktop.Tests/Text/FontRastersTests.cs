/*
 * Checks how FontRasters turns a font file into atlases, one per weight and rung, where a rung is
 * a step on a fixed ladder of pixel sizes. Prepare rasterises sizes ahead, WaitForPrepared blocks
 * until they are done, and Take hands an atlas over to the caller, who disposes it. Whichever way
 * an atlas came about, its bytes must be the same. An unreadable face gives null and a warning
 * instead of an exception.
 */
using HoopNations.Desktop.Text;
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Desktop.Tests.Text;

public sealed class FontRastersTests
{
    static FoundFont SystemFont() => FontLocator.FindHere(EngineLog.InMemory()) ?? throw new InvalidOperationException("These tests need a system font (on Linux: fonts-dejavu-core).");

    static byte[] TakeLevels(FontRasters rasters, int pixelSize)
    {
        using var atlas = rasters.Take(1, FontRasters.Rung(pixelSize));
        Assert.NotNull(atlas);
        Assert.Equal(MipChainLength(atlas.Width, atlas.Height), atlas.Levels.Length);
        return atlas.Levels;
    }

    /// <summary>
    /// Levels holds the whole mip chain end to end at two bytes a pixel, hence the pixel total
    /// times 2.
    /// </summary>
    static int MipChainLength(int w, int h) => HoopNations.Desktop.Rendering.MipChain.TotalPixels(w, h) * 2;

    [Theory]
    [InlineData(22)]   // a start size, rasterised ahead
    [InlineData(100)]  // not a start size: rasterised when asked for
    public void A_size_comes_out_the_same_whether_rasterised_ahead_on_the_spot_or_again_after_release(int pixelSize)
    {
        var font = SystemFont();
        using var onTheSpot = new FontRasters(EngineLog.InMemory(), font);
        using var ahead = new FontRasters(EngineLog.InMemory(), font);
        using var released = new FontRasters(EngineLog.InMemory(), font);
        ahead.Prepare([pixelSize], bold: true);
        released.Prepare([pixelSize], bold: true);
        ahead.WaitForPrepared();
        released.WaitForPrepared();
        // The wait comes first so that there is a finished raster to drop; the later Take then has
        // to make it again.
        released.ReleaseUntaken();

        var expected = TakeLevels(onTheSpot, pixelSize);

        Assert.Equal(expected, TakeLevels(ahead, pixelSize));
        // Values strictly between 0 and 255 come from the smoothed edges of glyphs; a blank atlas
        // would have none.
        Assert.Equal(expected, TakeLevels(released, pixelSize));
        // The atlas really holds glyphs: some pixels are covered.
        Assert.Contains(expected, b => b != 0 && b != 255);
    }

    [Fact]
    public void Each_rung_is_handed_out_once()
    {
        using var rasters = new FontRasters(EngineLog.InMemory(), SystemFont());
        using var first = rasters.Take(0, 0);
        Assert.NotNull(first);
        Assert.Null(rasters.Take(0, 0));
    }

    [Fact]
    public void A_face_that_cannot_be_read_gives_no_atlas_and_a_warning()
    {
        var log = EngineLog.InMemory();
        string missing = Path.Combine(Path.GetTempPath(), "hoop-no-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        using var rasters = new FontRasters(log, new FoundFont("Gone Sans", missing, missing, "test"));
        rasters.Prepare(FontRasters.StartSizes, bold: true);

        Assert.Null(rasters.Take(1, FontRasters.Rung(32)));
        Assert.Null(rasters.Take(0, FontRasters.Rung(32)));
        // Two weights and several sizes fail on the same path, yet exactly one warning may name
        // it.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(missing));
    }

    /// <summary>
    /// Just over a rung still uses that rung: 12.4 stays at 12, while 12.6 moves up to 15. A size
    /// of 69 goes to 82, and 400 ends at 150.
    /// </summary>
    [Theory]
    [InlineData(11.6f, 12)]
    [InlineData(12.4f, 12)]
    [InlineData(12.6f, 15)]
    [InlineData(69f, 82)]
    [InlineData(400f, 150)]
    public void A_text_is_drawn_from_the_nearest_rung_at_or_above_its_size(float pixelSize, int rungSize) =>
        Assert.Equal(rungSize, FontRasters.SizeAt(FontRasters.Rung(pixelSize)));
}

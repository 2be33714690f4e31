/*
 * Checks MipChain, which stores an image and its successively halved copies one after another in a
 * single array. The tests cover the number of levels and total length, the averaging of pixels,
 * and the byte version with fewer channels, which must agree with the colour version.
 */
using HoopNations.Desktop.Rendering;
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(128, 96, 8)]   // 128x96 64x48 32x24 16x12 8x6 4x3 2x1 1x1
    [InlineData(5, 3, 3)]      // 5x3 2x1 1x1
    [InlineData(1, 8, 4)]
    public void Levels_halve_rounding_down_to_one_by_one(int w, int h, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(w, h));
        int total = 0;
        // Adds up the level areas independently of MipChain; 5x3 gives 15 + 2 + 1 = 18. A side
        // that reaches 1 stays there while the other keeps halving.
        for (int i = 0, x = w, y = h; i < levels; i++, x = Math.Max(1, x / 2), y = Math.Max(1, y / 2)) total += x * y;
        Assert.Equal(total, MipChain.Build(new Rgba[w * h], w, h).Length);
    }

    [Fact]
    public void Each_level_averages_the_2x2_blocks_above_it()
    {
        // 4x2: a black and white left block, a plain red right block.
        var px = new Rgba[]
        {
            Rgba.Black, Rgba.White, new(200, 0, 0), new(200, 0, 0),
            Rgba.White, Rgba.Black, new(200, 0, 0), new(200, 0, 0, 0),
        };
        var all = MipChain.Build(px, 4, 2);
        Assert.Equal(px, all[..8]);
        // The 4x2 level fills entries 0 to 7, so the 2x1 level starts at 8. Two black and two
        // white pixels average 127.5, which rounds up to 128.
        Assert.Equal(new Rgba(128, 128, 128), all[8]);
        // One of four alphas is 0, so 3 * 255 / 4 = 191.25 gives 191.
        Assert.Equal(new Rgba(200, 0, 0, 191), all[9]);
        // The last level is the average of the one above.
        Assert.Equal(new Rgba(164, 64, 64, 223), all[10]);
    }

    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(4, 4, 1)]
    [InlineData(1, 6, 3)]
    public void A_chain_of_fewer_channels_matches_the_colour_chain_channel_by_channel(int w, int h, int channels)
    {
        // The fixed seed gives the same pixels on each run, so a failure can be repeated.
        var rng = new Random(7);
        var px = new Rgba[w * h];
        for (int i = 0; i < px.Length; i++) px[i] = new Rgba((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256));
        var packed = new byte[w * h * channels];
        for (int i = 0; i < px.Length; i++)
            for (int c = 0; c < channels; c++) packed[i * channels + c] = Channel(px[i], c);

        var colour = MipChain.Build(px, w, h);
        var chain = MipChain.Build(packed, w, h, channels);

        // Both chains share one layout, so colour entry i matches the bytes starting at i *
        // channels.
        Assert.Equal(colour.Length * channels, chain.Length);
        for (int i = 0; i < colour.Length; i++)
            for (int c = 0; c < channels; c++) Assert.Equal(Channel(colour[i], c), chain[i * channels + c]);
    }

    static byte Channel(Rgba p, int c) => c switch { 0 => p.R, 1 => p.G, 2 => p.B, _ => p.A };
}

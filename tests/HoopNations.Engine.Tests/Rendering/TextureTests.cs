// Textures painted on first use: painted once however many threads ask at
// once, never painted when nobody asks, and refused when the painting does not
// fill the size the texture was given.
using HoopNations.Engine.Rendering;

namespace HoopNations.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void A_texture_is_painted_once_by_the_first_of_many_threads_that_ask()
    {
        int paints = 0;
        var texture = new Texture("stripe", 4, 2, () =>
        {
            Interlocked.Increment(ref paints);
            return Enumerable.Range(0, 8).Select(i => new Rgba((byte)i, 0, 0)).ToArray();
        });
        Assert.False(texture.IsPainted);
        Assert.Equal(0, paints);

        var seen = AtOnce.Ask(8, () => texture.Pixels);

        Assert.Equal(1, paints);
        Assert.True(texture.IsPainted);
        Assert.All(seen, p => Assert.Same(seen[0], p));
        Assert.Equal(new Rgba(5, 0, 0), texture[1, 1]);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(9)]
    public void A_painting_of_the_wrong_size_is_refused_when_first_used(int painted)
    {
        var texture = new Texture("short", 4, 2, () => new Rgba[painted]);
        var e = Assert.Throws<ArgumentException>(() => texture.Pixels);
        Assert.Contains($"{painted} pixels do not make 4x2", e.Message);
        Assert.Throws<ArgumentException>(() => new Texture("given", 4, 2, new Rgba[painted]));
    }
}

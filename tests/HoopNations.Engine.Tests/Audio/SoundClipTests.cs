// Sounds synthesised on first use: synthesised once however many threads ask
// at once, and never when nobody asks.
using HoopNations.Engine.Audio;

namespace HoopNations.Engine.Tests.Audio;

public class SoundClipTests
{
    [Fact]
    public void A_clip_is_synthesised_once_by_the_first_of_many_threads_that_ask()
    {
        int runs = 0;
        var clip = new SoundClip("tick", () =>
        {
            Interlocked.Increment(ref runs);
            return [0.5f, -0.25f, 0f, 0f];
        }, 4);
        Assert.False(clip.IsSynthesized);
        Assert.Equal("tick", clip.ToString());
        Assert.Equal(0, runs);

        var seen = AtOnce.Ask(8, () => clip.Samples);

        Assert.Equal(1, runs);
        Assert.True(clip.IsSynthesized);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(1f, clip.DurationSeconds);
    }
}

/*
 * Checks the generated sound clips by their samples: level, length and a silent end for each,
 * equal samples from two separate GameSounds, and a second-half chime that differs from the first.
 */
using HoopNations.Game.Content.Sounds;

namespace HoopNations.Game.Tests.Content;

public class GameSoundsTests
{
    [Fact]
    public void Every_clip_is_audible_unclipped_and_short()
    {
        var sounds = new GameSounds();
        Assert.Equal(7, sounds.All.Select(c => c.Name).Distinct().Count());
        foreach (var clip in sounds.All)
        {
            Assert.Equal(GameSounds.SampleRate, clip.SampleRate);
            Assert.InRange(clip.DurationSeconds, 0.03f, 2.5f);
            // The largest absolute sample, so negative swings count as well.
            float peak = clip.Samples.Max(MathF.Abs);
            Assert.True(peak <= 1f, $"{clip.Name} peaks at {peak}");
            Assert.True(peak > 0.1f, $"{clip.Name} is nearly silent ({peak})");
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
            // Ends at silence, so the host's voice stops without a click.
            Assert.Equal(0f, clip.Samples[^1], 3);
        }
    }

    [Fact]
    public void Clips_are_the_same_each_time_and_the_two_period_chimes_differ()
    {
        var a = new GameSounds();
        var b = new GameSounds();
        Assert.NotSame(a.Cheer, b.Cheer);
        Assert.Equal(a.Cheer.Samples, b.Cheer.Samples);
        Assert.True(a.SecondHalf.Samples.Length > a.FirstHalf.Samples.Length);
        // The second half's second note arrives after the first half's note has faded.
        int at = (int)(0.45f * GameSounds.SampleRate);
        // Compares the two chimes from 0.45 s on; length alone would not show that a second note
        // sounds there.
        Assert.True(Energy(a.SecondHalf.Samples, at) > 2f * Energy(a.FirstHalf.Samples, at));
    }

    static float Energy(float[] s, int from)
    {
        float e = 0f;
        // Sums the squares of 2000 samples. The array must reach at least that far past the start,
        // or the index runs out of range.
        for (int i = from; i < from + 2000; i++) e += s[i] * s[i];
        return e;
    }
}

/*
 * Checks the seeded generator: repeatable sequences, integer ranges that leave out the maximum,
 * and float ranges that stay within their ends. Fixed seeds make each run draw the same numbers,
 * so the coverage checks cannot fail by chance.
 */
using HoopNations.Engine.Randomness;

namespace HoopNations.Engine.Tests.Randomness;

public class GameRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new GameRandom(42); var b = new GameRandom(42); var c = new GameRandom(43);
        var sa = Enumerable.Range(0, 20).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 20).Select(_ => b.NextUInt()));
        Assert.NotEqual(sa, Enumerable.Range(0, 20).Select(_ => c.NextUInt()));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(0, 2)]
    [InlineData(-5, 5)]
    public void Integer_range_excludes_the_maximum_and_reaches_every_other_value(int min, int max)
    {
        var r = new GameRandom(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            int v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // With -5 and 5 the possible values are -5 to 4, so ten distinct ones must have turned up.
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    public void An_integer_range_with_one_value_or_none_gives_the_minimum(int min, int max)
    {
        var r = new GameRandom(1);
        for (int i = 0; i < 100; i++) Assert.Equal(min, r.Range(min, max));
    }

    [Fact]
    public void Float_range_stays_inside_both_ends_and_spreads_over_it()
    {
        var r = new GameRandom(9);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 10_000; i++)
        {
            float v = r.Range(1f, 5f);
            Assert.InRange(v, 1f, 5f);
            lo = MathF.Min(lo, v); hi = MathF.Max(hi, v);
        }
        // Each 0.01 band is 1/400 of the range, so about 25 of the 10,000 draws should land in it.
        Assert.True(lo < 1.01f && hi > 4.99f);
    }
}

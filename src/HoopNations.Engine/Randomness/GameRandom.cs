// The game's random numbers: one seeded generator per game session, so a test
// or a replay that fixes the seed gets the same match. xoshiro128** keeps the
// sequence independent of the runtime's own generator.
namespace HoopNations.Engine.Randomness;

public sealed class GameRandom
{
    uint s0, s1, s2, s3;

    public GameRandom(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    /// <summary>Numbers drawn since the last seeding: what shows that something did or did not draw.</summary>
    public long Draws { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        Draws = 0;
        // splitmix32 spreads one seed over the four words of state.
        uint x = unchecked((uint)seed);
        s0 = SplitMix(ref x); s1 = SplitMix(ref x); s2 = SplitMix(ref x); s3 = SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    static uint SplitMix(ref uint x)
    {
        unchecked
        {
            uint z = x += 0x9E3779B9u;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            return z ^ (z >> 16);
        }
    }

    public uint NextUInt()
    {
        Draws++;
        unchecked
        {
            uint result = RotateLeft(s1 * 5, 7) * 9;
            uint t = s1 << 9;
            s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
            s2 ^= t;
            s3 = RotateLeft(s3, 11);
            return result;
        }
    }

    static uint RotateLeft(uint v, int k) => (v << k) | (v >> (32 - k));

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        float t = (NextUInt() >> 8) * (1f / 16777215f);
        return min + (max - min) * t;
    }

    /// <summary>Uniform integer from <paramref name="min"/> up to but excluding <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong span = (ulong)((long)maxExclusive - min);
        // Multiply-shift keeps the bias below one part in four billion for the small spans the game uses.
        ulong r = ((ulong)NextUInt() * span) >> 32;
        return (int)(min + (long)r);
    }
}

// White noise for the synthesizer from its own small generator, so making the
// sounds never touches the game's seeded random numbers and always gives the
// same samples.
namespace HoopNations.Game.Content.Sounds;

internal struct NoiseSource
{
    uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next sample, uniform in -1..1.</summary>
    public float Next()
    {
        // xorshift32
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}

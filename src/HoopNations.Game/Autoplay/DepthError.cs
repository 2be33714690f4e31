// How wrong a person's sense of depth is: 10 to 15 percent of the distance
// from the camera, too long or too short, the same for everything in one
// glance (what is nearer still looks nearer). The lean wanders slowly: every
// one to three seconds a new one is drawn and eased towards, so it never
// jumps; one draw in FlipOdds turns it from short to long or back, passing
// through zero on the way. Seeded.
using HoopNations.Engine.Randomness;

namespace HoopNations.Game.Autoplay;

public sealed class DepthError
{
    public const float MinFraction = 0.10f, MaxFraction = 0.15f;
    const float MinHold = 1f, MaxHold = 3f;
    const int FlipOdds = 4;
    /// <summary>How fast the error moves, in fractions of the distance per second.</summary>
    const float DriftPerSecond = 0.12f;

    readonly GameRandom random;
    float goal, hold;

    public DepthError(int seed)
    {
        random = new GameRandom(seed ^ 0x0DE7);
        Fraction = goal = random.Range(0, 2) == 0 ? -Draw() : Draw();
        hold = random.Range(MinHold, MaxHold);
    }

    /// <summary>The fraction by which distances look too long (negative: too short) now.</summary>
    public float Fraction { get; private set; }

    public void Advance(float seconds)
    {
        hold -= seconds;
        if (hold <= 0f)
        {
            goal = Draw();
            hold = random.Range(MinHold, MaxHold);
        }
        float step = DriftPerSecond * seconds;
        Fraction += Math.Clamp(goal - Fraction, -step, step);
    }

    float Draw()
    {
        float size = random.Range(MinFraction, MaxFraction);
        bool flip = random.Range(0, FlipOdds) == 0;
        return (goal < 0f) != flip ? -size : size;
    }
}

// The computer's carrier brings the ball up the court at the person's run
// and slows to his drive only once he is near the basket he attacks. At the drive's own
// 2 units a second a baseline-to-basket possession took 12 s and more, so
// the computer hardly ever reached a shot before the person's player caught
// him; in the half court he walks his drive and pauses as before.
namespace HoopNations.Game.Match;

public static class FastBreak
{
    /// <summary>Nearer than this to the basket he attacks, the carrier walks his drive.</summary>
    public const float HalfCourt = 8f;
    /// <summary>The drive's own speed, units a second.</summary>
    public const float DriveSpeed = 2f;

    /// <summary>The run up the court: as fast as the person's player runs.</summary>
    public const float RunSpeed = 4f;

    /// <summary>How fast a computer carrier this far from the basket he attacks moves.</summary>
    public static float Speed(float distanceToBasket) => distanceToBasket > HalfCourt ? RunSpeed : DriveSpeed;
}

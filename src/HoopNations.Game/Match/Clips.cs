// Names of the players' animation clips and events.
namespace HoopNations.Game.Match;

/// <summary>
/// Holds the players' clip names as constants, so code that plays a clip, such as the referee's
/// throw-in with PassSideline, repeats no literal.
/// </summary>
public static class Clips
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string WalkControlBall = "walk_control_ball";
    public const string IdleBall = "idle_ball";
    public const string Pass = "pass";
    public const string PassSideline = "pass_sideline";
    public const string Shoot = "shoot";
    public const string JumpWithBall = "jump_with_ball";
}

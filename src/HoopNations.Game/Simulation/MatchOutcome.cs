// What one simulated match came to: the final score, the shots each side
// took and made by distance band, time in possession, and how often the
// computer took the ball off a human receiver right after a throw-in, and the
// pace of play (PaceCounter defines its figures), and the box score the
// match kept of itself.
namespace HoopNations.Game.Simulation;

public sealed class MatchOutcome
{
    public SimulatedMatch Match;
    public bool Finished;
    /// <summary>The match's own box score as its last scene kept it (both halves and any extra periods).</summary>
    public Match.BoxScoreKeeper? Box;
    public int HumanPoints, ComputerPoints;
    public readonly int[] HumanShots = new int[ShotBands.Count], HumanMade = new int[ShotBands.Count];
    public readonly int[] ComputerShots = new int[ShotBands.Count], ComputerMade = new int[ShotBands.Count];
    public float HumanPossession, ComputerPossession;
    /// <summary>Throw-ins to the human team whose receiver lost the ball to the computer within half a second of taking it.</summary>
    public int QuickSteals;
    public int HumanThrowIns;
    public double SimulatedSeconds;

    public double OpenPlaySeconds;
    public int OpenPlayFrames, CrowdedFrames, ViewedFrames, BallInViewFrames;
    public int Possessions, Steals;
    /// <summary>Open-play seconds from each kick-off to the first shot after it.</summary>
    public readonly List<float> KickOffToShot = new(64);

    public int Shots => HumanShots.Sum() + ComputerShots.Sum();

    public bool HumanWon => Finished && HumanPoints > ComputerPoints;
}

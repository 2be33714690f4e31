// The figures of one row of the simulation table, summed over its finished
// matches, and the pace of play taken from those sums.
namespace HoopNations.Game.Simulation;

public sealed class SimulationRow
{
    public SimulationRow(string name) => Name = name;

    public string Name { get; }
    public int Matches, Finished, HumanWins, QuickSteals, HumanThrowIns;
    public long HumanPoints, ComputerPoints;
    public double HumanPossession, ComputerPossession;
    public readonly int[] HumanShots = new int[ShotBands.Count], HumanMade = new int[ShotBands.Count];
    public readonly int[] ComputerShots = new int[ShotBands.Count], ComputerMade = new int[ShotBands.Count];
    public double OpenPlaySeconds;
    public long OpenPlayFrames, CrowdedFrames, ViewedFrames, BallInViewFrames;
    public long Possessions, Steals, Shots;
    readonly List<float> kickOffToShot = new();

    public void Add(MatchOutcome o)
    {
        Matches++;
        if (!o.Finished) return;
        Finished++;
        if (o.HumanWon) HumanWins++;
        HumanPoints += o.HumanPoints;
        ComputerPoints += o.ComputerPoints;
        HumanPossession += o.HumanPossession;
        ComputerPossession += o.ComputerPossession;
        QuickSteals += o.QuickSteals;
        HumanThrowIns += o.HumanThrowIns;
        OpenPlaySeconds += o.OpenPlaySeconds;
        OpenPlayFrames += o.OpenPlayFrames;
        CrowdedFrames += o.CrowdedFrames;
        ViewedFrames += o.ViewedFrames;
        BallInViewFrames += o.BallInViewFrames;
        Possessions += o.Possessions;
        Steals += o.Steals;
        Shots += o.Shots;
        kickOffToShot.AddRange(o.KickOffToShot);
        for (int b = 0; b < ShotBands.Count; b++)
        {
            HumanShots[b] += o.HumanShots[b];
            HumanMade[b] += o.HumanMade[b];
            ComputerShots[b] += o.ComputerShots[b];
            ComputerMade[b] += o.ComputerMade[b];
        }
    }

    /// <summary>Share of finished matches the human side won, 0..1.</summary>
    public double WinRate => Finished == 0 ? 0 : HumanWins / (double)Finished;
    /// <summary>
    /// Gives 0 rather than NaN while nothing has finished; 63 points over 3 finished matches give
    /// 21.
    /// </summary>
    public double MeanHuman => Finished == 0 ? 0 : HumanPoints / (double)Finished;
    public double MeanComputer => Finished == 0 ? 0 : ComputerPoints / (double)Finished;
    public double MeanMargin => MeanHuman - MeanComputer;

    public double PossessionsPerMinute => PerMinute(Possessions);
    public double StealsPerMinute => PerMinute(Steals);
    public double ShotsPerMinute => PerMinute(Shots);
    public double ShotsPerPossession => Possessions == 0 ? 0 : Shots / (double)Possessions;
    /// <summary>Share of open-play frames in which two bodies overlap, 0..1.</summary>
    public double CrowdedShare => OpenPlayFrames == 0 ? 0 : CrowdedFrames / (double)OpenPlayFrames;
    /// <summary>Share of the match camera's frames with the ball in its picture, 0..1.</summary>
    public double BallInViewShare => ViewedFrames == 0 ? 0 : BallInViewFrames / (double)ViewedFrames;

    /// <summary>The median open-play time from a kick-off to the first shot, in seconds; null without any.</summary>
    public double? MedianKickOffToShot
    {
        get
        {
            if (kickOffToShot.Count == 0) return null;
            var sorted = kickOffToShot.ToArray();
            Array.Sort(sorted);
            int mid = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5;
        }
    }

    double PerMinute(long count) => OpenPlaySeconds <= 0 ? 0 : count * 60.0 / OpenPlaySeconds;
}

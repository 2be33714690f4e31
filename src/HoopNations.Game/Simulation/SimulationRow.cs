// The figures of one row of the simulation table, summed over its matches.
namespace HoopNations.Game.Simulation;

/// <summary>
/// Adds up match outcomes through Add and derives the averages from the sums when they are read.
/// Unfinished matches raise only Matches, so the rates and means divide by Finished. Add does
/// plain, unlocked additions, so one thread at a time may fill a row.
/// </summary>
public sealed class SimulationRow
{
    public SimulationRow(string name) => Name = name;

    public string Name { get; }
    public int Matches, Finished, HumanWins, QuickSteals, HumanThrowIns;
    public long HumanPoints, ComputerPoints;
    public double HumanPossession, ComputerPossession;
    /// <summary>
    /// Indexed by the band number that ShotBands.Of returns, in step with the arrays of
    /// MatchOutcome.
    /// </summary>
    public readonly int[] HumanShots = new int[ShotBands.Count], HumanMade = new int[ShotBands.Count];
    public readonly int[] ComputerShots = new int[ShotBands.Count], ComputerMade = new int[ShotBands.Count];

    public void Add(MatchOutcome o)
    {
        Matches++;
        // A match cut off by the time limit has no final score, so its shots and possession stay
        // out as well.
        if (!o.Finished) return;
        Finished++;
        if (o.HumanWon) HumanWins++;
        HumanPoints += o.HumanPoints;
        ComputerPoints += o.ComputerPoints;
        HumanPossession += o.HumanPossession;
        ComputerPossession += o.ComputerPossession;
        QuickSteals += o.QuickSteals;
        HumanThrowIns += o.HumanThrowIns;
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
}

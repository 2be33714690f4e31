/*
 * Plays whole matches through MatchRunner.Play and checks the outcome object it hands back. One
 * test plays the same level match twice and compares scores and pace figures between the two
 * outcomes. The other plays a tournament match and passes its outcome through a SimulationRow into
 * SimulationTable.Format, so the printed row is checked on a match that was really played.
 */
using HoopNations.Game.Autoplay;
using HoopNations.Game.Simulation;

namespace HoopNations.Game.Tests.Simulation;

public class MatchRunnerTests
{
    [Fact]
    public void A_level_match_is_played_through_both_halves_to_its_result_and_the_same_seed_repeats_it()
    {
        var a = MatchRunner.Play(SimulatedMatch.ForLevel(1, 7), AutoplayPolicy.Human);
        Assert.True(a.Finished);
        // Two halves of 01:16 on a clock that stops while play does, and the half-time wait.
        Assert.InRange(a.SimulatedSeconds, 2 * 76 + 6.5, 2 * 2 * 76);
        // Points and shots must come together: either both are zero or both are above zero.
        Assert.Equal(a.HumanPoints + a.ComputerPoints > 0, a.HumanShots.Sum() + a.ComputerShots.Sum() > 0);
        // One basket more than the counted shots is tolerated for each team.
        Assert.True(a.HumanMade.Sum() <= a.HumanShots.Sum() + 1 && a.ComputerMade.Sum() <= a.ComputerShots.Sum() + 1);

        // The pace is counted over the clock's time, in both halves.
        Assert.InRange(a.OpenPlaySeconds, 2 * 76, 2 * 77);
        // Two is the least because each half starts with nobody in possession; the first
        // possession of a half is no steal, so steals stay below possessions.
        Assert.True(a.Possessions >= 2 && a.Steals < a.Possessions && a.KickOffToShot.Count > 0);
        Assert.InRange(a.ViewedFrames, a.OpenPlayFrames, a.SimulatedSeconds * 60);

        var b = MatchRunner.Play(SimulatedMatch.ForLevel(1, 7), AutoplayPolicy.Human);
        Assert.Equal((a.HumanPoints, a.ComputerPoints, a.HumanPossession, a.QuickSteals), (b.HumanPoints, b.ComputerPoints, b.HumanPossession, b.QuickSteals));
        Assert.Equal((a.Possessions, a.Steals, a.CrowdedFrames, a.BallInViewFrames), (b.Possessions, b.Steals, b.CrowdedFrames, b.BallInViewFrames));
    }

    [Fact]
    public void A_tournament_match_ends_when_it_is_decided_and_the_table_names_its_row()
    {
        var o = MatchRunner.Play(SimulatedMatch.ForTournament(2, 3), AutoplayPolicy.Perfect);
        Assert.True(o.Finished);
        Assert.NotEqual(o.HumanPoints, o.ComputerPoints);
        Assert.True(o.SimulatedSeconds >= 240);
        var rows = new[] { new SimulationRow("T3") };
        rows[0].Add(o);
        string table = SimulationTable.Format(rows, "perfect");
        // With a single match in the row, the win share can only be 100% or 0%.
        Assert.Contains("| T3 | 1 | " + (o.HumanWon ? "100%" : "0%"), table);
    }
}

// A row's pace figures from its matches' sums, and the printed table staying
// a markdown table as it grows.
using HoopNations.Game.Simulation;

namespace HoopNations.Game.Tests.Simulation;

public class SimulationTableTests
{
    [Fact]
    public void A_row_takes_its_pace_from_the_sums_of_its_finished_matches()
    {
        // Frame counts are the same for each match, so the shares stay at 10/100 and 190/200
        // however many are added. The shots go into one slot of HumanShots, which is enough for a
        // total.
        static MatchOutcome Match(bool finished, double open, int possessions, int steals, int shots, params float[] toShot)
        {
            var o = new MatchOutcome { Finished = finished, OpenPlaySeconds = open, Possessions = possessions, Steals = steals,
                                       OpenPlayFrames = 100, CrowdedFrames = 10, ViewedFrames = 200, BallInViewFrames = 190 };
            o.HumanShots[0] = shots;
            o.KickOffToShot.AddRange(toShot);
            return o;
        }
        var row = new SimulationRow("7");
        row.Add(Match(true, 60, 30, 12, 6, 4f, 9f));
        row.Add(Match(true, 120, 30, 6, 3, 2f, 20f));
        row.Add(Match(false, 600, 500, 500, 500, 1f));   // unfinished: left out

        // The finished matches add up to 180 seconds, or 3 minutes, with 60 possessions, 18 steals
        // and 9 shots: 60/3, 18/3, 9/3 and 9/60. Averaging the two matches' own rates would give
        // 22.5 possessions a minute instead of 20.
        Assert.Equal(20.0, row.PossessionsPerMinute, 6);
        Assert.Equal(6.0, row.StealsPerMinute, 6);
        Assert.Equal(3.0, row.ShotsPerMinute, 6);
        Assert.Equal(0.15, row.ShotsPerPossession, 6);
        Assert.Equal(6.5, row.MedianKickOffToShot);      // of 2, 4, 9, 20
        Assert.Equal(0.1, row.CrowdedShare, 6);
        Assert.Equal(0.95, row.BallInViewShare, 6);

        // A fifth time makes the count odd, so the middle of 2, 4, 9, 20, 30 is taken as it is;
        // with four times it was the mean of 4 and 9.
        row.Add(Match(true, 0, 0, 0, 0, 30f));
        Assert.Equal(9.0, row.MedianKickOffToShot);
        Assert.Null(new SimulationRow("1").MedianKickOffToShot);
    }

    [Fact]
    public void Every_line_of_the_table_has_as_many_cells_as_its_header()
    {
        var played = new SimulationRow("3");
        played.Add(new MatchOutcome { Finished = true, OpenPlaySeconds = 90, Possessions = 20 });
        string table = SimulationTable.Format([played, new SimulationRow("T1")], "human");
        // Skip drops the line printed before the table, leaving the header, the markdown rule and
        // the two rows, so lines[2] is the played row.
        var lines = table.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1).ToArray();
        Assert.Equal(4, lines.Length);
        Assert.All(lines, l => Assert.Equal(lines[0].Count(ch => ch == '|'), l.Count(ch => ch == '|')));
        Assert.Contains("| possessions/min | steals/min | shots/min | shots/possession | kick-off to shot | bodies overlap | ball in view |", lines[0]);
        // 20 possessions in 90 seconds make 13.3 a minute; without any kick-off time the cell
        // shows a dash.
        Assert.Contains("| 13.3 | 0.0 | 0.0 | 0.00 | - |", lines[2]);
    }
}

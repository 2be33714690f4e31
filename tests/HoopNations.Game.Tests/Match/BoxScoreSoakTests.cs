// Forty seeded matches of each mode, played through to their result: every
// match's box score adds up to its final scoreboard side by side, no player
// made more than he took, the shots made account for no more points than the
// side scored, and the shots, steals and time with the ball stay within what
// the simulator's own outside count saw (which goes on counting for the
// moment after the horn that the box score leaves out).
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Simulation;

namespace HoopNations.Game.Tests.Match;

public sealed class BoxScoreSoakTests
{
    const int MatchesPerMode = 40;

    public static TheoryData<string> Modes => new() { "level", "tournament" };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_match_of_the_soak_adds_up_to_its_scoreboard(string mode)
    {
        var outcomes = new MatchOutcome[MatchesPerMode];
        // Levels 1 to 10 in turn (two to five a side), or the tournament's three matches; seeds far apart.
        Parallel.For(0, MatchesPerMode, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            var match = mode == "level" ? SimulatedMatch.ForLevel(1 + i % 10, 1000 + 97 * i) : SimulatedMatch.ForTournament(i % 3, 5000 + 89 * i);
            outcomes[i] = MatchRunner.Play(match, AutoplayPolicy.Human);
        });

        int boxShots = 0, outsideShots = 0;
        foreach (var o in outcomes)
        {
            string name = $"{o.Match.Row} seed {o.Match.Seed}";
            Assert.True(o.Finished, name + " did not finish");
            var box = o.Box ?? throw new InvalidOperationException(name + " kept no box score");
            Assert.True(box.EarlierPeriodsKept, name + " lost its first half");
            var own = box.Own!.Total();
            var other = box.Other!.Total();
            Assert.Equal((o.HumanPoints, o.ComputerPoints), (own.Points, other.Points));

            foreach (var line in box.Own.Lines.Concat(box.Other.Lines))
                for (int b = 0; b < ShotBands.Count; b++) Assert.True(line.Made[b] <= line.Shots[b], $"{name}: more made than taken in band {b}");
            // Three points only for the player's side, from beyond 7 (the last band).
            int ownFieldGoals = 2 * (own.Made[0] + own.Made[1] + own.Made[2]) + 3 * own.Made[3];
            Assert.InRange(ownFieldGoals, 0, own.Points);
            Assert.InRange(2 * other.ShotsMade, 0, other.Points);

            for (int b = 0; b < ShotBands.Count; b++)
            {
                Assert.InRange(own.Shots[b], 0, o.HumanShots[b]);
                Assert.InRange(other.Shots[b], 0, o.ComputerShots[b]);
            }
            boxShots += own.ShotsTaken + other.ShotsTaken;
            outsideShots += o.Shots;
            Assert.InRange(own.Steals + other.Steals, 0, o.Steals);
            // Carried across a reload in hundredths of a second: each player's figure may round up by half of one.
            Assert.InRange(own.Possession, 0f, o.HumanPossession + 0.05f);
            Assert.InRange(other.Possession, 0f, o.ComputerPossession + 0.05f);
            Assert.True(own.Possession > 0.9f * o.HumanPossession - 2f, $"{name}: the box score's possession {own.Possession} is far below {o.HumanPossession}");
        }
        // Only a shot released in the frames after a tournament tie's horn may be missing.
        Assert.True(boxShots >= outsideShots * 0.98, $"{boxShots} shots in the box scores, {outsideShots} counted from outside");
        // Every figure came up in the soak.
        var all = outcomes.SelectMany(o => o.Box!.Own!.Lines.Concat(o.Box.Other!.Lines)).ToArray();
        var seen = (all.Sum(l => l.Points), all.Sum(l => l.ShotsMade), all.Sum(l => l.Dunks), all.Sum(l => l.Steals), all.Sum(l => l.Passes));
        Assert.True(seen.Item1 > 0 && seen.Item2 > 0 && seen.Item3 > 0 && seen.Item4 > 0 && seen.Item5 > 0, $"points, made, dunks, steals, passes: {seen}");
    }
}

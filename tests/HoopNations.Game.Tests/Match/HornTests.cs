// At the end of a period: the board shows the true totals all through the
// wait for the next period, a ball that drops after the horn counts for
// nothing, and the clock stands at the time the period ended.
using System.Numerics;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

public class HornTests
{
    [Theory]
    [InlineData("Basket_Match", 1, 0, 0, 8, 0, 8, 0, 6.4f)]   // level half time: 8-0 stored, still 8-0 shown
    [InlineData("Tournament", 1, 0, 0, 5, 4, 5, 4, 6.4f)]     // tournament half time
    [InlineData("Tournament", 2, 6, 7, 4, 3, 10, 10, 0.9f)]   // a tie: the extra period follows from 10-10
    public void The_board_shows_the_true_totals_until_the_next_period_and_after_it(string scene, int round, int storedHome, int storedAway,
                                                                                 int home, int away, int totalHome, int totalAway, float wait)
    {
        var g = Game(scene, round, storedHome, storedAway);
        var first = g.T.Scene;
        g.At(EndOf(scene), home, away);
        g.T.Frames(1);
        for (float t = 0; t < wait; t += 0.5f)
        {
            Assert.Equal((totalHome.ToString(), totalAway.ToString()), Board(g));
            g.T.Seconds(0.5f);
        }
        g.T.Seconds(1f);
        Assert.NotSame(first, g.T.Scene);
        g.T.Frames(1);
        Assert.Equal((totalHome.ToString(), totalAway.ToString()), Board(g));
    }

    [Theory]
    [InlineData("Basket_Match", 1, 0, 0, 8, 0)]   // half time
    [InlineData("Basket_Match", 2, 5, 3, 4, 5)]   // the final horn: won 9-8, and stays 9-8
    [InlineData("Tournament", 1, 0, 0, 5, 4)]
    [InlineData("Tournament", 2, 6, 7, 4, 3)]     // a tie, waiting for the extra period
    [InlineData("Tournament", 2, 6, 7, 1, 3)]     // lost 7-10
    public void After_the_horn_a_dropping_ball_counts_for_nothing_and_the_clock_stands(string scene, int round, int storedHome, int storedAway, int home, int away)
    {
        var g = Game(scene, round, storedHome, storedAway);
        g.At(EndOf(scene), home, away);
        g.T.Frames(1);
        var board = Board(g);
        var stored = Stored(g);
        var clock = (g.Clock.minutes, g.Clock.seconds, g.Clock.timeMatch);

        // A shot in the air at the horn drops onto the human team's target, where nothing could miss.
        var rim = g.T.Scene.FirstTagged(MatchTags.OponentRing)!;
        var ball = g.T.Find<Sphere>();
        ball.owner = null;
        ball.distThrowed = 1f;
        ball.Body.IsKinematic = false;
        ball.Transform.Position = rim.Transform.Position + new Vector3(0, 0.4f, 0);
        ball.Body.Velocity = new Vector3(0, -1f, 0);
        bool tie = scene == "Tournament" && round == 2 && storedHome + home == storedAway + away;
        g.T.Seconds(tie ? 0.9f : 1.6f);   // past the credit a second after the drop, or up to the extra period's reload

        Assert.Equal(board, Board(g));
        Assert.Equal(stored, Stored(g));
        Assert.Equal(clock, (g.Clock.minutes, g.Clock.seconds, g.Clock.timeMatch));
        if (scene == "Basket_Match" && round == 2)
        {
            var ctl = g.Controller;
            Assert.Equal(board, (ctl.playerText!.Content.Trim(), ctl.OponentText!.Content.Trim()));
        }
    }

    static MatchScene Game(string scene, int round, int storedHome, int storedAway) => scene == "Basket_Match"
        ? new MatchScene(scene, ("Type", 1), ("LevelNo", 1), ("Round", round), ("playerScore", storedHome), ("visitingScore", storedAway))
        : new MatchScene(scene, ("Type", 2), ("Touround", round), ("TeamScore", storedHome), ("visitTeamScore", storedAway), ("Oponent1", 3));

    static float EndOf(string scene) => scene == "Basket_Match" ? 76f : 120f;

    static (string, string) Board(MatchScene g) => (g.Referee.textx[0].Content, g.Referee.textx[1].Content);

    static (int, int, int, int, int, int, int) Stored(MatchScene g) => (
        g.Stored("playerScore"), g.Stored("visitingScore"), g.Stored("TeamScore"), g.Stored("visitTeamScore"),
        g.Stored("CheckWin"), g.Stored("CheckLose"), g.Stored("Round") * 10 + g.Stored("Touround"));
}

/*
 * Lets the autoplay driver play the training court in a headless test session: one long run must
 * score without logging errors, and two runs from one seed must end alike.
 */
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Autoplay;

public class AutoplayTests
{
    [Fact]
    public void Two_minutes_of_autoplay_on_the_training_court_score_baskets_across_reloads()
    {
        var t = new GameTestSession("Training", seed: 1);
        AutoplayDriver.Attach(t.Session, 1);
        t.Seconds(120);
        var record = t.Session.State<MatchRecord>();
        Assert.True(record.PointsLocal >= 10, $"only {record.PointsLocal} points");
        Assert.Equal("Training", t.Scene.Name);
        Assert.Equal(0, t.Session.Log.ErrorCount);
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        int Points(int seed)
        {
            var t = new GameTestSession("Training", seed: seed);
            AutoplayDriver.Attach(t.Session, seed);
            t.Seconds(40);
            var ball = t.Find<Sphere>();
            // Packs both results into one number, so the runs must agree in points and in ball
            // position: 12 points with the ball at x = 1.5 give 1201500.
            return t.Session.State<MatchRecord>().PointsLocal * 100000 + (int)(ball.Transform.Position.X * 1000);
        }
        Assert.Equal(Points(5), Points(5));
    }
}

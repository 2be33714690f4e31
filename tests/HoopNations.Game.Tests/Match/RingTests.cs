using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Match;

public class RingTests
{
    static MatchFixture Court(int type = StoredKeys.LevelMode, int seed = 1, bool opponents = true) => new MatchFixture(
        new[] { new Vector3(-3, 0, -4) },
        opponents ? new[] { new Vector3(3, 0, 4) } : Array.Empty<Vector3>(), type, ball: new Vector3(0, 0.12f, -2), seed: seed);

    /// <summary>Drops the ball onto a rim from just above it (or throws it up from below) and runs until the credit is due.</summary>
    static void Touch(MatchFixture f, string rimTag, float distThrowed, bool fromBelow = false)
    {
        var rim = f.T.Scene.FirstTagged(rimTag)!;
        // Set by hand because no shot was taken: both the odds and the points depend on it.
        f.Ball.distThrowed = distThrowed;
        f.Ball.owner = null;
        f.Ball.Body.IsKinematic = false;
        f.Ball.Transform.Position = rim.Transform.Position + new Vector3(0, fromBelow ? -0.4f : 0.4f, 0);
        f.Ball.Body.Velocity = new Vector3(0, fromBelow ? 4f : -1f, 0);
    }

    /// <summary>
    /// At the opponent ring 7.0 is still worth two and 7.5 is worth three, while at the player ring
    /// 7.5 gives only two.
    /// </summary>
    [Theory]
    [InlineData(MatchTags.OponentRing, 3.9f, 2, 0)]
    [InlineData(MatchTags.OponentRing, 7.5f, 3, 0)]
    [InlineData(MatchTags.OponentRing, 7.0f, 2, 0)]
    [InlineData(MatchTags.PlayerRing, 7.5f, 0, 2)]
    [InlineData(MatchTags.PlayerRing, 1.0f, 0, 2)]
    public void A_basket_is_credited_one_second_after_it_drops(string rim, float dist, int local, int visiting)
    {
        // Seeds until the ring's draw lets the ball in: at 7 and more only one contact in three counts.
        for (int seed = 1; seed < 40; seed++)
        {
            var f = Court(seed: seed);
            Touch(f, rim, dist);
            f.Frames(12);
            // This seed's draw kept the ball out, so try the next one.
            if (f.Referee.state != InGameState.GameState.SCORED) continue;
            var collider = f.T.Scene.FirstTagged(rim)!.Get<RingCollider>()!;
            // The rim's collider is off from the touch until the credit, so the same ball can't
            // touch it again meanwhile.
            Assert.False(collider.Enabled);
            Assert.Equal(0, f.Referee.score_local + f.Referee.score_visiting);
            // 67 frames since the drop, just over a second at 60 a second.
            f.Frames(55);
            Assert.Equal((local, visiting), (f.Referee.score_local, f.Referee.score_visiting));
            Assert.True(collider.Enabled);
            Assert.Equal(rim == MatchTags.OponentRing, f.Referee.scoredbyPlayer);
            Assert.Equal(rim == MatchTags.PlayerRing, f.Referee.scoredbyOponent);
            return;
        }
        Assert.Fail("no seed let the ball in");
    }

    [Fact]
    public void Below_four_units_the_first_touch_from_above_always_counts()
    {
        // Half of 3.9, cut to a whole number, is 1: a one in one chance, whatever the seed.
        for (int seed = 1; seed < 15; seed++)
        {
            var f = Court(seed: seed);
            Touch(f, MatchTags.OponentRing, 3.9f);
            f.Frames(12);
            Assert.Equal(InGameState.GameState.SCORED, f.Referee.state);
        }
    }

    // A touch counts once in (distance / 2, rounded down) draws. Sixty seeded drops onto the rim from
    // each distance make an exact count: a change of that chance, or of how often the ring draws, moves it.
    [Theory]
    [InlineData(10.5f, 13)]   // one in 5
    [InlineData(7.5f, 21)]    // one in 3
    [InlineData(5.9f, 29)]    // one in 2
    public void Far_shots_go_in_once_in_their_distance_over_two(float distance, int made)
    {
        int counted = 0;
        for (int seed = 1; seed <= 60; seed++)
        {
            var f = Court(seed: seed);
            Touch(f, MatchTags.OponentRing, distance);
            f.Frames(12);
            if (f.Referee.state == InGameState.GameState.SCORED) counted++;
        }
        Assert.Equal(made, counted);
    }

    [Fact]
    public void A_touch_from_below_never_counts()
    {
        var f = Court();
        // From above, a distance of 1 would be sure to count, so only the direction can keep this
        // one out.
        Touch(f, MatchTags.OponentRing, 1f, fromBelow: true);
        f.Frames(40);
        Assert.Equal(InGameState.GameState.PLAYING, f.Referee.state);
        Assert.Equal(0, f.Referee.score_local);
    }

    [Fact]
    public void Without_opponents_a_basket_is_credited_and_play_goes_on()
    {
        // With no computer team, play must still be open after the credit instead of stopping for
        // a throw-in.
        var f = Court(type: StoredKeys.Training, opponents: false);
        Touch(f, MatchTags.OponentRing, 2f);
        f.Frames(70);
        Assert.Equal(InGameState.GameState.PLAYING, f.Referee.state);
        Assert.Equal(2, f.Referee.score_local);
    }
}

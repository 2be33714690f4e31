/*
 * Checks how the court's lines and basket areas act on players, the ball and the referee. Each
 * test starts from the small match that Court builds, moves a player or the ball by hand, runs a
 * single frame and reads the states that result. Player and referee states are set before that
 * frame, since they decide whether a crossing counts.
 */
using System.Numerics;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

public class BoundaryTests
{
    /// <summary>
    /// Everybody starts inside the lines, with the first home player at x 6.5, close to the
    /// sideline, and the ball loose near z -9, away from them all.
    /// </summary>
    static MatchFixture Court() => new MatchFixture(
        new[] { new Vector3(6.5f, 0, 0), new Vector3(-6.5f, 0, -3) },
        new[] { new Vector3(3, 0, 6) }, ball: new Vector3(0, 0.12f, -9)).Enabled();

    [Fact]
    public void A_player_without_the_ball_who_steps_out_walks_back_and_cannot_be_selected_for_half_a_second()
    {
        var f = Court();
        var p = f.Home[0];
        p.state = Player.Player_State.RESTING;
        p.Transform.Position = new Vector3(7.4f, 0, 0);   // his capsule now crosses the sideline
        f.Frames(1);
        Assert.Equal(Player.Player_State.GO_ORIGIN, p.state);
        Assert.True(p.temporallyUnselectable);
        // The half second may already have lost a frame's time when it is read, so a range is
        // checked and not exactly 0.5.
        Assert.InRange(p.timeToBeSelectable, 0.4f, 0.5f);
    }

    [Fact]
    public void The_carrier_may_step_out_and_nobody_is_sent_back_during_a_throw_in()
    {
        var f = Court();
        var carrier = f.Home[1];
        f.Ball.owner = carrier.SceneObject;
        carrier.state = Player.Player_State.CONTROLLING;
        carrier.Transform.Position = new Vector3(-7.4f, 0, -3);
        f.Frames(1);
        Assert.NotEqual(Player.Player_State.GO_ORIGIN, carrier.state);

        f.Referee.state = InGameState.GameState.THROW_IN_CHASING;
        f.Referee.timeToChangeState = 1000f;   // hold the referee so the state stays
        var other = f.Home[0];
        other.state = Player.Player_State.RESTING;
        // The same spot sends a resting player back in open play, so here it is the referee's
        // state alone that keeps him where he is.
        other.Transform.Position = new Vector3(7.4f, 0, 0);
        f.Frames(1);
        Assert.Equal(Player.Player_State.RESTING, other.state);
    }

    [Theory]
    [InlineData(8f, 3f, false)]     // across a sideline
    [InlineData(0f, 14.5f, true)]   // behind a baseline
    public void The_ball_crossing_a_line_stops_play_for_a_throw_in_where_it_left(float x, float z, bool baseLine)
    {
        var f = Court();
        f.Referee.timeToChangeState = 1000f;   // keep the state the boundary set
        f.Ball.Transform.Position = new Vector3(x, 0.5f, z);
        f.Frames(1);
        Assert.Equal(InGameState.GameState.THROW_IN, f.Referee.state);
        Assert.Equal(baseLine, f.Referee.baseLine);
        // The referee keeps the place of the crossing for the throw-in. The 0.2 allows for the
        // ball moving a little during the frame.
        Assert.True(Vector3.Distance(new Vector3(x, 0.5f, z), f.Referee.positionSide) < 0.2f);
        Assert.Null(f.Ball.owner);
    }

    [Fact]
    public void Standing_near_a_basket_marks_the_player_as_in_the_area()
    {
        var f = Court();
        var p = f.Home[1];
        p.Transform.Position = new Vector3(0, 0, 11.5f);
        f.Frames(1);
        Assert.True(p.inArea);
        // The mark has to go as well as come: at z 11.5 it is set, and one frame after he is moved
        // to z 5 it is cleared.
        p.Transform.Position = new Vector3(0, 0, 5f);
        f.Frames(1);
        Assert.False(p.inArea);
    }
}

/*
 * Calls a player's pass and shot release handlers directly and checks the velocity, owner and body
 * state they leave on the ball. Passer builds the court; each test then sets the ball's owner by
 * hand, because a handler treats a player who doesn't own the ball differently from one who does.
 * The expected numbers are worked out again in the tests from positions, so a changed factor or
 * limit in the game code shows up here.
 */
using System.Numerics;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

public class ReleaseTests
{
    /// <summary>
    /// The second home player stands straight ahead of the first along z, so a correct pass has no
    /// x component.
    /// </summary>
    static MatchFixture Passer(float receiverAhead)
    {
        var f = new MatchFixture(new[] { new Vector3(0, 0, -10), new Vector3(0, 0, -10 + receiverAhead) },
                                 new[] { new Vector3(0, 0, 12), new Vector3(2, 0, 12) }, ball: new Vector3(5, 0.12f, 5)).Enabled();
        return f;
    }

    [Theory]
    [InlineData(3f, 10f)]     // lower clamp
    [InlineData(10f, 17f)]
    [InlineData(14.5f, 25f)]
    public void A_pass_leaves_at_distance_times_1_8_clamped_along_the_ground_and_comes_down_to_the_hands(float ahead, float approx)
    {
        var f = Passer(ahead);
        var passer = f.Home[0];
        f.Ball.owner = passer.SceneObject;
        // The ball starts 1.3 up and 0.7 ahead of the passer. With the receiver 10 ahead, the gap
        // is 9.3 along and 1.3 down, 9.39 in all, and times 1.8 that gives 16.9.
        var from = passer.Transform.Position + new Vector3(0, 1.3f, 0.7f);
        f.Ball.Transform.Position = from;
        passer._EventPass();
        var v = f.Ball.Body.Velocity;
        var to = f.Home[1].Transform.Position;
        float s = Math.Clamp(Vector3.Distance(to, from) * 1.8f, 10f, 40f);
        // Zero decimals, so 16.9 matches 17. This checks the test's own sum before it is compared
        // with the ball.
        Assert.Equal(approx, s, 0);
        Assert.Equal(s, v.Z, 3);
        Assert.Equal(0f, v.X, 3);
        // Flight time is the ground gap over the ground speed; the height at that moment follows
        // from the upward speed and gravity.
        float t = (to.Z - from.Z) / v.Z;
        float y = from.Y + v.Y * t - 0.5f * HoopNations.Game.Scenes.Court.ArenaPhysics.Gravity * t * t;
        Assert.Equal(PassFlight.PassHeight, y, 3);
        Assert.False(f.Ball.Body.IsKinematic);
    }

    [Fact]
    public void A_computer_pass_leaves_control_where_it_was()
    {
        var f = Passer(3f);
        var before = f.Ball.inputPlayer;
        var passer = f.Away[0];
        // The mate stands beside the passer at the same z, so the passer is turned towards him
        // first.
        passer.Transform.LookAt(f.Away[1].Transform.Position);
        f.Ball.owner = passer.SceneObject;
        passer._EventPass();
        Assert.Equal(Player.Player_State.WAIT_FOR_PASS, f.Away[1].state);
        Assert.Same(before, f.Ball.inputPlayer);
    }

    [Fact]
    public void A_release_by_a_player_who_lost_the_ball_only_lets_it_go()
    {
        var f = Passer(3f);
        var passer = f.Home[0];
        // The mate owns the ball, so neither event may change the owner or give it speed.
        f.Ball.owner = f.Home[1].SceneObject;
        f.Ball.Body.IsKinematic = true;
        passer._EventPass();
        passer._EventThrow();
        Assert.False(f.Ball.Body.IsKinematic);
        Assert.Same(f.Home[1].SceneObject, f.Ball.owner);
        Assert.Equal(Vector3.Zero, f.Ball.Body.Velocity);
    }

    [Theory]
    [InlineData(2.5f, false, 1.8f, 5.5f)]
    [InlineData(2.5f, true, 1.8f, 3.5f)]
    [InlineData(4.5f, false, 1.4f, 6.0f)]
    [InlineData(4.5f, true, 1.4f, 4.0f)]
    [InlineData(7.5f, false, 1.2f, 7.0f)]
    [InlineData(7.5f, true, 1.2f, 5.0f)]
    public void A_shot_leaves_with_the_offset_times_k_and_a_fixed_upward_speed(float distance, bool inArea, float k, float up)
    {
        var f = Passer(3f);
        var shooter = f.Home[0];
        var target = shooter.dunkTransformation!.Position;
        // The ball hangs 0.5 below the target, so the ground part is shortened to keep the full
        // distance exact: for 2.5 it is the root of 6, about 2.449.
        var ballAt = target - new Vector3(0, 0, MathF.Sqrt(distance * distance - 0.25f)) - new Vector3(0, 0.5f, 0);
        f.Ball.owner = shooter.SceneObject;
        f.Ball.Transform.Position = ballAt;
        shooter.inArea = inArea;
        shooter._EventThrow();
        var v = f.Ball.Body.Velocity;
        Assert.Equal(distance, f.Ball.distThrowed, 3);
        Assert.Null(f.Ball.owner);
        // In each distance band the upward speed is 2 lower inside the area; k stays the same.
        Assert.Equal(up, v.Y, 4);
        Assert.Equal((target.Z - ballAt.Z) * k, v.Z, 3);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(6f)]
    public void A_shot_from_exactly_3_or_6_gets_no_velocity(float distance)
    {
        // The bands exclude their limits: 2.999 and 3.001 have an arc, 3 has none.
        Assert.False(Player.ShotArc(distance, false, out _, out _));
        Assert.True(Player.ShotArc(distance + 0.001f, false, out _, out _));
        Assert.True(Player.ShotArc(distance - 0.001f, false, out _, out _));
    }

    [Fact]
    public void A_shot_released_outside_open_play_keeps_its_owner_and_records_nothing()
    {
        var f = Passer(3f);
        var shooter = f.Home[0];
        f.Ball.owner = shooter.SceneObject;
        // A marker value that a recorded shot would overwrite.
        f.Ball.distThrowed = 1.5f;
        f.Referee.state = InGameState.GameState.THROW_IN_DOING;
        shooter._EventThrow();
        Assert.Same(shooter.SceneObject, f.Ball.owner);
        Assert.Equal(1.5f, f.Ball.distThrowed);
        Assert.Equal(Vector3.Zero, f.Ball.Body.Velocity);
    }
}

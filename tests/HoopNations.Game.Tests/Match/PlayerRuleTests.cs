/*
 * Checks single rules of a player: how fast he turns, when he takes a touched ball, when he steals
 * it, and how a touch with another player moves him. Most tests call the player's method directly
 * on a match that is never stepped, handing it a contact built by hand, so only the values in the
 * test decide the result. The steal is the exception: it enables the match and lets the physics
 * find the contact over many frames.
 */
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

public class PlayerRuleTests
{
    /// <summary>
    /// One home player stands at the origin, with the ball far enough off that it plays no part
    /// until a test moves it.
    /// </summary>
    static MatchFixture One(params Vector3[] away) =>
        new MatchFixture(new[] { new Vector3(0, 0, 0) }, away, ball: new Vector3(5, 0.12f, -9));

    [Theory]
    [InlineData(0f, 10f, 0f)]          // straight ahead: no turn
    [InlineData(0.01f, 10f, 0f)]       // local x exactly 0.01: no turn
    [InlineData(3f, 3f, 45f / 8f)]     // right: one eighth of 45 degrees
    [InlineData(-3f, 3f, -45f / 8f)]
    [InlineData(0f, -5f, -180f / 8f)]  // behind, x = 0: turns left
    public void A_turn_closes_one_eighth_of_the_angle_per_frame(float x, float z, float expected)
    {
        var f = One();
        var p = f.Home[0];
        p.TurnControlPlayer(new Vector3(x, 0, z));
        float yaw = p.Transform.EulerAngles.Y;
        // Brings a left turn read as 354.375 back to -5.625, so it compares with the signed
        // expectation.
        if (yaw > 180f) yaw -= 360f;
        Assert.Equal(expected, yaw, 2);
    }

    static Contact Touch(Collider other, Vector3 point, Vector3 normal) => new(other, new ContactPoint(point, normal, 0f));

    [Theory]
    [InlineData(0f, 1.0f, 0.4f, true)]
    [InlineData(0f, 2.1f, 0.4f, true)]
    [InlineData(0f, 2.2f, 0.4f, false)]   // too high
    [InlineData(0f, -2f, 0.4f, false)]    // too low
    [InlineData(0f, 1.0f, -0.99f, true)]
    [InlineData(0f, 1.0f, -1f, false)]    // behind
    public void The_ball_is_picked_up_only_inside_the_zone(float x, float y, float z, bool taken)
    {
        var f = One();
        var p = f.Home[0];
        // Both fields are set so that he may take the ball, which leaves its position as the
        // deciding factor.
        p.temporallyUnselectable = false;
        p.timeToBeSelectable = -1f;
        f.Ball.Transform.Position = new Vector3(x, y, z);
        p.OnContactBegin(Touch(f.Ball.SceneObject.Get<SphereCollider>()!, f.Ball.Transform.Position, Vector3.UnitZ));
        Assert.Equal(taken, f.Ball.owner == p.SceneObject);
        if (taken) Assert.Equal(Player.Player_State.CONTROLLING, p.state);
        Assert.Same(p.SceneObject, f.Referee.lastTouched);   // any touch in play is recorded
    }

    [Fact]
    public void An_unselectable_player_does_not_take_the_ball()
    {
        var f = One();
        var p = f.Home[0];
        p.temporallyUnselectable = true;
        f.Ball.Transform.Position = new Vector3(0, 1, 0.4f);
        p.OnContactBegin(Touch(f.Ball.SceneObject.Get<SphereCollider>()!, f.Ball.Transform.Position, Vector3.UnitZ));
        Assert.Null(f.Ball.owner);
        // Unlike a touch outside the zone, a touch by an unselectable player is not even recorded.
        Assert.Null(f.Referee.lastTouched);
    }

    [Fact]
    public void A_carried_ball_touching_an_opponent_is_stolen_through_the_physics()
    {
        var f = One(new Vector3(0, 0, 3));
        f.Enabled();
        var carrier = f.Home[0];
        var thief = f.Away[0];
        f.Ball.owner = carrier.SceneObject;
        f.Ball.inputPlayer = carrier.SceneObject;
        carrier.state = Player.Player_State.CONTROLLING;
        f.Seconds(3.1f);   // past the moment a new carrier keeps the ball
        // The match has been running for 3.1 s, so the opponent is put back in the carrier's path
        // and made able to take the ball.
        thief.Transform.Position = new Vector3(0, 0, 3);
        thief.temporallyUnselectable = false;
        thief.timeToBeSelectable = -1;
        thief.state = Player.Player_State.RESTING;
        // The carrier walks into the opponent: the ball pinned to his hands touches the opponent's capsule.
        f.Stick(0, 0);
        // At 0.05 a frame, 90 frames cover 4.5, more than the gap of 3. The loop ends as soon as
        // the carrier loses the ball.
        for (int i = 0; i < 90 && f.Ball.owner == carrier.SceneObject; i++)
        {
            carrier.Transform.Position += new Vector3(0, 0, 0.05f);
            f.Frames(1);
        }
        Assert.Same(thief.SceneObject, f.Ball.owner);
        Assert.Equal(Player.Player_State.OPONENT_ATTACK, thief.state);
    }

    /// <summary>
    /// Both rows fit a radius of 0.35: 0.35 - 0.2 + 0.05 = 0.2, and 0.35 - 0.5 + 0.05 = -0.1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f)]     // point inside the capsule: pushed out along the normal by r - d + 0.05
    [InlineData(0.5f, -0.1f)]    // point farther than r + 0.05: moved the other way
    public void Touching_a_player_pushes_out_along_the_flat_normal(float pointDistance, float expectedMove)
    {
        var f = One(new Vector3(1, 0, 0));
        var p = f.Home[0];
        var other = f.Away[0].SceneObject.Get<CapsuleCollider>()!;
        var point = new Vector3(pointDistance, 1.2f, 0);
        // The normal is tilted up by 0.3 on purpose: the height must stay 0 and the sideways move
        // must not shrink.
        p.OnContactBegin(Touch(other, point, new Vector3(-1, 0.3f, 0)));
        Assert.Equal(-expectedMove, p.Transform.Position.X, 4);
        Assert.Equal(0f, p.Transform.Position.Y, 4);
    }
}

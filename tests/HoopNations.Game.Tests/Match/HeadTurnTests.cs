/*
 * Checks that a player's head follows the ball when the session is drawn and keeps its pose when
 * it is not. Watching builds a match with one player and a ball held in place, and the tests
 * compare the head's rotation after a few frames.
 */
using System.Numerics;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

public class HeadTurnTests
{
    static (MatchFixture, Player) Watching(Vector3 ball, bool drawn = true)
    {
        var f = new MatchFixture(new[] { new Vector3(0, 0, 0) }, Array.Empty<Vector3>(), ball: ball);
        f.T.Session.IsDrawn = drawn;
        // A kinematic ball does not fall, so the direction to look in stays fixed.
        f.Ball.Body.IsKinematic = true;
        return (f, f.Home[0]);
    }

    [Fact]
    public void The_head_turns_towards_a_ball_in_front_with_its_roll_forced_to_minus_90()
    {
        var (f, p) = Watching(new Vector3(3, 0.2f, 4));
        f.Frames(2);
        var head = p.headTransform!;
        // A roll of -90 degrees reads as 270 here.
        Assert.Equal(270f, head.EulerAngles.Z, 1);
        // The look rotation times the rest offset: the offset carries the rest roll, so the look part is what faces the ball.
        var look = head.Rotation * Quaternion.Inverse(p.initialRotation);
        var wanted = Vector3.Normalize(f.Ball.Transform.Position + Vector3.UnitY - head.Position);
        // The head aims one unit above the ball's centre; 0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, look), wanted) > 0.99f);
    }

    [Fact]
    public void A_run_that_draws_nothing_leaves_the_head_alone()
    {
        var (g, q) = Watching(new Vector3(3, 0.2f, 4), drawn: false);
        var before = q.headTransform!.LocalRotation;
        g.Frames(5);
        Assert.Equal(before, q.headTransform.LocalRotation);
    }
}

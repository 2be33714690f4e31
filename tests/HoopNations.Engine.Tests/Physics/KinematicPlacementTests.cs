/*
 * Checks how the physics reads a player whose transform is written directly: a long jump is a
 * placement and must not become speed, while short moves push the ball like walking. Resting
 * builds the common start, with a ball settled on the floor and a player at a chosen spot. Each
 * test then moves the player, runs steps and looks at the ball.
 */
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Physics;

// Players are placed by writing their transforms; that must not fling a ball they land on.
public class KinematicPlacementTests
{
    static (PhysicsFixture, RigidBody ball, SceneObject player) Resting(Vector3 playerAt)
    {
        RigidBody? ball = null;
        SceneObject? player = null;
        var f = new PhysicsFixture(p =>
        {
            p.Floor();
            ball = p.Ball(new Vector3(0, PhysicsFixture.BallRadius, 0)).Get<RigidBody>()!;
            player = p.Player(playerAt);
        });
        // Jumps here are nearly 8 units, far over this limit. Read as motion in one 0.02 second
        // step, they would mean about 390 units per second.
        f.Session.Physics.PlacementDistance = 1f;
        f.Session.Physics.MaxPushSpeed = 10f;
        f.Steps(30);
        return (f, ball!, player!);
    }

    [Fact]
    public void A_player_placed_onto_the_ball_does_not_launch_it()
    {
        var (f, ball, player) = Resting(new Vector3(0, 0, 8));
        // The player lands 0.22 from the ball's centre, inside the 0.47 where capsule and ball
        // touch, so the two overlap at once.
        player.Transform.Position = new Vector3(0.1f, 0, 0.2f);   // a throw-in puts the thrower where the ball is
        f.Steps(1);
        Assert.True(ball.Velocity.Length() < 3f, $"launched at {ball.Velocity.Length()}");
    }

    [Fact]
    public void Without_a_placement_distance_a_jump_is_a_speed()
    {
        var (f, ball, player) = Resting(new Vector3(0, 0, 8));
        // Both limits must go: a finite push speed could still hold back the launch this test
        // expects.
        f.Session.Physics.PlacementDistance = float.PositiveInfinity;
        f.Session.Physics.MaxPushSpeed = float.PositiveInfinity;
        player.Transform.Position = new Vector3(0.1f, 0, 0.2f);
        f.Steps(1);
        Assert.True(ball.Velocity.Length() > 3f, $"only {ball.Velocity.Length()}");
    }

    [Fact]
    public void A_player_walking_into_the_ball_still_pushes_it_along()
    {
        var (f, ball, player) = Resting(new Vector3(0, 0, -1));
        // Each move of 0.08 is 4 units per second, under both the placement distance of 1 and the
        // push speed of 10, so it counts as walking. The player goes from z = -1 to 2.2.
        for (int i = 0; i < 40; i++) { player.Transform.Position += new Vector3(0, 0, 0.08f); f.Steps(1); }
        Assert.True(ball.Transform.Position.Z > 0.5f);
    }
}

// Kinematic bodies: velocity kept but not integrated, switching back to
// dynamic, and moving walls that push the ball without being pushed.
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Going kinematic zeroes the velocity, so the test sets its own velocity only after the
    /// switch; set before, it would be lost. The stored value must then survive the kinematic steps
    /// unchanged and drive the body once it is released.
    /// </summary>
    [Fact]
    public void A_kinematic_body_keeps_its_set_velocity_without_moving_and_continues_with_it_when_released()
    {
        SceneObject ball = null!;
        var f = new PhysicsFixture(p => ball = p.Ball(new Vector3(0f, 5f, 0f), new Vector3(3f, 0f, 0f), gravity: false));
        var body = ball.Get<RigidBody>()!;

        body.IsKinematic = true;
        Assert.Equal(Vector3.Zero, body.Velocity);
        Vector3 held = ball.Transform.Position;
        body.Velocity = new Vector3(0f, 0f, 2f);
        f.Steps(10);
        Assert.Equal(held, ball.Transform.Position);
        Assert.Equal(new Vector3(0f, 0f, 2f), body.Velocity);

        // Ten steps of 0.02 s are 0.2 s, so the stored 2 units per second along Z carry the ball
        // 0.4. X must match exactly: the starting speed of 3 was dropped, not put aside and
        // restored on release.
        body.IsKinematic = false;
        f.Steps(10);
        Assert.Equal(held.Z + 2f * 0.2f, ball.Transform.Position.Z, 4);
        Assert.Equal(held.X, ball.Transform.Position.X);
    }

    [Fact]
    public void A_ball_released_from_kinematic_without_a_velocity_falls_from_rest()
    {
        SceneObject ball = null!;
        var f = new PhysicsFixture(p => ball = p.Ball(new Vector3(0f, 5f, 0f), new Vector3(3f, 0f, 0f)));
        var body = ball.Get<RigidBody>()!;
        // This ball keeps gravity, unlike the one in the test above. After release a single step
        // is enough to show a downward speed, while the sideways 3 it started with stays gone.
        body.IsKinematic = true;
        f.Steps(5);
        body.IsKinematic = false;
        f.Steps(1);
        Assert.Equal(0f, body.Velocity.X);
        Assert.True(body.Velocity.Y < 0f);
    }

    [Fact]
    public void A_moving_capsule_pushes_a_resting_ball_as_a_wall_and_is_not_pushed_back()
    {
        SceneObject ball = null!, player = null!;
        var f = new PhysicsFixture(p =>
        {
            p.Floor();
            ball = p.Ball(new Vector3(1f, PhysicsFixture.BallRadius, 0f), bounciness: 0.3f);
            player = p.Player(new Vector3(-0.5f, 0f, 0f));
            // The mover shifts the capsule by a fixed 0.06 each step, and a step is 0.02 s.
            player.Add<Mover>(m => m.PerStep = new Vector3(0.06f, 0f, 0f));   // 3 units per second
        });
        f.Steps(60);   // the ball falls asleep on the floor before the player arrives
        f.Steps(30);

        var body = ball.Get<RigidBody>()!;
        Assert.False(body.AtRest, "still asleep");
        // Struck at 3 units per second with some bounce, then rolling (friction keeps 5/7 of the speed).
        Assert.True(body.Velocity.X > 2f, $"ball velocity {body.Velocity}");
        Assert.True(ball.Transform.Position.X > player.Transform.Position.X);
        // The measured gap is negative when the shapes overlap, so up to 0.01 of penetration is
        // accepted.
        float gap = ShapeQueries.Measure(ball.Get<Collider>()!.Shape, player.Get<Collider>()!.Shape, out _, out _);
        Assert.True(gap > -0.01f, $"the ball is {-gap} inside the player");
        // 60 + 30 steps plus the fixture's own one make 91, so the player must stand at -0.5 +
        // 5.46 = 4.96. Any push back from the ball would leave it short of that.
        Assert.Equal(-0.5f + 0.06f * 91, player.Transform.Position.X, 3);   // the fixture ran one step already
    }

    [Fact]
    public void Switching_the_body_off_makes_its_collider_static()
    {
        SceneObject ball = null!;
        var f = new PhysicsFixture(p => ball = p.Ball(new Vector3(0f, 5f, 0f)));
        // A disabled body no longer falls, and its collider lets go of it, which is what the null
        // AttachedBody at the end shows.
        ball.Get<RigidBody>()!.Enabled = false;
        Vector3 held = ball.Transform.Position;
        f.Steps(10);
        Assert.Equal(held, ball.Transform.Position);
        Assert.Null(ball.Get<SphereCollider>()!.AttachedBody);
    }
}

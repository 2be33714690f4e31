// The rim: filled it stops a ball dropped onto its middle, hollow it lets the
// ball through the hoop, and switched off it lets everything through.
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Physics;

public class RingColliderTests
{
    static readonly Vector3 Hoop = new(0f, 3.05f, 0f);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_ball_dropped_onto_the_centre_touches_only_a_filled_ring(bool filled, bool stopped)
    {
        SceneObject ball = null!;
        var f = new PhysicsFixture(p => { p.Rim(Hoop, filled); ball = p.Ball(Hoop + new Vector3(0f, 1f, 0f), bounciness: 0.5f); ball.Add<CallLog>(); });
        f.Steps(100);

        Assert.Equal(stopped ? 1 : 0, Math.Min(1, ball.Get<CallLog>()!.ContactsWith("Rim")));
        if (stopped)
        {
            // Resting on the disc: its top surface is a tube radius above the hoop's plane.
            Assert.Equal(Hoop.Y + 0.02f + PhysicsFixture.BallRadius, ball.Transform.Position.Y, 3);
            Assert.Equal(Vector3.UnitY, ball.Get<CallLog>()!.Contacts[0].Point.Normal);
        }
        else Assert.True(ball.Transform.Position.Y < Hoop.Y - 1f);
    }

    [Fact]
    public void A_ring_switched_off_when_touched_lets_the_ball_through_and_counts_again_once_back_on()
    {
        SceneObject ball = null!, rim = null!;
        var f = new PhysicsFixture(p =>
        {
            p.Floor();
            rim = p.Rim(Hoop, filled: true);
            rim.Add<DropThrough>();
            ball = p.Ball(Hoop + new Vector3(0f, 1f, 0f));
        });
        f.Steps(200);
        var drop = rim.Get<DropThrough>()!;
        Assert.Equal(1, drop.Touches);
        Assert.Equal(PhysicsFixture.BallRadius, ball.Transform.Position.Y, 3);

        // Back on, with the ball lifted above it again: a new touch.
        rim.Get<RingCollider>()!.Enabled = true;
        ball.Transform.Position = Hoop + new Vector3(0f, 0.5f, 0f);
        ball.Get<RigidBody>()!.Velocity = Vector3.Zero;
        f.Steps(30);
        Assert.Equal(2, drop.Touches);
    }

    [Fact]
    public void Scale_sizes_the_ring()
    {
        SceneObject ball = null!;
        var f = new PhysicsFixture(p =>
        {
            var rim = p.Rim(Hoop, filled: false);
            rim.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            // Clear of the unscaled rim (it reaches 0.25 from the centre) but on the scaled tube (0.46 +- 0.04).
            ball = p.Ball(Hoop + new Vector3(0.46f, 1f, 0f));
            ball.Add<CallLog>();
        });
        f.Steps(40);
        Assert.Equal(1, ball.Get<CallLog>()!.ContactsWith("Rim"));
    }
}

/// <summary>Does what the game does when a basket counts: switches the rim off and drops the ball through.</summary>
internal sealed class DropThrough : Component, IContactListener
{
    public int Touches;

    public void OnContactBegin(in Contact contact)
    {
        Touches++;
        Get<RingCollider>()!.Enabled = false;
        contact.OtherBody!.Velocity = new Vector3(0f, -1f, 0f);
    }
}

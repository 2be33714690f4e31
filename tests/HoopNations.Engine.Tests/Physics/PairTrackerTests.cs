// Contact begins and trigger enters and leaves: once per touch, with points
// and normals, for every kind of pair the game relies on.
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Physics;

/// <summary>
/// Listeners are attached while the scene is built, so the logs also hold what happens in the step
/// the fixture runs in its constructor.
/// </summary>
public class PairTrackerTests
{
    const float R = PhysicsFixture.BallRadius;

    [Fact]
    public void A_ball_landing_on_the_floor_reports_one_contact_with_point_and_normals_to_both_sides()
    {
        SceneObject ball = null!, floor = null!;
        var f = new PhysicsFixture(p =>
        {
            floor = p.Floor();
            floor.Add<CallLog>();
            // Without bounce the ball stays down after landing, so one contact has to last through
            // the rest of the 300 steps.
            ball = p.Ball(new Vector3(2f, 1f, -3f), bounciness: 0f);
            ball.Add<CallLog>();
        });
        f.Steps(300);

        var onBall = Assert.Single(ball.Get<CallLog>()!.Contacts);
        Assert.Equal("Floor", onBall.Other);
        // The floor has a collider but no RigidBody, so the ball is told of an object without a
        // body.
        Assert.False(onBall.HasBody);
        // The normal points from the other object towards the one being told: up for the ball, and
        // down for the floor further below.
        Assert.Equal(Vector3.UnitY, onBall.Point.Normal);
        Assert.Equal(2f, onBall.Point.Point.X, 3);
        Assert.Equal(-3f, onBall.Point.Point.Z, 3);
        // The floor's top is at y = 0, and the contact point may lie slightly inside it, because
        // contact is reported with the shapes overlapping, hence the negative separation.
        Assert.InRange(onBall.Point.Point.Y, -0.05f, 0.001f);
        Assert.True(onBall.Point.Separation < 0f);

        var onFloor = Assert.Single(floor.Get<CallLog>()!.Contacts);
        Assert.Equal("Ball", onFloor.Other);
        Assert.True(onFloor.HasBody);
        Assert.Equal(-Vector3.UnitY, onFloor.Point.Normal);
        Assert.Equal(onBall.Point.Point, onFloor.Point.Point);
    }

    [Fact]
    public void A_bouncing_ball_reports_a_new_contact_at_each_bounce()
    {
        SceneObject ball = null!;
        // The pair has to part after each impact before a new contact can begin, so the count
        // follows the bounces. A pair treated as touching throughout would report 1.
        var f = new PhysicsFixture(p => { p.Floor(); ball = p.Ball(new Vector3(0f, 1.5f, 0f), bounciness: 0.7f); ball.Add<CallLog>(); });
        f.Steps(400);
        // Bounce speeds fall by 0.7 from 5.4 m/s until they drop under the bounce threshold of 0.5 m/s.
        Assert.InRange(ball.Get<CallLog>()!.ContactsWith("Floor"), 6, 9);
    }

    public enum Carried { Ball, Capsule }

    [Theory]
    [InlineData(Carried.Ball)]
    [InlineData(Carried.Capsule)]
    public void A_kinematic_body_moved_by_its_transform_into_a_kinematic_capsule_reports_to_both(Carried carried)
    {
        SceneObject mover = null!, player = null!;
        var f = new PhysicsFixture(p =>
        {
            player = p.Player(new Vector3(2f, 0f, 0f), "Target");
            player.Add<CallLog>();
            if (carried == Carried.Ball)
            {
                // A height of 1.2 is level with the straight part of the capsule, between 0.35 and
                // 1.55, so the normal comes out purely along x.
                mover = p.Ball(new Vector3(0f, 1.2f, 0f));
                mover.Get<RigidBody>()!.IsKinematic = true;
            }
            else mover = p.Player(Vector3.Zero, "Carrier");
            mover.Add<CallLog>();
            // The ball first touches at x = 2 - 0.47 = 1.53, after about 31 steps, and the capsule
            // at 2 - 0.7 = 1.3, after about 26. Both lie within the 40 steps below.
            mover.Add<Mover>(m => m.PerStep = new Vector3(0.05f, 0f, 0f));
        });
        f.Steps(40);

        var onPlayer = Assert.Single(player.Get<CallLog>()!.Contacts);
        var onMover = Assert.Single(mover.Get<CallLog>()!.Contacts);
        Assert.Equal(mover.Name, onPlayer.Other);
        Assert.True(onPlayer.HasBody);
        // The mover comes from the left, so the target's normal points along +x, away from it, and
        // the mover's points back along -x.
        Assert.Equal(1f, onPlayer.Point.Normal.X, 4);
        Assert.Equal(-1f, onMover.Point.Normal.X, 4);
        // The game pushes a player out along the normal by the overlap: the point lies between the surfaces.
        float reach = carried == Carried.Ball ? R : 0.35f;
        Assert.InRange(onMover.Point.Point.X, 2f - 0.35f - 0.06f, mover.Transform.Position.X + reach + 0.06f);
        // Kinematic bodies are not moved by contacts.
        Assert.Equal(2f, player.Transform.Position.X);
    }

    [Fact]
    public void A_kinematic_capsule_standing_on_the_static_floor_reports_once()
    {
        SceneObject player = null!;
        // The capsule's lowest point is exactly at the floor's top, so touching without overlap
        // has to count. Moving its transform each step must not start the contact anew.
        var f = new PhysicsFixture(p => { p.Floor(); player = p.Player(Vector3.Zero); player.Add<CallLog>(); player.Add<Mover>(m => m.PerStep = new Vector3(0.02f, 0f, 0f)); });
        f.Steps(50);
        var c = Assert.Single(player.Get<CallLog>()!.Contacts);
        Assert.Equal("Floor", c.Other);
        Assert.Equal(Vector3.UnitY, c.Point.Normal);
    }

    [Theory]
    [InlineData(0.005f, 1)]   // still within the contact skin
    [InlineData(0.03f, 2)]    // beyond it: the contact ends, and setting it back begins another
    [InlineData(0.5f, 2)]
    public void A_contact_going_on_ends_once_the_shapes_part_by_more_than_the_skin(float apart, int begins)
    {
        // A kinematic ball against the slanted face of a box turned 45 degrees, so the bounds overlap well past the face.
        SceneObject ball = null!;
        // This is the direction of the box's +x face after the 45 degree turn. The face lies 1
        // from the centre, so a ball of radius 0.2 at distance 1.2 just touches it.
        var normal = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        var f = new PhysicsFixture(p =>
        {
            var box = p.Scene.CreateObject("Slope");
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
            box.Add<BoxCollider>(c => c.Size = new Vector3(2f, 2f, 2f));
            ball = p.Scene.CreateObject("Ball");
            ball.Transform.Position = normal * 1.2f;
            ball.Add<SphereCollider>(c => c.Radius = 0.2f);
            ball.Add<RigidBody>(b => b.IsKinematic = true);
            ball.Add<CallLog>();
        });
        f.Steps(5);
        // The ball is lifted straight off the face, so apart is exactly the gap between the
        // surfaces.
        ball.Transform.Position = normal * (1.2f + apart);
        f.Steps(5);
        ball.Transform.Position = normal * 1.2f;
        // Setting the ball back counts as a second begin only if the contact really ended
        // meanwhile; within the skin it is still the first one.
        f.Steps(5);
        Assert.Equal(begins, ball.Get<CallLog>()!.ContactsWith("Slope"));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 2)]
    [InlineData(7, 1)]
    public void Every_touching_pair_is_found_wherever_its_colliders_sit_among_the_others(int players, int boards)
    {
        // Players two by two shoulder to shoulder, then boards far above, then the floor.
        var row = new List<SceneObject>();
        var f = new PhysicsFixture(p =>
        {
            for (int i = 0; i < players; i++)
            {
                // Integer division makes the pairs: players 0 to 4 stand at x = 0, 0.6, 3, 3.6 and
                // 6. Mates are 0.6 apart and overlap, as two radii make 0.7, while neighbouring
                // pairs are 2.4 apart and do not.
                var o = p.Player(new Vector3(i / 2 * 3f + i % 2 * 0.6f, 0f, 0f), $"P{i}");
                o.Add<CallLog>();
                row.Add(o);
            }
            // The boards touch nothing; they only change how many colliders are registered before
            // the floor.
            for (int i = 0; i < boards; i++) p.Board(new Vector3(i * 3f, 5f, 10f));
            p.Floor();
        });
        f.Steps(3);

        for (int i = 0; i < players; i++)
        {
            var log = row[i].Get<CallLog>()!;
            Assert.Equal(1, log.ContactsWith("Floor"));
            // Flipping the lowest bit gives the partner: 0 and 1, 2 and 3. With 5 players, player
            // 4 would pair with 5, who does not exist, so only the floor is left.
            int mate = i ^ 1;
            Assert.Equal(mate < players ? 1 : 0, log.ContactsWith($"P{mate}"));
            // The total also rules out contacts with anyone else, which the two counts by name
            // would not notice.
            Assert.Equal(mate < players ? 2 : 1, log.Contacts.Count);
        }
    }

    [Theory]
    [InlineData(5f, 1f)]     // several steps inside the volume
    [InlineData(40f, 0.3f)]  // crosses the whole volume within one step
    public void A_ball_crossing_a_volume_enters_and_leaves_once(float speed, float thickness)
    {
        SceneObject volume = null!, ball = null!;
        var f = new PhysicsFixture(p =>
        {
            volume = p.Volume(new Vector3(0f, 1f, 0f), new Vector3(thickness, 2f, 2f), "Line");
            volume.Add<CallLog>();
            // At speed 40 the centre moves 0.8 per step, through -2, -1.2, -0.4 and 0.4. Ball and
            // volume overlap only within 0.15 + 0.12 = 0.27 of the middle, so no step ends inside
            // and the crossing has to be found along the path.
            ball = p.Ball(new Vector3(-2f, 1f, 0f), new Vector3(speed, 0f, 0f), gravity: false);
            ball.Add<CallLog>();
        });
        f.Steps(80);

        Assert.Equal(new[] { "enter Ball", "leave Ball" }, volume.Get<CallLog>()!.Triggers);
        Assert.Equal(new[] { "enter Line", "leave Line" }, ball.Get<CallLog>()!.Triggers);
        Assert.Empty(ball.Get<CallLog>()!.Contacts);
        // The speed is compared exactly, since a trigger may not slow or turn the ball at all.
        Assert.Equal(speed, ball.Get<RigidBody>()!.Velocity.X);
    }

    [Fact]
    public void A_static_collider_in_a_static_volume_reports_nothing()
    {
        SceneObject volume = null!;
        // Neither object has a RigidBody, and both sit at the origin, so they overlap from the
        // start without any call.
        var f = new PhysicsFixture(p => { volume = p.Volume(Vector3.Zero, Vector3.One); volume.Add<CallLog>(); p.Rim(Vector3.Zero, filled: true); });
        f.Steps(5);
        Assert.Empty(volume.Get<CallLog>()!.Triggers);
    }

    public enum Switched { TriggerCollider, TriggerObject, BallObject }

    // Switching either side off while overlapping ends the overlap at the next
    // step: the live components hear a leave, those switched off hear nothing.
    // Switching back on while still overlapping enters again.
    [Theory]
    [InlineData(Switched.TriggerCollider, true, true)]
    [InlineData(Switched.TriggerObject, false, true)]
    [InlineData(Switched.BallObject, true, false)]
    public void Switching_off_while_overlapping_delivers_the_leave_to_live_components(Switched what, bool volumeHears, bool ballHears)
    {
        SceneObject volume = null!, ball = null!;
        var f = new PhysicsFixture(p =>
        {
            volume = p.Volume(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), "Area");
            volume.Add<CallLog>();
            ball = p.Ball(new Vector3(0f, 1f, 0f), gravity: false);
            ball.Add<CallLog>();
        });
        f.Steps(3);
        var volumeLog = volume.Get<CallLog>()!;
        var ballLog = ball.Get<CallLog>()!;
        Assert.Equal(new[] { "enter Ball" }, volumeLog.Triggers);

        // Disabling the collider leaves the volume's CallLog live, while switching off an object
        // silences the CallLog on it. That is why only the last two cases expect one side to miss
        // the leave.
        Action<bool> set = what switch
        {
            Switched.TriggerCollider => on => volume.Get<BoxCollider>()!.Enabled = on,
            Switched.TriggerObject => on => volume.SwitchOn(on),
            _ => on => ball.SwitchOn(on),
        };
        set(false);
        f.Steps(3);
        Assert.Equal(volumeHears ? new[] { "enter Ball", "leave Ball" } : new[] { "enter Ball" }, volumeLog.Triggers);
        Assert.Equal(ballHears ? new[] { "enter Area", "leave Area" } : new[] { "enter Area" }, ballLog.Triggers);

        set(true);
        f.Steps(3);
        // Only the last entry is read, because the earlier ones differ by case: a log that was
        // switched off holds two enters in a row, without the leave between them.
        Assert.Equal("enter Ball", volumeLog.Triggers[^1]);
        Assert.Equal("enter Area", ballLog.Triggers[^1]);
    }

    [Fact]
    public void Calls_within_a_step_come_leaves_first_then_begins_by_registration_order()
    {
        // All listeners write into this one list, so it shows the order of calls across objects,
        // which separate logs could not.
        var order = new List<string>();
        SceneObject ball = null!, p1 = null!, p2 = null!;
        var f = new PhysicsFixture(p =>
        {
            // Registered in this order: A, B, P1, P2, the ball.
            p.Volume(new Vector3(0f, 1f, 0f), Vector3.One, "A").Add<OrderLog>(l => l.Into = order);
            p.Volume(new Vector3(1f, 1f, 0f), Vector3.One, "B").Add<OrderLog>(l => l.Into = order);
            p1 = p.Player(new Vector3(0.6f, 0f, 3f), "P1");
            p1.Add<OrderLog>(l => l.Into = order);
            p2 = p.Player(new Vector3(0.6f, 0f, -3f), "P2");
            p2.Add<OrderLog>(l => l.Into = order);
            // The ball covers x from 0.18 to 0.42, inside A, which ends at 0.5 where B begins. It
            // carries no OrderLog, so its own side of each pair is absent from the list.
            ball = p.Ball(new Vector3(0.3f, 1f, 0f), gravity: false);
            ball.Get<RigidBody>()!.IsKinematic = true;
        });
        // The step run by the fixture's constructor has already delivered this enter; clearing the
        // list leaves only the calls of the step under test.
        Assert.Equal(new[] { "A enter Ball" }, order);
        order.Clear();

        // In one step the ball jumps from A into B, and both players step into both volumes and onto the ball.
        ball.Transform.Position = new Vector3(0.7f, 1f, 0f);
        // Each player spans x from 0.25 to 0.95 and so reaches both volumes. It is 0.41 from the
        // ball's new centre, within the touching range of 0.47, but the players are 0.8 apart and
        // do not touch each other.
        p1.Transform.Position = new Vector3(0.6f, 0f, 0.4f);
        p2.Transform.Position = new Vector3(0.6f, 0f, -0.4f);
        f.Steps(1);

        // After the leave, pairs are sorted by their earlier member and then by the later one, and
        // the earlier member is called first. Triggers and contacts share this order: B with the
        // ball comes before P1 with the ball because B was registered first.
        Assert.Equal(new[]
        {
            "A leave Ball",
            "A enter P1", "P1 enter A",
            "A enter P2", "P2 enter A",
            "B enter P1", "P1 enter B",
            "B enter P2", "P2 enter B",
            "B enter Ball",
            "P1 contact Ball",
            "P2 contact Ball",
        }, order);
    }
}

internal sealed class OrderLog : Component, IContactListener, ITriggerListener
{
    /// <summary>
    /// Has to be set in the callback passed to Add, since the calls write to it without a null
    /// check and the first step already makes some.
    /// </summary>
    public List<string> Into = null!;
    public void OnContactBegin(in Contact contact) => Into.Add($"{SceneObject.Name} contact {contact.OtherObject.Name}");
    public void OnTriggerEnter(Collider other) => Into.Add($"{SceneObject.Name} enter {other.SceneObject.Name}");
    public void OnTriggerLeave(Collider other) => Into.Add($"{SceneObject.Name} leave {other.SceneObject.Name}");
}

// A dynamic ball under gravity: bouncing, resting, rolling, never passing
// through thin pieces at top speed, and repeating exactly.
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Physics;

/// <summary>
/// The tests build their scenes through PhysicsFixture, whose constructor already runs one step of
/// 0.02 seconds, so each ball has moved once before a test's own steps begin.
/// </summary>
public class BodyMotionTests
{
    const float R = PhysicsFixture.BallRadius;

    [Fact]
    public void A_dropped_ball_bounces_lower_each_time_then_rests_at_its_radius_without_jitter_or_sinking()
    {
        SceneObject ball = null!;
        var f = new PhysicsFixture(p => { p.Floor(); ball = p.Ball(new Vector3(1f, 2f, 0f), bounciness: 0.7f); });
        var body = ball.Get<RigidBody>()!;

        var peaks = new List<float>();
        float last = ball.Transform.Position.Y;
        bool rising = false;
        for (int i = 0; i < 400; i++)
        {
            f.Steps(1);
            float y = ball.Transform.Position.Y;
            // A peak is the last height before the ball turns down. With heights 1.0, 1.1, 1.05
            // the second sets rising, and the third is lower, so 1.1 is recorded.
            if (rising && y < last) peaks.Add(last);
            rising = y > last;
            last = y;
            // The centre may dip at most 0.005 below the radius, that is to 0.115, even in the
            // step of an impact.
            Assert.True(y >= R - 0.005f, $"step {i}: the ball sank to {y}");
        }
        Assert.True(peaks.Count >= 4, $"only {peaks.Count} bounces");
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1], $"bounce {i} rose to {peaks[i]} after {peaks[i - 1]}");

        Vector3 rest = ball.Transform.Position;
        Assert.Equal(R, rest.Y, 4);
        // Each step is compared with the same starting point, not with the step before, so a slow
        // creep adds up over the 300 steps and fails too.
        for (int i = 0; i < 300; i++)
        {
            f.Steps(1);
            Assert.True(Vector3.Distance(rest, ball.Transform.Position) < 1e-5f, $"moved to {ball.Transform.Position} at rest");
        }
        Assert.True(body.AtRest);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_ball_sliding_on_the_floor_starts_rolling_with_matching_spin_at_its_radius()
    {
        SceneObject ball = null!;
        // The ball starts touching the floor without spin, at a speed of sqrt(9 + 1), about 3.16,
        // so friction alone has to set it turning.
        var f = new PhysicsFixture(p => { p.Floor(); ball = p.Ball(new Vector3(0f, R, 0f), new Vector3(3f, 0f, 1f), bounciness: 0f); });
        f.Steps(60);

        var body = ball.Get<RigidBody>()!;
        Vector3 v = body.Velocity;
        // Rolling without slipping needs the spin up x v / R. A velocity of (3, 0, 0) gives (0, 0,
        // -25): moving along +x turns the ball about -z.
        Vector3 rolling = Vector3.Cross(Vector3.UnitY, v) / R;
        Assert.True(v.Length() > 1f, $"speed {v}");
        // The tolerance is relative: at the final speed of about 2.26 the spin is near 18.8
        // radians per second, so it may be off by about 0.38.
        Assert.True(Vector3.Distance(body.AngularVelocity, rolling) < 0.02f * rolling.Length(), $"spin {body.AngularVelocity}, rolling needs {rolling}");
        Assert.Equal(R, ball.Transform.Position.Y, 4);
        // Friction took a share of the sliding speed (5/7 of it remains once rolling).
        Assert.InRange(v.Length(), MathF.Sqrt(10f) * 5f / 7f * 0.97f, MathF.Sqrt(10f) * 5f / 7f * 1.03f);
    }

    [Fact]
    public void Two_dynamic_balls_meeting_head_on_trade_velocities_and_keep_their_momentum()
    {
        SceneObject a = null!, b = null!;
        var f = new PhysicsFixture(p =>
        {
            // Gravity is off, so only the collision changes the velocities. The surfaces start 2 -
            // 0.24 = 1.76 apart and close at 8 units per second, so they meet after about 0.22
            // seconds, or 11 steps.
            a = p.Ball(new Vector3(-1f, 2f, 0f), new Vector3(6f, 0f, 0f), bounciness: 1f, gravity: false);
            b = p.Ball(new Vector3(1f, 2f, 0f), new Vector3(-2f, 0f, 0f), bounciness: 1f, gravity: false);
        });
        f.Steps(30);
        Vector3 va = a.Get<RigidBody>()!.Velocity, vb = b.Get<RigidBody>()!.Velocity;
        // Both balls have the same mass, so it cancels out and the sum of velocities stands for
        // momentum: 6 - 2 = 4 before and after.
        Assert.Equal(4f, va.X + vb.X, 4);
        Assert.Equal(-2f, va.X, 2);
        Assert.Equal(6f, vb.X, 2);
        // The balls must have bounced apart; passing through each other would leave b on the left
        // and make this negative.
        Assert.True(b.Transform.Position.X - a.Transform.Position.X > 2f * R);
    }

    [Fact]
    public void A_sleeping_ball_wakes_when_the_floor_under_it_is_switched_off_or_gravity_changes()
    {
        SceneObject ball = null!, floor = null!;
        var f = new PhysicsFixture(p => { floor = p.Floor(); ball = p.Ball(new Vector3(0f, R, 0f), bounciness: 0f); });
        f.Steps(40);
        var body = ball.Get<RigidBody>()!;
        Assert.True(body.AtRest);

        // The ball touches nothing above it, so only the change of gravity can wake it. In 0.6
        // seconds at 5 units per second squared it climbs about 0.9, well past the 0.5 asked for.
        f.Session.Physics.Gravity = new Vector3(0f, 5f, 0f);
        f.Steps(30);
        Assert.True(ball.Transform.Position.Y > 0.5f);

        f.Session.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        // Three seconds are enough to finish the climb, fall back and go to sleep again, which the
        // next part needs as its starting point.
        f.Steps(150);
        Assert.True(body.AtRest);
        floor.Get<BoxCollider>()!.Enabled = false;
        // Ten steps of free fall cover about 0.2 units, enough to take the centre from 0.12 to
        // below zero. A ball still asleep would hang at 0.12.
        f.Steps(10);
        Assert.True(ball.Transform.Position.Y < 0f);
    }

    public enum Target { Rim, Board, Capsule }

    // Each case aims a ball at 40 units per second (0.8 per step) straight at a thin piece.
    public static TheoryData<Target, Vector3, Vector3, bool> Shots()
    {
        var d = new TheoryData<Target, Vector3, Vector3, bool>();
        // Rim centred at the origin, tube through (0.23, 0, 0). Aim point, direction, head-on.
        var tube = new Vector3(0.23f, 0f, 0f);
        // The last value marks shots that must bounce back against their direction. False leaves
        // that check out, because a glancing or slanted hit may carry the ball on past the piece.
        d.Add(Target.Rim, tube, -Vector3.UnitX, true);
        d.Add(Target.Rim, -tube, Vector3.UnitX, true);
        d.Add(Target.Rim, tube, -Vector3.UnitY, true);
        d.Add(Target.Rim, tube, Vector3.UnitY, true);
        d.Add(Target.Rim, tube, Vector3.Normalize(new Vector3(-1f, -1f, 0f)), true);
        d.Add(Target.Rim, tube, Vector3.Normalize(new Vector3(0.3f, -1f, 0.2f)), false);
        // Ball and tube touch when their centres are within 0.12 + 0.02 = 0.14, so a path 0.08
        // above the tube still hits it, off centre.
        d.Add(Target.Rim, tube + new Vector3(0f, 0.08f, 0f), -Vector3.UnitX, false);
        d.Add(Target.Rim, new Vector3(0f, 0f, -0.23f) + new Vector3(0.05f, -0.06f, 0f), Vector3.UnitZ, false);
        // Board centred at the origin, 0.05 thick along z.
        d.Add(Target.Board, Vector3.Zero, Vector3.UnitZ, true);
        d.Add(Target.Board, new Vector3(0.8f, 0.45f, 0f), Vector3.UnitZ, true);
        d.Add(Target.Board, new Vector3(-0.5f, 0.2f, 0f), Vector3.Normalize(new Vector3(0.5f, 0f, 1f)), false);
        d.Add(Target.Board, new Vector3(0.3f, -0.3f, 0f), Vector3.Normalize(new Vector3(-1f, 0.4f, 0.6f)), false);
        d.Add(Target.Board, Vector3.Zero, -Vector3.UnitZ, true);
        // Player with feet at the origin: axis along y from 0.35 to 1.55.
        d.Add(Target.Capsule, new Vector3(0f, 1f, 0f), Vector3.UnitX, true);
        // The upper cap is centred at height 1.55 and ball and capsule touch within 0.35 + 0.12 =
        // 0.47, so a path at 1.8 clips the cap 0.25 above its centre.
        d.Add(Target.Capsule, new Vector3(0f, 1.8f, 0f), Vector3.UnitX, false);
        d.Add(Target.Capsule, new Vector3(0f, 1.2f, 0.3f), Vector3.UnitX, false);
        d.Add(Target.Capsule, new Vector3(0f, 1f, 0f), Vector3.Normalize(new Vector3(1f, -0.5f, 1f)), true);
        d.Add(Target.Capsule, new Vector3(0f, 1.9f, 0f), -Vector3.UnitY, true);
        return d;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_ball_at_40_units_per_second_never_passes_through(Target target, Vector3 aim, Vector3 direction, bool headOn)
    {
        SceneObject ball = null!, piece = null!;
        var f = new PhysicsFixture(p =>
        {
            piece = target switch
            {
                Target.Rim => p.Rim(Vector3.Zero, filled: false),
                Target.Board => p.Board(Vector3.Zero),
                _ => p.Player(Vector3.Zero),
            };
            // Start 2.1 units back, so the first step ends at a fraction of a step from the piece.
            ball = p.Ball(aim - direction * 2.1f, direction * 40f, bounciness: 0.5f, gravity: false);
            ball.Add<CallLog>();
        });
        var shape = piece.Get<Collider>()!;

        // Without a collision the centre would be 2.1, 1.3 and 0.5 short of the aim point and then
        // 0.3 past it. Against the rim, neither 0.5 nor 0.3 is within touching range, so testing
        // positions at step ends alone would miss the hit.
        for (int i = 0; i < 12; i++)
        {
            f.Steps(1);
            // The gap is positive while the shapes are apart and negative by the depth of an
            // overlap. It cannot show a ball that crossed completely between two steps, which is
            // why the first contact is checked after the loop.
            float gap = ShapeQueries.Measure(ball.Get<Collider>()!.Shape, shape.Shape, out _, out _);
            Assert.True(gap > -0.005f, $"step {i}: the ball is {-gap} inside the {target}");
        }
        // The first touch is where the ball was aimed, on the side it came from.
        var log = ball.Get<CallLog>()!;
        Assert.NotEmpty(log.Contacts);
        var first = log.Contacts[0].Point;
        // The 0.5 leaves room for the capsule, whose surface lies 0.35 or more from an aim point
        // on its axis. The dot product keeps the touch on the near side, at most 0.05 beyond the
        // aim point along the path.
        Assert.True(Vector3.Distance(first.Point, aim) < 0.5f && Vector3.Dot(first.Point - aim, direction) < 0.05f, $"first touch at {first.Point}, aimed at {aim}");
        Assert.True(Vector3.Dot(first.Normal, direction) < 0f, $"normal {first.Normal} for a ball moving along {direction}");
        if (headOn)
            Assert.True(Vector3.Dot(ball.Get<RigidBody>()!.Velocity, direction) < 0f, "a head-on ball must come back");
    }

    [Fact]
    public void The_same_run_twice_gives_identical_positions()
    {
        // Each call builds its own session and scene, so the two runs have nothing in common but
        // the same starting values.
        static List<(Vector3, Quaternion, Vector3)> Run()
        {
            var objects = new List<SceneObject>();
            var f = new PhysicsFixture(p =>
            {
                p.Floor();
                p.Rim(new Vector3(0f, 3.05f, 0f), filled: true);
                p.Board(new Vector3(0f, 3.4f, 0.3f));
                for (int i = 0; i < 4; i++)
                {
                    var player = p.Player(new Vector3(-1.5f + i, 0f, -1f));
                    // The players drift apart sideways, from -0.015 per step for the first to
                    // 0.015 for the last, while all walk towards +z.
                    player.Add<Mover>(m => m.PerStep = new Vector3(0.01f * (i - 1.5f), 0f, 0.02f));
                    objects.Add(player);
                }
                var ball = p.Ball(new Vector3(0.4f, 1.5f, -4f), new Vector3(-0.2f, 7f, 5.2f), bounciness: 0.7f);
                ball.Get<RigidBody>()!.AngularVelocity = new Vector3(3f, 1f, 0f);
                // The ball must be added last, because the trace below reads it as objects[^1].
                objects.Add(ball);
            });
            var trace = new List<(Vector3, Quaternion, Vector3)>();
            var body = objects[^1].Get<RigidBody>()!;
            for (int i = 0; i < 300; i++)
            {
                f.Steps(1);
                trace.Add((objects[^1].Transform.Position, objects[^1].Transform.Rotation, body.Velocity));
            }
            return trace;
        }

        // The lists are compared value by value without a tolerance, so a small difference in any
        // of the 300 steps fails.
        Assert.Equal(Run(), Run());
    }
}

/*
 * Checks that a visual child follows its body smoothly although physics and frames tick at
 * different rates. A ball flies at constant speed while the test records how far the visual moves
 * in each frame, then goes kinematic to show that the offset disappears.
 */
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Physics;

public class SmoothedVisualTests
{
    [Fact]
    public void A_flying_body_is_drawn_where_it_is_at_each_frame_not_at_the_last_step()
    {
        RigidBody? body = null;
        SceneObject? visual = null;
        var t = new TestSession(s =>
        {
            var ball = s.CreateObject("ball");
            ball.Add<SphereCollider>(c => c.Radius = 0.1f);
            body = ball.Add<RigidBody>(b => b.FallsUnderGravity = false);
            visual = s.CreateObject("visual", ball);
            visual.Add<SmoothedVisual>(v => v.Body = body);
        });
        t.Frames(1);
        body!.Velocity = new Vector3(6, 0, 0);
        float last = visual!.Transform.Position.X;
        var steps = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            t.Frames(1);
            float x = visual.Transform.Position.X;
            // At 6 units per second and 60 frames per second each difference must be 0.1.
            // Unsmoothed, it would be 0.12 in frames with a step and 0 in the others.
            steps.Add(x - last);
            last = x;
        }
        // Physics steps five times in six frames; the drawn ball still moves every frame by v/60.
        Assert.All(steps.Skip(1), d => Assert.Equal(0.1f, d, 3));

        body.IsKinematic = true;
        t.Frames(1);
        Assert.Equal(Vector3.Zero, visual.Transform.LocalPosition);
    }
}

/*
 * Checks the engine's Transform: Euler angles, look-at, conversion between local and world space,
 * the matrices of parent chains, the cached pose and reparenting. Each test takes a new object
 * from Make and compares vectors with Near, which allows a small distance because float
 * trigonometry seldom lands on exact values. Angles are in degrees, and the expected vectors take
 * forward as +Z, up as +Y and right as +X at zero rotation. Most tests work the answer out by
 * hand; the matrix and Euler order tests rebuild it with System.Numerics.
 */
using System.Numerics;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// The session hands its scene to the callback, and a lambda cannot capture an out parameter,
    /// so a local carries the scene across. One frame runs before the local is read, as the
    /// null-forgiving read relies on the callback having run.
    /// </summary>
    static SceneObject Make(out Scene scene)
    {
        Scene? sc = null;
        var t = new TestSession(s => sc = s);
        t.Frames(1);
        scene = sc!;
        return scene.CreateObject("o");
    }

    /// <summary>
    /// The tolerance bounds the distance between the two vectors, not each component. Angles are
    /// compared as plain numbers, so 359.99 and 0 count as far apart; callers that compare degrees
    /// pass 0.01.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Euler_angles_apply_yaw_then_pitch_then_roll()
    {
        var o = Make(out _);
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, o.Transform.Forward);       // +90 yaw turns forward to the right
        o.Transform.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, o.Transform.Forward);      // +90 pitch looks down
        o.Transform.EulerAngles = new Vector3(0, 0, 90);
        Near(Vector3.UnitY, o.Transform.Right);         // +90 roll lifts the right side
        // Ry * Rx * Rz: roll happens first, in the object's own frame.
        o.Transform.EulerAngles = new Vector3(30, 60, 45);
        // A System.Numerics quaternion product applies its right-hand factor first, so roll acts
        // first and yaw last. Two axes, forward and up, fix the whole orientation, and comparing
        // them also avoids the fact that q and -q are the same rotation.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 60 * Angles.DegToRad)
                     * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * Angles.DegToRad)
                     * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 45 * Angles.DegToRad);
        Near(Vector3.Transform(Vector3.UnitZ, expected), o.Transform.Forward);
        Near(Vector3.Transform(Vector3.UnitY, expected), o.Transform.Up);
    }

    /// <summary>
    /// Each pitch lies within 90 degrees of level (350 is -10), where the angles have one answer.
    /// Beyond that two triples describe one orientation: pitch 100 equals pitch 80 with yaw and
    /// roll both turned by 180, so it could not be expected to read back unchanged.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 180, 270)]
    [InlineData(45, 0, 270)]
    [InlineData(80, 300, 10)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var o = Make(out _);
        o.Transform.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), o.Transform.EulerAngles, 0.01f);
    }

    [Fact]
    public void Setting_the_roll_alone_keeps_pitch_and_yaw()
    {
        var o = Make(out _);
        o.Transform.EulerAngles = new Vector3(20, 140, 0);
        var e = o.Transform.EulerAngles;
        // Pitch and yaw go back in as they were read, so an error in reading them would show in
        // the result. The roll of -90 reads back as -90 + 360 = 270.
        o.Transform.EulerAngles = new Vector3(e.X, e.Y, -90);
        Near(new Vector3(20, 140, 270), o.Transform.EulerAngles, 0.01f);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_world_up()
    {
        var o = Make(out _);
        o.Transform.Position = new Vector3(1, 2, 3);
        o.Transform.LookAt(new Vector3(4, 2, 7));
        // Target minus position is (3, 0, 4) with length 5, so forward is (0.6, 0, 0.8). The
        // target is at the same height, which keeps up exactly at +Y, and right is then (0.8, 0,
        // -0.6), hence the two signs checked below.
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), o.Transform.Forward);
        Near(Vector3.UnitY, o.Transform.Up);
        Assert.True(o.Transform.Right.X > 0 && o.Transform.Right.Z < 0);
    }

    [Fact]
    public void Local_frame_conversion_includes_scale_and_parent()
    {
        var o = Make(out var scene);
        var child = scene.CreateObject("child", o);
        o.Transform.Position = new Vector3(10, 0, 0);
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(12, 0, 0), child.Transform.Position);   // 1 unit forward, scaled by 2, forward is +x
        Near(new Vector3(0, 0, 1), o.Transform.ToLocal(new Vector3(12, 0, 0)));
        // The point lies 1 along world +Z from the object. A yaw of 90 turns the object's right to
        // world -Z, so the offset is -1 along right, and dividing by the scale of 2 gives -0.5.
        Near(new Vector3(-0.5f, 0, 0), o.Transform.ToLocal(new Vector3(10, 0, 1)));
        var p = new Vector3(3, -4, 5);
        Near(p, o.Transform.ToLocal(o.Transform.ToWorld(p)));
    }

    [Fact]
    public void World_matrix_of_a_chain_is_the_product_of_its_scale_rotate_move_matrices_sheared_chains_included()
    {
        // Non-uniform scales under rotated children shear, which only the full product keeps.
        var poses = new (Vector3 Scale, Vector3 Euler, Vector3 Position)[]
        {
            (new Vector3(2, 0.5f, 3), new Vector3(10, 40, -25), new Vector3(1, 2, 3)),
            (new Vector3(1, 4, 0.25f), new Vector3(-70, 15, 130), new Vector3(-2, 0.5f, 7)),
            (new Vector3(0.3f, 1, 1), new Vector3(0, -90, 45), new Vector3(0, 0, -1)),
        };
        var o = Make(out var scene);
        SceneObject? last = null;
        var chain = new List<SceneObject>();
        foreach (var (scale, euler, position) in poses)
        {
            // The first pose goes on the object itself and each later one on a child of the link
            // before, so the list runs from root to leaf and a parent's matrix is ready before its
            // child needs it.
            var next = last is null ? o : scene.CreateObject("link", last);
            next.Transform.LocalScale = scale;
            next.Transform.LocalEulerAngles = euler;
            next.Transform.LocalPosition = position;
            chain.Add(next);
            last = next;
        }
        // Each link's world matrix is its own scale * rotation * translation times its parent's.
        Matrix4x4 world = Matrix4x4.Identity;
        foreach (var link in chain)
        {
            var t = link.Transform;
            // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale,
            // rotate, move, then the parent's accumulated matrix. Any other order gives a
            // different pose.
            world = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition) * world;
            var got = t.WorldMatrix;
            for (int r = 0; r < 4; r++)
                for (int c = 0; c < 4; c++)
                    Assert.True(MathF.Abs(world[r, c] - got[r, c]) < 1e-4f, $"{link.Name} [{r},{c}]: expected {world[r, c]}, got {got[r, c]}");
        }
        // After the loop the matrix belongs to the last link, so this checks that ToWorld carries
        // a point through the same sheared chain.
        Near(Vector3.Transform(new Vector3(1, -2, 0.5f), world), last!.Transform.ToWorld(new Vector3(1, -2, 0.5f)));
    }

    [Fact]
    public void Rotate_about_own_axis_turns_relative_to_the_current_heading()
    {
        var o = Make(out _);
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The turn adds to the present heading, 90 + 45 = 135; setting the angle outright would
        // give 45.
        o.Transform.Rotate(0, 45, 0);
        Near(new Vector3(0, 135, 0), o.Transform.EulerAngles, 0.01f);
    }

    [Fact]
    public void World_pose_is_cached_until_something_in_the_chain_changes()
    {
        var o = Make(out var scene);
        var child = scene.CreateObject("child", o);
        int v = child.Transform.Version;
        // The values are discarded: the reads are there to make the pose be worked out, which must
        // not count as a change.
        _ = child.Transform.Position; _ = child.Transform.Rotation;
        Assert.Equal(v, child.Transform.Version);
        // Only the parent moves, yet the child's Version must change, or a holder of the child's
        // old pose would not learn that it is stale.
        o.Transform.Position = new Vector3(0, 1, 0);
        Assert.NotEqual(v, child.Transform.Version);
        Near(new Vector3(0, 1, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var o = Make(out var scene);
        var other = scene.CreateObject("other");
        other.Transform.Position = new Vector3(5, 0, 0);
        other.Transform.EulerAngles = new Vector3(0, 180, 0);
        o.Transform.Position = new Vector3(1, 2, 3);
        o.Transform.AttachTo(other.Transform);
        Near(new Vector3(1, 2, 3), o.Transform.Position);
        // The offset from the new parent is (-4, 2, 3), and undoing the parent's 180 yaw flips x
        // and z, which gives (4, 2, -3).
        Near(new Vector3(4, 2, -3), o.Transform.LocalPosition);
    }
}

/*
 * Checks the built player figure at rest and in motion: its bones, height, triangle counts, body
 * mesh and head angles. Each test builds its own FigureFixture, which loads a live scene and runs
 * one frame, so transforms can be read at once and no state passes between tests. Tests that need
 * another pose set it through the fixture or turn the head themselves, then measure the result.
 * Bone lookups go through a local copy of the game's search, and angles are compared modulo a full
 * turn.
 */
using System.Numerics;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Figure;

namespace HoopNations.Game.Tests.Content.Figure;

public sealed class FigureRigTests
{
    // The game's search: the node itself first, then each child in order, depth first.
    static Transform? SearchHierarchyForBone(Transform current, string name)
    {
        // A node is tested before its children, so with two nodes of one name the first in
        // depth-first order wins.
        if (current.SceneObject.Name == name) return current;
        for (int i = 0; i < current.ChildCount; i++)
        {
            var found = SearchHierarchyForBone(current.Child(i), name);
            if (found is not null) return found;
        }
        // A miss returns null instead of throwing, so the caller's loop can go on to the next
        // sibling.
        return null;
    }

    [Fact]
    public void The_figure_has_the_bones_the_game_looks_for()
    {
        var fx = new FigureFixture();
        var root = fx.Figure.Root.Transform;

        // Comparing the object and not just the name also catches a second node called "Bip001
        // Head" that the search would reach first.
        Assert.Same(fx.Figure.Head, SearchHierarchyForBone(root, "Bip001 Head"));
        var ball = root.FindChild("nodeAnimationBall");
        Assert.NotNull(ball);
        Assert.Same(fx.Figure.BallNode, ball);
        foreach (var bone in FigureBones.All())
            Assert.NotNull(SearchHierarchyForBone(root, bone.Name));
        Assert.Same(fx.Figure.Animation, fx.Figure.Root.Get<HoopNations.Engine.Animation.AnimationPlayer>());
    }

    [Fact]
    public void The_figure_is_about_1_9_tall_and_one_draw_besides_its_marker()
    {
        var fx = new FigureFixture();
        var renderers = new List<MeshRenderer>();
        // The comparison below checks order and count too, so a third renderer anywhere under the
        // root fails the test.
        fx.Figure.Root.FindAllBelow(renderers);

        // The first renderer (the one the player hides at start) is the floor marker; the body is the other.
        Assert.Equal(new[] { fx.Figure.Marker, fx.Figure.Body }, renderers);
        Assert.Same(fx.Figure.Marker, fx.Figure.Root.FindBelow<MeshRenderer>());
        var body = fx.Figure.Body;
        Assert.True(body.Mesh!.TriangleCount <= 2500, $"the body has {body.Mesh.TriangleCount} triangles");
        Assert.True(body.ShadowRadius > 0f);
        // The far mesh stands as tall on far fewer triangles.
        var far = body.Posed!.FarMesh!;
        // Doubling the far count avoids integer division: against a body of 2001 triangles, 1000
        // passes (2000 < 2001), while 2001 / 2 would round down to 1000 and refuse it.
        Assert.True(far.TriangleCount * 2 < body.Mesh.TriangleCount, $"the far mesh has {far.TriangleCount} triangles, the body {body.Mesh.TriangleCount}");
        foreach (var mesh in new[] { body.Mesh, far })
        {
            // The extremes start reversed so that the first vertex replaces both; a mesh with no
            // vertices leaves them as they are and fails the ranges below.
            float top = float.MinValue, bottom = float.MaxValue;
            foreach (var p in body.Posed.Bake(mesh).Positions)
            {
                // Baked positions are in the body's own space. The first figure's root stands at
                // height 0, so world Y is the height above the floor.
                var w = body.Transform.ToWorld(p);
                top = MathF.Max(top, w.Y);
                bottom = MathF.Min(bottom, w.Y);
            }
            Assert.InRange(top, 1.85f, 1.95f);
            Assert.InRange(bottom, -0.001f, 0.02f);
        }
    }

    [Fact]
    public void The_body_mesh_follows_the_bones_when_refreshed()
    {
        var fx = new FigureFixture();
        var body = fx.Figure.Body;
        // Taken before any clip is posed, as the height to which the raised hand is compared.
        float restTop = body.Mesh!.Bounds.Max.Y;
        var hand = FigureFixture.Find(fx.Figure.Root.Transform, FigureBones.HandR);

        // The shot's highest reach of the right hand.
        var clip = fx.Figure.Animation.GetClip(PlayerClips.Shoot)!.Clip;
        float best = 0f, handTop = float.MinValue;
        // Steps through the clip in fortieths, 0.05 apart for a clip 2 long, and keeps the time at
        // which the hand is highest. Height is taken in the body's space because the mesh bounds
        // are in that space too.
        for (float t = 0f; t <= clip.Length; t += clip.Length / 40f)
        {
            fx.PoseAt(PlayerClips.Shoot, t);
            float y = body.Transform.ToLocal(hand.Position).Y;
            if (y > handTop) { handTop = y; best = t; }
        }
        // The loop leaves the figure in its last sampled pose, so the best one has to be set
        // again.
        fx.PoseAt(PlayerClips.Shoot, best);
        // Posing moves only the bones: the bounds must still be those of the rest pose here, which
        // shows that the change checked below comes from Refresh.
        Assert.Equal(restTop, body.Mesh.Bounds.Max.Y);
        body.Posed!.Refresh();

        Assert.True(handTop > restTop, $"hand at {handTop}, rest top {restTop}");
        Assert.InRange(body.Mesh.Bounds.Max.Y, handTop, handTop + 0.3f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(180f, 180f)]
    public void The_head_rests_rolled_minus_90(float heading, float expectedYaw)
    {
        var fx = new FigureFixture(heading);
        // The yaw follows the figure's heading while the roll stays at 270, which is the same
        // angle as -90.
        var e = fx.Figure.Head.EulerAngles;
        AssertAngle(0f, e.X);
        AssertAngle(expectedYaw, e.Y);
        AssertAngle(270f, e.Z);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void The_games_head_turn_makes_the_face_look_at_the_ball_upright(float heading)
    {
        var fx = new FigureFixture(heading);
        var root = fx.Figure.Root.Transform;
        var head = fx.Figure.Head;
        var face = head.FindChild("HeadUpright")!;
        // The head offset taken at start, then the turn towards a ball ahead and to the side.
        Quaternion initialRotation = root.Rotation * head.Rotation;
        // The ball is placed relative to the root, so it lies ahead and to the side at both
        // headings. Adding UnitY aims one unit above it: 0.2 becomes 1.2.
        Vector3 ball = root.ToWorld(new Vector3(2f, 0.2f, 4f));
        Vector3 d = ball + Vector3.UnitY - head.Position;
        // The right-hand factor is applied first, so the head takes its offset and is then turned
        // to the target. At headings 0 and 180 the root's yaw and the head's yaw add up to 0 or
        // 360, which leaves only the -90 roll in the offset.
        head.Rotation = Angles.LookRotation(d, Vector3.UnitY) * initialRotation;
        var e = head.EulerAngles;
        // Pitch and yaw are kept and the roll is set back to the rest value, which keeps the face
        // upright.
        head.EulerAngles = new Vector3(e.X, e.Y, -90f);

        Assert.True(Angles.Between(face.Forward, d) < 2f, $"face looks along {face.Forward}, ball is along {d}");
        // A dot product of 0.95 allows about 18 degrees of tilt. Exactly 1 cannot be asked for,
        // because a face looking up or down tips its up axis as well.
        Assert.True(Vector3.Dot(face.Up, Vector3.UnitY) > 0.95f);
    }

    [Fact]
    public void Each_figure_poses_its_own_body_and_wears_its_own_number()
    {
        var fx = new FigureFixture(0f, 180f);
        var a = fx.Figures[0].Body;
        var b = fx.Figures[1].Body;
        // Refresh rewrites the bounds of the mesh a body already holds, so two figures sharing one
        // mesh would overwrite each other's pose.
        Assert.NotSame(a.Mesh, b.Mesh);
        // The fixture gives the figures the numbers 10 and 11, so their shirts cannot share a
        // texture.
        Assert.NotSame(a.Material!.Texture, b.Material!.Texture);
        // One kit texture: the shirt on top, the white patch of the plain parts below.
        var kit = a.Material.Texture!;
        Assert.Equal(Rgba.White, kit[kit.Width / 2, (int)(FigureTexture.WhiteUv.Y * kit.Height)]);
    }

    static void AssertAngle(float expected, float actual)
    {
        // Gives the shortest way round between two angles. For 0 and 359.8: 359.8 + 540 = 899.8,
        // modulo 360 is 179.8, less 180 is -0.2, so the difference is 0.2. Adding 540 keeps the
        // left side positive, since % in C# keeps the sign of a negative difference.
        float diff = MathF.Abs(((actual - expected) % 360f + 540f) % 360f - 180f);
        Assert.True(diff < 0.5f, $"expected {expected}, got {actual}");
    }
}

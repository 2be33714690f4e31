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
        if (current.SceneObject.Name == name) return current;
        for (int i = 0; i < current.ChildCount; i++)
        {
            var found = SearchHierarchyForBone(current.Child(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    [Fact]
    public void The_figure_has_the_bones_the_game_looks_for()
    {
        var fx = new FigureFixture();
        var root = fx.Figure.Root.Transform;

        Assert.Same(fx.Figure.Head, SearchHierarchyForBone(root, "Bip001 Head"));
        var ball = root.FindChild("nodeAnimationBall");
        Assert.NotNull(ball);
        Assert.Same(fx.Figure.BallNode, ball);
        foreach (var bone in FigureBones.All())
            Assert.NotNull(SearchHierarchyForBone(root, bone.Name));
        Assert.Same(fx.Figure.Animation, fx.Figure.Root.Get<HoopNations.Engine.Animation.AnimationPlayer>());
    }

    [Fact]
    public void The_figure_is_about_1_9_tall_and_cheap_to_draw()
    {
        var fx = new FigureFixture();
        var renderers = new List<MeshRenderer>();
        fx.Figure.Root.FindAllBelow(renderers);

        float top = float.MinValue, bottom = float.MaxValue;
        foreach (var r in renderers)
        {
            Assert.True(r.Mesh!.TriangleCount <= 300, $"{r.SceneObject.Name} has {r.Mesh.TriangleCount} triangles");
            foreach (var p in r.Mesh.Positions)
            {
                var w = r.Transform.ToWorld(p);
                top = MathF.Max(top, w.Y);
                bottom = MathF.Min(bottom, w.Y);
            }
        }
        Assert.InRange(renderers.Count, 10, 20);
        Assert.InRange(top, 1.85f, 1.95f);
        Assert.InRange(bottom, -0.001f, 0.02f);
        // One soft shadow, and the first renderer (the one the player hides at start) is the floor marker.
        Assert.Single(renderers, r => r.ShadowRadius > 0f);
        Assert.Equal("Marker", renderers[0].SceneObject.Name);
        Assert.Same(renderers[0], fx.Figure.Root.FindBelow<MeshRenderer>());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(180f, 180f)]
    public void The_head_rests_rolled_minus_90(float heading, float expectedYaw)
    {
        var fx = new FigureFixture(heading);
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
        Vector3 ball = root.ToWorld(new Vector3(2f, 0.2f, 4f));
        Vector3 d = ball + Vector3.UnitY - head.Position;
        head.Rotation = Angles.LookRotation(d, Vector3.UnitY) * initialRotation;
        var e = head.EulerAngles;
        head.EulerAngles = new Vector3(e.X, e.Y, -90f);

        Assert.True(Angles.Between(face.Forward, d) < 2f, $"face looks along {face.Forward}, ball is along {d}");
        Assert.True(Vector3.Dot(face.Up, Vector3.UnitY) > 0.95f);
    }

    [Fact]
    public void Figures_of_a_session_share_meshes_and_kit_materials()
    {
        var fx = new FigureFixture(0f, 180f);
        var a = fx.Figures[0].Renderers;
        var b = fx.Figures[1].Renderers;
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Same(a[i].Mesh, b[i].Mesh);
            // The shirts differ by number; everything else is one kit.
            if (a[i].SceneObject.Name == "Torso") Assert.NotSame(a[i].Material, b[i].Material);
            else Assert.Same(a[i].Material, b[i].Material);
        }
        var other = new FigureFixture();
        Assert.NotSame(a[1].Mesh, other.Figure.Renderers[1].Mesh);
    }

    static void AssertAngle(float expected, float actual)
    {
        float diff = MathF.Abs(((actual - expected) % 360f + 540f) % 360f - 180f);
        Assert.True(diff < 0.5f, $"expected {expected}, got {actual}");
    }
}

using System.Numerics;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Rendering;

public sealed class PosedMeshTests
{
    // A root moved away from the origin, a bone under it with an elbow below, a unit box on each.
    sealed class Arm
    {
        public readonly Transform Root, Upper, Lower;
        public readonly PosedMesh Posed;
        public readonly Mesh Box = Primitives.Box(new Vector3(0.2f, 0.5f, 0.2f));

        /// <summary>
        /// The root is both shifted and turned, so a mesh built in world space instead of the
        /// root's frame would not match. The two parts differ on purpose: the upper one is only
        /// moved by its offset, the lower one is stretched and has its own texture mapping.
        /// </summary>
        public Arm()
        {
            Transform? root = null, upper = null, lower = null;
            var s = new TestSession(scene =>
            {
                var r = scene.CreateObject("Root");
                r.Transform.Position = new Vector3(5, 0, 3);
                r.Transform.Rotation = Angles.FromEuler(0, 90, 0);
                var u = scene.CreateObject("Upper", r);
                u.Transform.LocalPosition = new Vector3(0, 2, 0);
                var l = scene.CreateObject("Lower", u);
                l.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
                (root, upper, lower) = (r.Transform, u.Transform, l.Transform);
            });
            s.Frames(1);
            Root = root!; Upper = upper!; Lower = lower!;
            Posed = new PosedMesh("arm", Root, new[]
            {
                new PosedMesh.Part(Upper, Box, Matrix4x4.CreateTranslation(0, -0.25f, 0), new Rgba(255, 0, 0)),
                new PosedMesh.Part(Lower, Box, Matrix4x4.CreateScale(1, 2, 1), Rgba.White, Vector2.Zero, new Vector2(0.5f, 0.75f)),
            });
        }

        /// <summary>Where a vertex of a part must be, in the root's frame, worked out from the transforms alone.</summary>
        public Vector3 Expected(Transform bone, Matrix4x4 offset, Vector3 vertex) => Root.ToLocal(bone.ToWorld(Vector3.Transform(vertex, offset)));
    }

    [Fact]
    public void Refresh_places_every_part_by_its_bone_in_the_roots_frame_without_touching_the_upload()
    {
        var arm = new Arm();
        int n = arm.Box.Positions.Length;
        int version = arm.Posed.Mesh.Version;
        arm.Upper.LocalRotation = Angles.FromEuler(40, 0, 10);
        arm.Lower.LocalRotation = Angles.FromEuler(-70, 0, 0);
        // Moving the root alone must not move the mesh in the root's frame.
        arm.Root.Position += new Vector3(1, 0, 0);
        arm.Posed.Refresh();

        var places = arm.Posed.Placements;
        var mesh = arm.Posed.Mesh;
        var baked = arm.Posed.Bake(mesh).Positions;
        for (int i = 0; i < n; i++)
        {
            var upper = arm.Expected(arm.Upper, Matrix4x4.CreateTranslation(0, -0.25f, 0), arm.Box.Positions[i]);
            var lower = arm.Expected(arm.Lower, Matrix4x4.CreateScale(1, 2, 1), arm.Box.Positions[i]);
            // The mesh keeps the parts as made, marked with their part; the placement does the rest.
            Assert.Equal(0, mesh.VertexParts![i]);
            Assert.Equal(1, mesh.VertexParts[n + i]);
            AssertNear(upper, Vector3.Transform(mesh.Positions[i], places[0]));
            AssertNear(lower, Vector3.Transform(mesh.Positions[n + i], places[1]));
            AssertNear(upper, baked[i]);
            AssertNear(lower, baked[n + i]);
        }
        // Nothing to upload again, and the bounds hold the pose without reaching far past it.
        Assert.Equal(version, mesh.Version);
        Assert.False(mesh.Dynamic);
        var tight = BoundingBox.Of(baked);
        var b = mesh.Bounds;
        var slack = new Vector3(1e-4f);
        Assert.True(Vector3.Min(b.Min - slack, tight.Min) == b.Min - slack && Vector3.Max(b.Max + slack, tight.Max) == b.Max + slack, $"bounds {b} do not hold the pose {tight}");
        Assert.True((b.Size - tight.Size).Length() < 0.6f, $"bounds {b} reach far past the pose {tight}");
    }

    [Fact]
    public void Normals_stay_square_to_a_squashed_part()
    {
        var arm = new Arm();
        arm.Lower.LocalRotation = Angles.FromEuler(0, 0, 45);
        arm.Lower.LocalScale = new Vector3(3, 1, 1);
        arm.Posed.Refresh();
        var mesh = arm.Posed.Bake(arm.Posed.Mesh);
        int first = arm.Box.Positions.Length;
        var idx = arm.Box.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = mesh.Positions[first + idx[t]], b = mesh.Positions[first + idx[t + 1]], c = mesh.Positions[first + idx[t + 2]];
            var n = Vector3.Normalize(mesh.Normals[first + idx[t]]);
            Assert.True(MathF.Abs(Vector3.Dot(n, Vector3.Normalize(b - a))) < 1e-4f);
            Assert.True(MathF.Abs(Vector3.Dot(n, Vector3.Normalize(c - a))) < 1e-4f);
        }
    }

    [Fact]
    public void A_far_mesh_takes_its_own_shapes_and_the_same_placements()
    {
        var arm = new Arm();
        var coarse = Primitives.Sphere(0.2f, 4, 3);
        var posed = new PosedMesh("arm", arm.Root, arm.Posed.Parts, new[] { coarse, coarse });
        var far = posed.FarMesh!;
        Assert.Equal(2 * coarse.TriangleCount, far.TriangleCount);
        Assert.Equal(1, far.VertexParts![coarse.Positions.Length]);
        // The far mesh keeps the parts' colours.
        Assert.Equal(new Rgba(255, 0, 0), far.Colors![0]);
        arm.Lower.LocalRotation = Angles.FromEuler(-70, 0, 0);
        posed.Refresh();
        AssertNear(arm.Expected(arm.Lower, Matrix4x4.CreateScale(1, 2, 1), coarse.Positions[5]), posed.Bake(far).Positions[coarse.Positions.Length + 5]);
        Assert.Equal(posed.Mesh.Bounds, far.Bounds);
        Assert.Null(arm.Posed.FarMesh);
    }

    [Theory]
    [InlineData(PosedMesh.MaxParts + 1, 0, "at most")]
    [InlineData(2, 1, "one far mesh per part")]
    public void Too_many_parts_or_far_meshes_that_do_not_pair_are_refused(int parts, int farMeshes, string message)
    {
        var arm = new Arm();
        var part = arm.Posed.Parts[0];
        var ex = Assert.Throws<ArgumentException>(() =>
            new PosedMesh("bad", arm.Root, Enumerable.Repeat(part, parts).ToArray(), farMeshes == 0 ? null : Enumerable.Repeat(arm.Box, farMeshes).ToArray()));
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void Colours_and_texture_coordinates_are_mapped_per_part_once()
    {
        var arm = new Arm();
        var mesh = arm.Posed.Mesh;
        int n = arm.Box.Positions.Length;
        Assert.Equal(2 * arm.Box.Indices.Length, mesh.Indices.Length);
        Assert.All(mesh.Colors![..n], c => Assert.Equal(new Rgba(255, 0, 0), c));
        // The upper part was given no texture scale or offset, so its coordinates must come
        // through as they were.
        Assert.Equal(arm.Box.Uvs[3], mesh.Uvs[3]);
        // A zero scale pins a part to one spot of the texture.
        Assert.All(mesh.Uvs[n..], uv => Assert.Equal(new Vector2(0.5f, 0.75f), uv));
        // Second half indexes the second part's vertices.
        Assert.Equal(arm.Box.Indices[0] + n, mesh.Indices[arm.Box.Indices.Length]);
    }

    [Fact]
    public void Parts_beyond_16_bit_indices_are_refused()
    {
        var arm = new Arm();
        var big = Primitives.Sphere(1f, 180, 180);
        var part = new PosedMesh.Part(arm.Upper, big, Matrix4x4.Identity, Rgba.White);
        // The same sphere is passed three times because the limit applies to the combined vertex
        // count: a 16-bit index reaches only 65,536 vertices. The constructor itself must throw,
        // before any Refresh.
        var ex = Assert.Throws<ArgumentException>(() => new PosedMesh("big", arm.Root, new[] { part, part, part }));
        Assert.Contains("16-bit", ex.Message);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

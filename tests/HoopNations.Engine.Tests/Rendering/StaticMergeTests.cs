/*
 * Checks that still surfaces below a root are merged into fewer renderers without changing what is
 * seen. Court builds a scene of named boxes, merges them inside the scene builder and runs one
 * frame, so the tests look at the finished result. They then compare the live renderers with the
 * original ones, which are kept by name.
 */
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Rendering;

public sealed class StaticMergeTests
{
    static readonly Texture Wood = new("wood", 2, 2, new Rgba[4]);

    // A court of five boxes: two plain looks that differ only in colour, one textured, one transparent, one with a shadow.
    static (TestSession Session, SceneObject Root, Dictionary<string, MeshRenderer> ByName) Court()
    {
        SceneObject? root = null;
        var byName = new Dictionary<string, MeshRenderer>();
        var s = new TestSession(scene =>
        {
            root = scene.CreateObject("Court");
            // The raised root makes the root's frame differ from the world's.
            root.Transform.Position = new Vector3(0, 1, 0);
            void Box(string name, Material m, Vector3 at, float shadow = 0f)
            {
                var o = scene.CreateObject(name, root);
                o.Transform.LocalPosition = at;
                byName[name] = o.Add<MeshRenderer>(r => { r.Mesh = Primitives.Cube(1f); r.Material = m; r.ShadowRadius = shadow; });
            }
            Box("Red", new Material("red", new Rgba(200, 0, 0)) { Specular = 0.3f }, new Vector3(2, 0, 0));
            Box("Blue", new Material("blue", new Rgba(0, 0, 200)) { Specular = 0.3f }, new Vector3(-2, 0, 0));
            Box("Floor", new Material("floor", Rgba.White, Wood), new Vector3(0, -1, 0));
            Box("Floor2", new Material("floor too", Rgba.White, Wood), new Vector3(0, -1, 4));
            Box("Glass", new Material("glass", Rgba.White) { Blend = BlendMode.Transparent }, new Vector3(0, 2, 0));
            Box("Base", new Material("base", new Rgba(0, 0, 200)) { Specular = 0.3f }, new Vector3(0, 0, 2), shadow: 0.5f);
            // Merging comes after the last box, since it works on what is below the root at that
            // moment.
            StaticMerge.MergeBelow(root);
        });
        s.Frames(1);
        return (s, root!, byName);
    }

    [Fact]
    public void Surfaces_of_one_look_become_one_renderer_with_their_colours_in_the_vertices()
    {
        var (s, root, r) = Court();
        var live = s.Session.Registry.LiveRenderers;
        // Red and Blue share one renderer, named after the first material of the group. Single
        // also fails if the look was split into two.
        var plain = live.Single(x => x.Material!.Name == "merged red");
        Assert.Equal(2 * 12, plain.Mesh!.TriangleCount);
        // The material turns white because the colours now sit in the vertices.
        Assert.Equal(Rgba.White, plain.Material!.Color);
        Assert.Equal(0.3f, plain.Material.Specular);
        // Each colour on its own box, placed where that box was, in the root's frame.
        int n = Primitives.Cube(1f).Positions.Length;
        Assert.All(plain.Mesh.Colors![..n], c => Assert.Equal(new Rgba(200, 0, 0), c));
        // Red was placed at x = 2 with a side of 1, so its vertices span 1.5 to 2.5. They come
        // first in the merged arrays.
        Assert.All(plain.Mesh.Positions[..n], p => Assert.InRange(p.X, 1.5f, 2.5f));
        Assert.Equal(root.Transform.WorldMatrix, plain.Transform.WorldMatrix);
        Assert.Same(Wood, live.Single(x => x.Material!.Name == "merged floor").Material!.Texture);

        // The originals must stop drawing, or each surface would be drawn twice.
        Assert.False(r["Red"].IsLive);
        Assert.False(r["Floor2"].IsLive);
    }

    [Fact]
    public void Transparent_and_shadow_casting_surfaces_are_left_alone()
    {
        var (s, _, r) = Court();
        Assert.True(r["Glass"].IsLive);
        // Base has the same colour and specular value as Blue, so its shadow radius alone keeps it
        // out of the merge.
        Assert.True(r["Base"].IsLive);
        // Two merged looks, the two left alone; nothing else draws.
        Assert.Equal(4, s.Session.Registry.LiveRenderers.Count);
    }
}

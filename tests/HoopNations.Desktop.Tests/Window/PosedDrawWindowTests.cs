// Posed meshes are placed part by part as they draw, in the real window: a
// part is drawn where its bone holds it, not where it was made, and the crowd
// in the stands moves from one frame to the next though nothing is uploaded.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Crowd;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PosedDrawWindowTests(WindowFixture fixture)
{
    static bool Red(Rgba c) => c.R > 200 && c.G < 60 && c.B < 60;
    static bool Blue(Rgba c) => c.B > 200 && c.R < 60 && c.G < 60;

    static void Camera(Scene scene, Vector3 at, Vector3 lookAt)
    {
        var cam = scene.CreateObject("Camera");
        cam.Transform.Position = at;
        cam.Transform.LookAt(lookAt);
        cam.Add<Camera>(c => { c.IsMain = true; c.FieldOfView = 60f; c.Background = new Rgba(10, 10, 10); });
    }

    [Fact]
    public void Each_part_is_drawn_where_its_bone_holds_it()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var session = WindowRun.Session(scene =>
        {
            Camera(scene, Vector3.Zero, new Vector3(0, 0, 8));
            var root = scene.CreateObject("Root");
            root.Transform.Position = new Vector3(0, 0, 8);
            // Both boxes are made at the root's origin; only their bones set them apart, right and up.
            var right = scene.CreateObject("Right", root);
            right.Transform.LocalPosition = new Vector3(2.5f, 0, 0);
            var up = scene.CreateObject("Up", root);
            up.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
            up.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            var cube = Primitives.Cube(1f);
            var posed = new PosedMesh("two boxes", root.Transform, new[]
            {
                new PosedMesh.Part(right.Transform, cube, Matrix4x4.Identity, new Rgba(255, 0, 0)),
                new PosedMesh.Part(up.Transform, cube, Matrix4x4.Identity, new Rgba(0, 0, 255)),
            });
            root.Add<MeshRenderer>(r => { r.Posed = posed; r.Material = new Material("posed", Rgba.White) { Unlit = true }; });
        });
        using var _ = session;

        var picture = WindowRun.Frames(window, session, frames: 3);
        int w = picture.Width, h = picture.Height;
        Assert.True(picture.Count(Red, w / 2 + 100, 0, w, h) > 1000, "the red part is not to the right");
        Assert.True(picture.Count(Blue, 0, 0, w, h / 2 - 60) > 1000, "the blue part is not above");
        // Where both were made, nothing.
        Assert.Equal(0, picture.Count(c => Red(c) || Blue(c), w / 2 - 40, h / 2 - 40, w / 2 + 40, h / 2 + 40));
        // The blue part is stretched by its bone's scale: wider than tall.
        int blueWide = picture.Count(Blue, 0, h / 4 - 2, w, h / 4 + 2) / 4;
        int blueTall = picture.Count(Blue, w / 2 - 2, 0, w / 2 + 2, h / 2) / 4;
        Assert.True(blueWide > 1.6f * blueTall, $"blue part {blueWide} wide and {blueTall} tall");
    }

    [Fact]
    public void The_crowd_moves_between_two_frames()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        // The stand behind the -z end, seen from the court.
        var stand = CrowdLayout.Stands.Single(s => s.Name == "Stand-z");
        Rgba[] At(long frames)
        {
            var session = WindowRun.Session(scene =>
            {
                Camera(scene, new Vector3(0, 3f, stand.Origin.Z + 9f), new Vector3(0, 2.5f, stand.Origin.Z - 2f));
                CrowdBuilder.Build(scene);
            });
            using var _ = session;
            return WindowRun.Frames(window, session, frames).Pixels;
        }

        var first = At(40);
        var later = At(52);
        static bool Background(Rgba c) => c.R < 20 && c.G < 20 && c.B < 20;
        int crowd = first.Count(c => !Background(c));
        int moved = first.Zip(later).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 60);
        Assert.True(crowd > 100_000, $"the crowd covers {crowd} pixels");
        Assert.True(moved > 2_000, $"{moved} pixels changed in 12 frames");
    }
}

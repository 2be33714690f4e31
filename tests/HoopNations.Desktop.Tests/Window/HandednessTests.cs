// The world is left-handed: a camera looking along +z sees +x on its right.
// The same picture shows that single-sided faces are wound the right way: a
// quad facing the camera is drawn, one facing away is culled.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class HandednessTests(WindowFixture fixture)
{
    static bool Red(Rgba c) => c.R > 200 && c.G < 60 && c.B < 60;
    static bool Blue(Rgba c) => c.B > 200 && c.R < 60 && c.G < 60;
    static bool Green(Rgba c) => c.G > 200 && c.R < 60 && c.B < 60;
    static bool Yellow(Rgba c) => c.R > 200 && c.G > 200 && c.B < 60;

    [Fact]
    public void Plus_x_is_on_the_right_and_only_front_faces_are_drawn()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var session = WindowRun.Session(scene =>
        {
            var cam = scene.CreateObject("Camera");
            cam.Add<Camera>(c => { c.IsMain = true; c.FieldOfView = 60f; c.Background = new Rgba(10, 10, 10); });
            Add(scene, Primitives.Cube(1.5f), new Rgba(255, 0, 0), new Vector3(2.5f, 0f, 8f), 0f);
            Add(scene, Primitives.Sphere(0.8f), new Rgba(0, 0, 255), new Vector3(-2.5f, 0f, 8f), 0f);
            // Primitives.Quad faces -z, towards this camera; the turned one shows its back.
            Add(scene, Primitives.Quad(1.5f, 1.5f), new Rgba(0, 255, 0), new Vector3(0f, 2.2f, 8f), 0f);
            Add(scene, Primitives.Quad(1.5f, 1.5f), new Rgba(255, 255, 0), new Vector3(0f, -2.2f, 8f), 180f);
        });

        var picture = WindowRun.Frames(window, session, frames: 3);
        int half = picture.Width / 2;
        Assert.True(picture.Count(Red, half, 0, picture.Width, picture.Height) > 1000, "the red box at +x is not on the right");
        Assert.Equal(0, picture.Count(Red, 0, 0, half, picture.Height));
        Assert.True(picture.Count(Blue, 0, 0, half, picture.Height) > 1000, "the blue ball at -x is not on the left");
        Assert.Equal(0, picture.Count(Blue, half, 0, picture.Width, picture.Height));
        // The facing quad is above the centre (y down on screen), the turned one would be below.
        Assert.True(picture.Count(Green, 0, 0, picture.Width, picture.Height / 2) > 1000, "a quad facing the camera was culled");
        Assert.Equal(0, picture.Count(Yellow));
    }

    static void Add(HoopNations.Engine.Scenes.Scene scene, Mesh mesh, Rgba color, Vector3 position, float yaw)
    {
        var o = scene.CreateObject(mesh.Name);
        o.Transform.Position = position;
        o.Transform.Rotate(0f, yaw, 0f);
        o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(mesh.Name, color) { Unlit = true }; });
    }
}

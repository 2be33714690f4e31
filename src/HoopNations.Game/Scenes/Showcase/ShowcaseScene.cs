// A small scene to look at the engine with: a floor, a few lit shapes, a camera.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Scenes.Showcase;

public static class ShowcaseScene
{
    public static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.AddComponent<Camera>(c => c.IsMain = true);
        cam.Transform.Position = new Vector3(0, 3, -8);
        cam.Transform.LookAt(new Vector3(0, 0.5f, 0));

        var floor = scene.CreateObject("Floor");
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.Plane(20, 20); r.Material = new Material("floor", new Color32(170, 120, 70)); });

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(1.5f, 0.5f, 0);
        ball.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.Sphere(0.5f); r.Material = new Material("ball", new Color32(230, 110, 30)); r.ShadowRadius = 0.5f; });
    }
}

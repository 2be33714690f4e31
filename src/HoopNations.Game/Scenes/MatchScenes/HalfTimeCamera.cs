// The half-time camera: high above the side of the court, looking down on the
// empty floor while the teams are off. Drawn instead of the follow camera
// (higher depth) once the end of the first half switches it on.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class HalfTimeCamera
{
    public static readonly Vector3 Position = new(17f, 21f, -6f);

    public static SceneObject Build(Scene scene)
    {
        var o = scene.CreateObject("dumyCamera");
        o.Transform.Position = Position;
        o.Transform.LookAt(new Vector3(0f, 0f, 1f));
        o.Add<Camera>(c =>
        {
            c.Depth = 1;
            c.FieldOfView = 45f;
            c.Near = 0.5f;
            c.Far = 200f;
            c.Background = new Rgba(18, 20, 30);
            c.LightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.25f));
            c.Ambient = new Rgba(120, 120, 132);
        });
        o.SwitchOn(false);
        return o;
    }
}

// A player's name tag turns to face the camera.
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class TagOrientation : Component, IAfterFrame
{
    Camera? cam;

    public void OnAfterFrame()
    {
        if (!Session.IsDrawn) return;
        if (cam is null || !cam.IsLive) cam = Camera.Main(SceneObject.Scene);
        if (cam is null) return;
        Transform.LookAt(cam.Transform.Position);
        Transform.Rotate(0f, 180f, 0f, RelativeTo.Own);
    }
}

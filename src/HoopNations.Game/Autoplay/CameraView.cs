// Where a world point lands on the screen of a camera, with the projection
// the renderer draws with: a vertical field of view, the screen's aspect and
// the near and far planes. The person at the keyboard sees what lands inside.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Autoplay;

public readonly record struct CameraView(Vector3 Eye, Quaternion Rotation, float FieldOfView, float Aspect, float Near, float Far)
{
    public static CameraView Of(Camera camera, int screenWidth, int screenHeight)
    {
        var t = camera.Transform;
        float fov = Math.Clamp(camera.FieldOfView, 1f, 179f);
        float aspect = screenWidth > 0 && screenHeight > 0 ? screenWidth / (float)screenHeight : 1f;
        return new CameraView(t.Position, t.Rotation, fov, aspect, camera.Near, camera.Far);
    }

    /// <summary>The point on the screen, x right and y up, -1..1 inside; null behind the camera or outside its depth range.</summary>
    public Vector2? ToScreen(Vector3 world)
    {
        var p = Camera.PicturePoint(Eye, Rotation, FieldOfView, Aspect, world);
        if (p.Z <= Near || p.Z >= Far) return null;
        return new Vector2(p.X, p.Y);
    }

    public bool Sees(Vector3 world) =>
        ToScreen(world) is Vector2 s && MathF.Abs(s.X) <= 1f && MathF.Abs(s.Y) <= 1f;

    /// <summary>The camera's right and forward axes on the floor: the frame the arrow keys steer in.</summary>
    public Vector3 FloorRight => Vector3.Transform(Vector3.UnitX, Rotation) with { Y = 0f };
    public Vector3 FloorForward => Vector3.Transform(Vector3.UnitZ, Rotation) with { Y = 0f };
}

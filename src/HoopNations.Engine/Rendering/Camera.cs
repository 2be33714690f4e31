// A camera. The host draws the scene through the active camera of highest
// depth; the main camera is the one marked main (it carries the audio source
// and the referee of a match). It also says where a world point falls in its
// picture, for game code that must keep something in view without a host.
using System.Numerics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Rendering;

public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 50f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 300f;
    public bool IsMain { get; set; }
    public int Depth { get; set; }
    public Rgba Background { get; set; } = new(40, 44, 56);
    /// <summary>Light of the scene seen through this camera.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public Rgba LightColor { get; set; } = new(255, 248, 235);
    public Rgba Ambient { get; set; } = new(110, 112, 125);

    /// <summary>Where a world point falls in this camera's picture of the given width-to-height ratio (see the static overload).</summary>
    public Vector3 PicturePoint(Vector3 world, float aspect) =>
        PicturePoint(Transform.Position, Transform.Rotation, FieldOfView, aspect, world);

    /// <summary>Whether a world point is inside this camera's picture, between its near and far planes.</summary>
    public bool Shows(Vector3 world, float aspect)
    {
        var p = PicturePoint(world, aspect);
        return p.Z >= Near && p.Z <= Far && MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 1f;
    }

    /// <summary>
    /// Where a world point falls in the picture of a camera at eye, turned by rotation, with this vertical view
    /// angle in degrees: x to the right and y up, from -1 at one edge of the picture to 1 at the other; z is how far
    /// ahead of the camera the point lies (negative behind it, where x and y mean nothing).
    /// </summary>
    public static Vector3 PicturePoint(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, Vector3 world)
    {
        Vector3 local = Vector3.Transform(world - eye, Quaternion.Conjugate(rotation));
        float halfHeight = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f) * local.Z;
        return new Vector3(local.X / (halfHeight * aspect), local.Y / halfHeight, local.Z);
    }

    /// <summary>The active camera that draws: highest depth, then latest created.</summary>
    public static Camera? Drawing(Scene scene)
    {
        Camera? best = null;
        // An index loop: foreach over the read-only list would box its enumerator every frame.
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsOnInHierarchy) continue;
            var c = o.Get<Camera>();
            if (c is null || !c.Enabled) continue;
            if (best is null || c.Depth >= best.Depth) best = c;
        }
        return best;
    }

    /// <summary>The live camera that draws, from the session's list of live cameras: highest depth; on a tie, a camera of the current scene before a kept one, then the latest created.</summary>
    public static Camera? Drawing(GameSession session)
    {
        var cameras = session.Registry.LiveCameras;
        var current = session.Scenes.Current;
        Camera? best = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (best is null || c.Depth > best.Depth) { best = c; continue; }
            if (c.Depth < best.Depth) continue;
            bool cCurrent = c.SceneObject.Scene == current, bestCurrent = best.SceneObject.Scene == current;
            if (cCurrent != bestCurrent) { if (cCurrent) best = c; continue; }
            if (c.CreationIndex > best.CreationIndex) best = c;
        }
        return best;
    }

    /// <summary>The first active camera marked main.</summary>
    public static Camera? Main(Scene scene)
    {
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsOnInHierarchy) continue;
            var c = o.Get<Camera>();
            if (c is not null && c.Enabled && c.IsMain) return c;
        }
        return null;
    }
}

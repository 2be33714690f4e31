// A player's name tag turns to face the camera and keeps one size on the
// screen wherever the player stands: its height is a fixed share of the
// picture's height, so a tag at the far side of the court reads as well as
// one up close. Its foot stays just above the player's head.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class TagOrientation : Component, IAfterFrame, IOnlyWhenDrawn
{
    /// <summary>The tag's object under its player.</summary>
    public const string ObjectName = "NameTag";
    /// <summary>The tag's height in world units at scale 1 (the mesh's own size).</summary>
    public const float BaseHeight = 0.2f;
    /// <summary>Where the tag's foot sits above the player's feet.</summary>
    public const float FootHeight = 2.2f;
    /// <summary>The tag's share of the picture's height: 26 pixels of 720, its letters 14 of them.</summary>
    public const float ScreenShare = 26f / 720f;

    /// <summary>The tag's width over its height, as its name was painted.</summary>
    public float Aspect = 1f;

    Camera? cam;

    public void OnAfterFrame()
    {
        if (cam is null || !cam.IsLive) cam = Camera.Main(SceneObject.Scene);
        if (cam is null) return;
        var camera = cam.Transform.Position;
        Fit(Vector3.Distance(camera, Transform.Position), cam.FieldOfView);
        Transform.LookAt(camera);
        Transform.Rotate(0f, 180f, 0f, RelativeTo.Own);
    }

    /// <summary>The scale at which a tag seen from this far with this vertical view angle spans its share of the picture (never below 1).</summary>
    public static float ScaleFor(float distance, float fieldOfView)
    {
        float visible = 2f * distance * MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        return MathF.Max(1f, ScreenShare * visible / BaseHeight);
    }

    /// <summary>Scales the tag so it spans its share of a picture seen from this far with this vertical view angle.</summary>
    public void Fit(float distance, float fieldOfView)
    {
        float s = ScaleFor(distance, fieldOfView);
        Transform.LocalScale = new Vector3(s, s, 1f);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, FootHeight + BaseHeight * s / 2f, p.Z);
    }
}

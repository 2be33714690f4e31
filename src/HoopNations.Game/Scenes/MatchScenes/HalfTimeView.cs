// While the half-time camera is on: its caption shows, the controls hide, and the camera swings
// slowly round the court's vertical axis, at its height and distance, still
// looking at the court, so the empty arena does not sit as a still picture.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Scenes.MatchScenes;

public sealed class HalfTimeView : Component, IPerFrame
{
    /// <summary>Degrees per second of game time: some 13 degrees over the half-time wait.</summary>
    public const float TurnRate = 2f;

    public SceneObject? Caption;
    public SceneObject[] Controls = Array.Empty<SceneObject>();
    public Vector3 Pivot;

    // Half time lasts until the scene is replaced, so nothing is switched back: switching objects on
    // while a scene unloads would bring their components back to life.
    protected override void OnEnabled()
    {
        Caption?.SwitchOn(true);
        foreach (var c in Controls) c.SwitchOn(false);
    }

    public void OnFrame()
    {
        float a = TurnRate * MathF.PI / 180f * Session.Time.FrameSeconds;
        Vector3 arm = Transform.Position - Pivot;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        // Turning towards the middle of the side: from -z towards +z along the +x stands.
        Transform.Position = Pivot + new Vector3(arm.X * c - arm.Z * s, arm.Y, arm.X * s + arm.Z * c);
        Transform.LookAt(Pivot);
    }
}

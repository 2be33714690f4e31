// Turns its object about the world's up axis at a steady rate.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Scenes.Showcase;

public sealed class ShowcaseSpin : Component, IPerFrame
{
    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 30f;

    public void OnFrame() => Transform.Rotate(0f, Speed * Session.Time.FrameSeconds, 0f, RelativeTo.World);
}

// Turns a figure on the selection screens slowly about its vertical axis and
// keeps one of its clips playing, so a player is seen from every side.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Frontend;

public sealed class Turntable : Component, IPerFrame
{
    /// <summary>Degrees a second; positive turns anticlockwise seen from above.</summary>
    public float speed = 30f;
    public AnimationPlayer? animation;
    public string clip = "";

    protected override void OnEnabled()
    {
        if (animation is not null && clip.Length > 0) animation.Play(clip);
    }

    public void OnFrame() => Transform.Rotate(0f, speed * Session.Time.FrameSeconds, 0f);

    // The figure's clips raise the release events of a match; a figure on show releases nothing.
    public void _EventPass() { }
    public void _EventEndPass() { }
    public void _EventThrow() { }
}

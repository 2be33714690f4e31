// Turns a figure on the selection screens slowly about its vertical axis and
// keeps one of its clips playing, so a player is seen from every side.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Frontend;

public sealed class Turntable : Component, IPerFrame
{
    /// <summary>Degrees a second; positive turns anticlockwise seen from above.</summary>
    public float Speed = 30f;
    public AnimationPlayer? Animation;
    public string Clip = "";

    protected override void OnEnabled()
    {
        if (Animation is not null && Clip.Length > 0) Animation.Play(Clip);
    }

    public void OnFrame() => Transform.Rotate(0f, Speed * Session.Time.FrameSeconds, 0f);

    // The figure's clips raise the release events of a match; a figure on show releases nothing.
    public void _EventPass() { }
    public void _EventEndPass() { }
    public void _EventThrow() { }
}

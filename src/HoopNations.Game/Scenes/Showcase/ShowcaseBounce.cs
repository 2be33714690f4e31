// Bounces its object on the floor like a dribbled ball: a parabola from the
// floor to Height and back, Period seconds a bounce.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Scenes.Showcase;

public sealed class ShowcaseBounce : Component, IPerFrame
{
    float phase;

    public float Height { get; set; } = 2f;
    public float Period { get; set; } = 1.2f;
    /// <summary>Height of the object's centre when it touches the floor (its radius).</summary>
    public float Rest { get; set; } = 0.25f;

    /// <summary>Height above the rest, 0..1 of <see cref="Height"/>.</summary>
    public float Lift { get; private set; }

    public void OnFrame()
    {
        if (Period <= 0f) return;
        phase = (phase + Session.Time.FrameSeconds / Period) % 1f;
        float t = phase * 2f - 1f;
        Lift = 1f - t * t;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, Rest + Height * Lift, p.Z);
    }
}

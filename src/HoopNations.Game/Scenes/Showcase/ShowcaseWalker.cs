// Walks its object over the floor with the named axes (on-screen stick,
// arrows and WASD, gamepad), inside a square, facing where it goes.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Scenes.Showcase;

public sealed class ShowcaseWalker : Component, IPerFrame
{
    public float Speed { get; set; } = 3f;
    public float Limit { get; set; } = 5f;

    public void OnFrame()
    {
        var input = Session.Input;
        var move = new Vector3(input.Axis(StickAxis.Horizontal), 0f, input.Axis(StickAxis.Vertical));
        if (move.LengthSquared() < 1e-4f) return;
        var p = Transform.Position + move * Speed * Session.Time.FrameSeconds;
        Transform.Position = new Vector3(Math.Clamp(p.X, -Limit, Limit), p.Y, Math.Clamp(p.Z, -Limit, Limit));
        Transform.Rotation = Angles.LookRotation(move, Vector3.UnitY);
    }
}

// The frame the controlled player steers in: the right and forward axes that
// the stick's horizontal and vertical deflection run along. The pad's stick
// and the on-screen stick steer in the live camera frame. A held arrow key
// keeps the frame the camera had when it went down, until it is let go: the
// follow camera turns behind the play, and Right must keep running the way
// it ran when it was pressed. The ball updates it once a frame, before the
// players read it.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class SteeringFrame
{
    // One latch per key direction: +horizontal, -horizontal, +vertical, -vertical.
    readonly Vector3[] latched = new Vector3[4];
    readonly bool[] held = new bool[4];

    public Vector3 Right { get; private set; } = Vector3.UnitX;
    public Vector3 Forward { get; private set; } = Vector3.UnitZ;

    /// <param name="camera">the frame the stick steers in live (the match camera)</param>
    public void Update(InputState input, Transform camera) =>
        Update(input.KeyboardStick, new Vector2(input.Axis(StickAxis.Horizontal), input.Axis(StickAxis.Vertical)), camera);

    /// <param name="keys">the direction keys alone, each axis -1, 0 or 1</param>
    /// <param name="axes">what the controlled player steers by this frame</param>
    /// <param name="camera">the frame the stick steers in live (the match camera)</param>
    public void Update(Vector2 keys, Vector2 axes, Transform camera)
    {
        Vector3 r = camera.Right, f = camera.Forward;
        Latch(0, keys.X > 0f, r);
        Latch(1, keys.X < 0f, r);
        Latch(2, keys.Y > 0f, f);
        Latch(3, keys.Y < 0f, f);
        // A key steers an axis only when it is what the axis reads: a stick deflected further wins.
        bool keyH = keys.X != 0f && axes.X == keys.X;
        bool keyV = keys.Y != 0f && axes.Y == keys.Y;
        Right = keyH ? latched[keys.X > 0f ? 0 : 1] : r;
        Forward = keyV ? latched[keys.Y > 0f ? 2 : 3] : f;
    }

    void Latch(int direction, bool down, Vector3 axis)
    {
        if (down && !held[direction]) latched[direction] = axis;
        held[direction] = down;
    }
}

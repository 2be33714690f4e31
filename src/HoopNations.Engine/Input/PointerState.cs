// One pointer (the mouse or a finger) in one frame. Screen pixels, y down, origin top-left.
using System.Numerics;

namespace HoopNations.Engine.Input;

public struct PointerState
{
    public Vector2 Position;
    public bool Down;
    /// <summary>Went down this frame.</summary>
    public bool Pressed;
    /// <summary>Went up this frame.</summary>
    public bool Released;
}

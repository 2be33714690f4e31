// A further gamepad beside the one the whole game listens to: its left stick
// and buttons, for a second person playing on the same machine. Filled by the
// host like the rest of the input; nothing but a two-person mode reads it.
using System.Numerics;

namespace HoopNations.Engine.Input;

public sealed class PadState
{
    static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;

    readonly bool[] held = new bool[ButtonCount];
    readonly bool[] pressed = new bool[ButtonCount];
    Vector2 stick;

    public bool Connected { get; set; }

    /// <summary>Left stick as the device reports it, each axis -1..1, y up.</summary>
    public Vector2 Stick => stick;

    public void SetStick(Vector2 leftStick) => stick = Vector2.Clamp(leftStick, -Vector2.One, Vector2.One);

    /// <summary>The stick outside the dead zone, rescaled; zero while disconnected.</summary>
    public Vector2 Axes => Connected ? InputState.OutsideDeadZone(stick) : Vector2.Zero;

    public bool IsHeld(PadButton button) => held[(int)button];
    public bool WasPressed(PadButton button) => pressed[(int)button];

    public void SetButton(PadButton button, bool down)
    {
        int i = (int)button;
        if (down && !held[i]) pressed[i] = true;
        held[i] = down;
    }

    /// <summary>Lets go of everything, as when the pad is pulled out.</summary>
    public void Clear()
    {
        stick = Vector2.Zero;
        Array.Clear(held);
    }

    internal void EndFrame() => Array.Clear(pressed);
}

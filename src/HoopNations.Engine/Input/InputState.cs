// What the player does this frame, filled by the host once per frame before
// any component runs: keys, pointers (the mouse is pointer 0 and counts as one
// touch), the gamepad, and the on-screen stick (written by the UI system).
// Components read it; only hosts, the UI system and tests write it.
// LastDevice is the device the player touched last (the host decides), so
// hints can name that device's keys.
//
// A press the interface acted on (an arrow that moved the focus, Enter on a
// focused button, Escape on a back button) is taken: WasPressed reads false
// for it in the components that run after the interface events.
//
// The named axes "Horizontal" and "Vertical" take whichever of the on-screen
// stick, the keyboard (arrows and a second set of four keys, WASD unless the
// game sets others, as -1/0/1) and the gamepad's left stick is deflected most.
// Up is +Vertical for all three.
//
// Layout (what the keys print) and PadName (the connected pad's own name) are
// the host's to fill, for names shown to the player.
using System.Numerics;

namespace HoopNations.Engine.Input;

public sealed class InputState
{
    /// <summary>Pointer slots: slot 0 is the mouse (or the first touch), the rest are further touches.</summary>
    public const int MaxPointers = 5;
    /// <summary>Radial dead zone of the gamepad's left stick; inside it the stick reads zero.</summary>
    public const float GamepadDeadZone = 0.2f;

    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;

    readonly bool[] held = new bool[KeyCount];
    readonly bool[] pressed = new bool[KeyCount];
    readonly bool[] padHeld = new bool[PadButtonCount];
    readonly bool[] padPressed = new bool[PadButtonCount];
    readonly bool[] padReleased = new bool[PadButtonCount];
    readonly PointerState[] pointers = new PointerState[MaxPointers];
    Vector2 padStick;
    Vector2 screenStick;
    Key stickUp = Key.W, stickDown = Key.S, stickLeft = Key.A, stickRight = Key.D;

    /// <summary>The device the player used last; hints and the focus ring follow it. Set by the host.</summary>
    public InputDevice LastDevice { get; set; } = InputDevice.Keyboard;

    /// <summary>What the player's keys print, when the host could read his layout; null: a US keyboard is assumed.</summary>
    public KeyLayout? Layout { get; set; }

    /// <summary>The connected pad's name as the device reports it, or null (none, or not known).</summary>
    public string? PadName { get; set; }

    // ---- keys ----------------------------------------------------------------

    public bool IsHeld(Key key) => held[(int)key];
    /// <summary>True in the frame the key went down.</summary>
    public bool WasPressed(Key key) => pressed[(int)key];

    public void SetKey(Key key, bool down)
    {
        if (down && !held[(int)key]) pressed[(int)key] = true;
        held[(int)key] = down;
    }

    /// <summary>Marks a press as acted on: WasPressed reads false for it for the rest of the frame.</summary>
    public void TakePress(Key key) => pressed[(int)key] = false;

    // ---- pointers ------------------------------------------------------------

    /// <summary>Slot 0: the mouse, or the first touch. Position in screen pixels, y down, origin top-left.</summary>
    public PointerState Pointer => pointers[0];

    public PointerState GetPointer(int slot) => pointers[slot];

    /// <summary>Whether pointer 0 shows a hover when not down (a mouse does, a touch screen does not).</summary>
    public bool PointerCanHover { get; set; } = true;

    /// <summary>Fingers (and the mouse's left button) on the screen now.</summary>
    public int TouchCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < MaxPointers; i++) if (pointers[i].Down) n++;
            return n;
        }
    }

    /// <summary>Sets one pointer slot for this frame; pressed and released follow from the change of <paramref name="down"/>.</summary>
    public void SetPointer(int slot, Vector2 position, bool down)
    {
        ref PointerState p = ref pointers[slot];
        if (down && !p.Down) p.Pressed = true;
        if (!down && p.Down) p.Released = true;
        p.Down = down;
        p.Position = position;
    }

    /// <summary>The mouse as pointer 0: position in screen pixels and the left button.</summary>
    public void SetMouse(Vector2 position, bool leftDown) => SetPointer(0, position, leftDown);

    // ---- gamepad -------------------------------------------------------------

    public bool GamepadConnected { get; set; }

    /// <summary>Left stick as the device reports it, each axis -1..1, y up.</summary>
    public Vector2 GamepadStick => padStick;

    public void SetGamepadStick(Vector2 leftStick) => padStick = Vector2.Clamp(leftStick, -Vector2.One, Vector2.One);

    public bool IsPadHeld(PadButton button) => padHeld[(int)button];
    public bool WasPadPressed(PadButton button) => padPressed[(int)button];
    public bool WasPadReleased(PadButton button) => padReleased[(int)button];

    public void SetPadButton(PadButton button, bool down)
    {
        int i = (int)button;
        if (down && !padHeld[i]) padPressed[i] = true;
        if (!down && padHeld[i]) padReleased[i] = true;
        padHeld[i] = down;
    }

    /// <summary>Marks a pad press as acted on, as TakePress does for a key.</summary>
    public void TakePadPress(PadButton button) => padPressed[(int)button] = false;

    /// <summary>Whether any pad button went down this frame.</summary>
    internal bool AnyPadPressed => Array.IndexOf(padPressed, true) >= 0;

    // ---- axes ----------------------------------------------------------------

    /// <summary>The on-screen stick's axes, -1..1, up positive; written by the UI system each frame.</summary>
    public Vector2 ScreenStick => screenStick;

    public void SetScreenStick(Vector2 axes) => screenStick = Vector2.Clamp(axes, -Vector2.One, Vector2.One);

    /// <summary>The four keys that steer beside the arrows (WASD until set).</summary>
    public void SetStickKeys(Key up, Key down, Key left, Key right) => (stickUp, stickDown, stickLeft, stickRight) = (up, down, left, right);

    /// <summary>The most deflected of screen stick, keyboard (arrows and the stick keys) and gamepad, -1..1.</summary>
    public float Axis(StickAxis axis) => axis == StickAxis.Horizontal
        ? Largest(screenStick.X, KeyboardAxis(Key.Right, stickRight, Key.Left, stickLeft), PadAxes().X)
        : Largest(screenStick.Y, KeyboardAxis(Key.Up, stickUp, Key.Down, stickDown), PadAxes().Y);

    /// <summary>The keyboard's own axes (arrows and the stick keys), each -1, 0 or 1, up positive.</summary>
    public Vector2 KeyboardStick => new(KeyboardAxis(Key.Right, stickRight, Key.Left, stickLeft), KeyboardAxis(Key.Up, stickUp, Key.Down, stickDown));

    float KeyboardAxis(Key plus, Key plus2, Key minus, Key minus2) =>
        ((held[(int)plus] || held[(int)plus2]) ? 1f : 0f) - ((held[(int)minus] || held[(int)minus2]) ? 1f : 0f);

    Vector2 PadAxes() => GamepadConnected ? OutsideDeadZone(padStick) : Vector2.Zero;

    /// <summary>A pad stick with the radial dead zone taken out and the rest rescaled to 0..1.</summary>
    public static Vector2 OutsideDeadZone(Vector2 stick)
    {
        float len = stick.Length();
        if (len <= GamepadDeadZone) return Vector2.Zero;
        // Rescale so the stick leaves the dead zone at 0 rather than jumping to 0.2.
        float scaled = MathF.Min(1f, (len - GamepadDeadZone) / (1f - GamepadDeadZone));
        return stick * (scaled / len);
    }

    /// <summary>A second gamepad, read only by a mode where two people play.</summary>
    public PadState SecondPad { get; } = new();

    // Ties go to the earlier source: stick, then keyboard, then gamepad.
    static float Largest(float a, float b, float c)
    {
        float best = a;
        if (MathF.Abs(b) > MathF.Abs(best)) best = b;
        if (MathF.Abs(c) > MathF.Abs(best)) best = c;
        return best;
    }

    /// <summary>Called by the frame once all components have seen this frame's input.</summary>
    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(padPressed);
        Array.Clear(padReleased);
        SecondPad.EndFrame();
        for (int i = 0; i < MaxPointers; i++)
        {
            pointers[i].Pressed = false;
            pointers[i].Released = false;
        }
    }
}

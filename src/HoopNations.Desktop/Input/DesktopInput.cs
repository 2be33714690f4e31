// Reads the devices once per frame into the session's input state: the
// keyboard, the mouse as pointer 0 (further touches where the device reports
// them), and the first gamepad (left stick or d-pad, and every button by its
// position on the pad). Whichever of them the player touched this frame
// becomes the input's LastDevice: a key going down, the mouse moving or
// pressing, a pad button going down or the pad's stick pushed past half way.
//
// The host polls the window several times a frame (Sample); a press seen at
// any poll counts as down for the next frame, so a tap that is over before
// the frame starts still presses (TapLatch). Keys are queued by the window and
// never lost; the mouse, touches and the pad report their state at each poll,
// so a press and release inside one poll (a couple of milliseconds, or one
// long draw) are one state and not seen.
using System.Numerics;
using HoopNations.Engine.Input;
using Raylib_cs;

namespace HoopNations.Desktop.Input;

sealed class DesktopInput
{
    const int Pad = 0;
    /// <summary>Screen pixels the mouse must travel in a frame to count as used (a resting hand jitters).</summary>
    const float MouseTravel = 2f;
    const float StickUse = 0.5f;

    readonly KeyMap keys = new();
    // Enum.GetValues makes a new array each call; read it once.
    readonly PadButton[] padButtons = Enum.GetValues<PadButton>();
    readonly TapLatch keyTaps;
    readonly TapLatch pointerTaps = new(InputState.MaxPointers);
    readonly TapLatch padTaps;
    bool mouseSeen;
    Vector2 lastMouse;
    bool stickWasPushed;
    bool wheelMoved;

    public DesktopInput()
    {
        keyTaps = new TapLatch(keys.Count);
        padTaps = new TapLatch(padButtons.Length);
    }

    /// <summary>Reads the devices after a poll of the window and keeps the presses for the next frame.</summary>
    public void Sample()
    {
        for (int i = 0; i < keys.Count; i++) keyTaps.Note(i, KeyDown((Key)i));
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (keys.FromDevice(code) is Key key) keyTaps.NotePress((int)key);
        pointerTaps.Note(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        int touches = Raylib.GetTouchPointCount();
        for (int slot = 1; slot < InputState.MaxPointers; slot++) pointerTaps.Note(slot, slot < touches);
        if (Raylib.IsGamepadAvailable(Pad))
            for (int i = 0; i < padButtons.Length; i++) padTaps.Note(i, Down(DeviceButton(padButtons[i])));
        // The window counts the wheel per poll; a turn at any poll is a use of the mouse.
        wheelMoved |= Raylib.GetMouseWheelMove() != 0f;
    }

    public void Fill(InputState input)
    {
        Sample();
        bool typed = false;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = (Key)i;
            bool down = keyTaps.Take(i, KeyDown(key));
            typed |= down && !input.IsHeld(key);
            input.SetKey(key, down);
        }
        if (typed) input.LastDevice = InputDevice.Keyboard;
        if (FillPointers(input)) input.LastDevice = InputDevice.Pointer;
        if (FillGamepad(input)) input.LastDevice = InputDevice.Pad;
    }

    /// <summary>Fills the pointers; true when the mouse or a finger was used this frame.</summary>
    bool FillPointers(InputState input)
    {
        Vector2 mouse = Raylib.GetMousePosition();
        bool down = pointerTaps.Take(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.PointerCanHover = true;
        // The first position is where the pointer happened to be, not a move; the
        // window reports (0, 0) until it knows where the pointer is.
        bool moved = mouseSeen && lastMouse != Vector2.Zero && Vector2.Distance(mouse, lastMouse) >= MouseTravel;
        bool used = moved || (down && !input.Pointer.Down) || wheelMoved;
        wheelMoved = false;
        mouseSeen = true;
        lastMouse = mouse;
        input.SetMouse(mouse, down);

        // Desktop backends report the mouse as touch 0; only further points are extra fingers.
        int touches = Raylib.GetTouchPointCount();
        for (int slot = 1; slot < InputState.MaxPointers; slot++)
        {
            bool on = pointerTaps.Take(slot, slot < touches);
            Vector2 at = on ? Raylib.GetTouchPosition(slot) : input.GetPointer(slot).Position;
            used |= on && !input.GetPointer(slot).Down;
            input.SetPointer(slot, at, on);
        }
        return used;
    }

    /// <summary>Fills the pad; true when a button went down or the stick was pushed this frame.</summary>
    bool FillGamepad(InputState input)
    {
        bool connected = Raylib.IsGamepadAvailable(Pad);
        // The name tells the pad's family (its button labels); read once per connection, as reading it makes a string.
        if (connected && !input.GamepadConnected) input.PadName = Raylib.GetGamepadName_(Pad);
        if (!connected) input.PadName = null;
        input.GamepadConnected = connected;
        if (!connected)
        {
            input.SetGamepadStick(Vector2.Zero);
            foreach (var b in padButtons) input.SetPadButton(b, false);
            stickWasPushed = false;
            return false;
        }
        // The device's y grows downwards; the game's stick is up-positive.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        var dpad = new Vector2(
            (Down(GamepadButton.LeftFaceRight) ? 1f : 0f) - (Down(GamepadButton.LeftFaceLeft) ? 1f : 0f),
            (Down(GamepadButton.LeftFaceUp) ? 1f : 0f) - (Down(GamepadButton.LeftFaceDown) ? 1f : 0f));
        input.SetGamepadStick(dpad != Vector2.Zero ? dpad : stick);
        bool pushed = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) >= StickUse;
        bool used = pushed && !stickWasPushed;
        stickWasPushed = pushed;

        for (int i = 0; i < padButtons.Length; i++)
        {
            bool down = padTaps.Take(i, Down(DeviceButton(padButtons[i])));
            used |= down && !input.IsPadHeld(padButtons[i]);
            input.SetPadButton(padButtons[i], down);
        }
        return used;
    }

    static GamepadButton DeviceButton(PadButton b) => b switch
    {
        PadButton.South => GamepadButton.RightFaceDown,
        PadButton.East => GamepadButton.RightFaceRight,
        PadButton.West => GamepadButton.RightFaceLeft,
        PadButton.North => GamepadButton.RightFaceUp,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.LeftTrigger => GamepadButton.LeftTrigger2,
        PadButton.RightTrigger => GamepadButton.RightTrigger2,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        _ => GamepadButton.LeftFaceRight,
    };

    static bool Down(GamepadButton b) => Raylib.IsGamepadButtonDown(Pad, b);

    bool KeyDown(Key key)
    {
        var a = keys.Primary(key);
        var b = keys.Secondary(key);
        return (a != KeyboardKey.Null && Raylib.IsKeyDown(a)) || (b != KeyboardKey.Null && Raylib.IsKeyDown(b));
    }
}

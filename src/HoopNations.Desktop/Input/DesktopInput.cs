// Reads the devices once per frame into the session's input state: the
// keyboard, the mouse as pointer 0 (further touches where the device reports
// them), and the pad that drives the game (PadSlots: the first gamepad of
// the connected ones, or one plugged in during play; its left stick or d-pad,
// and every button by its position on the pad). Whichever of them the player touched this frame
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
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Input;
using Raylib_cs;

namespace HoopNations.Desktop.Input;

sealed class DesktopInput
{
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
    readonly PadSlots pads;
    readonly AltEnter altEnter = new();
    readonly bool[] padSampled;
    Vector2 sampledMouse;
    bool activity;
    readonly bool[] padPresent = new bool[PadSlots.Count], padReads = new bool[PadSlots.Count];
    int pad = -1;

    public DesktopInput(EngineLog? log = null)
    {
        keyTaps = new TapLatch(keys.Count);
        padTaps = new TapLatch(padButtons.Length);
        padSampled = new bool[padButtons.Length];
        pads = new PadSlots(log);
    }

    /// <summary>Alt+Enter went down this frame (the game does not see that Enter).</summary>
    public bool FullscreenChord => altEnter.Pressed;

    /// <summary>The name the system gives the pad that drives the game ("" when none).</summary>
    public string PadName => pads.DrivingName;

    /// <summary>Reads the devices after a poll of the window and keeps the presses for the next frame.</summary>
    public void Sample()
    {
        bool active = false;
        for (int i = 0; i < keys.Count; i++) keyTaps.Note(i, KeyDown((Key)i));
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            active = true;
            if (keys.FromDevice(code) is Key key) keyTaps.NotePress((int)key);
        }
        pointerTaps.Note(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        int touches = Raylib.GetTouchPointCount();
        for (int slot = 1; slot < InputState.MaxPointers; slot++) pointerTaps.Note(slot, slot < touches);
        ReadPadSlots();
        if (pad >= 0)
            for (int i = 0; i < padButtons.Length; i++)
            {
                bool down = Down(DeviceButton(padButtons[i]));
                active |= down && !padSampled[i];
                padSampled[i] = down;
                padTaps.Note(i, down);
            }
        // The window counts the wheel per poll; a turn at any poll is a use of the mouse.
        bool wheel = Raylib.GetMouseWheelMove() != 0f;
        wheelMoved |= wheel;
        var mouse = Raylib.GetMousePosition();
        active |= wheel || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right)
            || Vector2.Distance(mouse, sampledMouse) >= MouseTravel;
        sampledMouse = mouse;
        activity |= active;
    }

    /// <summary>Whether a key, the mouse or a pad button was used since the last call (a slowed window wakes on it).</summary>
    public bool TakeActivity()
    {
        bool was = activity;
        activity = false;
        return was;
    }

    public void Fill(InputState input)
    {
        Sample();
        bool typed = false;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = (Key)i;
            bool down = keyTaps.Take(i, KeyDown(key));
            if (key == Key.Enter)
            {
                down = altEnter.Filter(down, KeyDown(Key.LeftAlt) || KeyDown(Key.RightAlt), input.IsHeld(key));
                typed |= altEnter.Pressed;
            }
            typed |= down && !input.IsHeld(key);
            input.SetKey(key, down);
        }
        if (typed) input.LastDevice = InputDevice.Keyboard;
        if (FillPointers(input)) input.LastDevice = InputDevice.Pointer;
        if (FillGamepad(input)) input.LastDevice = InputDevice.Pad;
        FillSecondPad(input.SecondPad);
    }

    /// <summary>The first other gamepad connected, for a second person; its presses are read at the frame, not latched.</summary>
    void FillSecondPad(PadState pad)
    {
        int slot = pads.Second;
        pad.Connected = slot >= 0;
        if (slot < 0)
        {
            pad.Clear();
            return;
        }
        pad.SetStick(Steering(slot, out _));
        for (int i = 0; i < padButtons.Length; i++) pad.SetButton(padButtons[i], Raylib.IsGamepadButtonDown(slot, DeviceButton(padButtons[i])));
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
        bool connected = pad >= 0;
        // The name tells the pad's family (its button labels); the slots keep it from the pad's connection.
        input.PadName = connected ? pads.DrivingName : null;
        input.GamepadConnected = connected;
        if (!connected)
        {
            input.SetGamepadStick(Vector2.Zero);
            foreach (var b in padButtons) input.SetPadButton(b, false);
            stickWasPushed = false;
            return false;
        }
        input.SetGamepadStick(Steering(pad, out var stick));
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

    /// <summary>The d-pad when pressed, else the left stick; <paramref name="stick"/> is the stick alone.</summary>
    static Vector2 Steering(int slot, out Vector2 stick)
    {
        // The device's y grows downwards; the game's stick is up-positive.
        stick = new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
        var dpad = new Vector2(
            (Raylib.IsGamepadButtonDown(slot, GamepadButton.LeftFaceRight) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(slot, GamepadButton.LeftFaceLeft) ? 1f : 0f),
            (Raylib.IsGamepadButtonDown(slot, GamepadButton.LeftFaceUp) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(slot, GamepadButton.LeftFaceDown) ? 1f : 0f));
        return dpad != Vector2.Zero ? dpad : stick;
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

    bool Down(GamepadButton b) => Raylib.IsGamepadButtonDown(pad, b);

    void ReadPadSlots()
    {
        for (int i = 0; i < PadSlots.Count; i++)
        {
            padPresent[i] = Raylib.IsGamepadAvailable(i);
            padReads[i] = padPresent[i] && !pads.IsLive(i) && ReadsSomething(i);
        }
        pads.Update(padPresent, padReads, Raylib.GetGamepadName_);
        // The new pad starts from its own state: a button held on the old one is not carried over.
        if (pads.Driving != pad) { pad = pads.Driving; padTaps.Clear(); Array.Clear(padSampled); activity = true; }
    }

    // A device the window library has no mapping for reads exactly zero everywhere.
    static bool ReadsSomething(int slot)
    {
        for (int a = 0; a <= (int)GamepadAxis.RightTrigger; a++)
            if (Raylib.GetGamepadAxisMovement(slot, (GamepadAxis)a) != 0f) return true;
        for (int b = 1; b <= (int)GamepadButton.RightThumb; b++)
            if (Raylib.IsGamepadButtonDown(slot, (GamepadButton)b)) return true;
        return false;
    }

    bool KeyDown(Key key)
    {
        var a = keys.Primary(key);
        var b = keys.Secondary(key);
        return (a != KeyboardKey.Null && Raylib.IsKeyDown(a)) || (b != KeyboardKey.Null && Raylib.IsKeyDown(b));
    }
}

// A button. A click (press and release over the button) calls its click
// bindings; press and release bindings serve hold buttons (pass, shoot), and the
// release bindings run wherever the pointer went up, so a hold always ends.
// Its state shows as a colour tint of its target image (its own image unless
// set). A gamepad button, when set, presses and releases it like a finger, so
// the game sees one path; it acts only while the button is on screen and
// nothing covers it. The keyboard and pad focus (FocusNavigator) press it the
// same way: press on the key's down, release and click on its up.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Rendering;

namespace HoopNations.Engine.UI;

public sealed class Button : PointerTarget
{
    bool pointerHeld;
    bool pointerOver;
    bool padHeld;
    bool focusHeld;

    public Image? TargetImage { get; set; }
    public Rgba NormalTint { get; set; } = Rgba.White;
    public Rgba HoveredTint { get; set; } = new(235, 235, 235);
    public Rgba PressedTint { get; set; } = new(190, 190, 190);
    public Rgba DisabledTint { get; set; } = new(200, 200, 200, 128);
    public PadButton? GamepadButton { get; set; }
    /// <summary>A second pad button that presses this one too (a shoulder beside a face button).</summary>
    public PadButton? AlternatePadButton { get; set; }
    /// <summary>The button that Escape and the pad's back button press on its screen or dialog.</summary>
    public bool ActsAsBack { get; set; }
    /// <summary>Where the keyboard and pad focus lands when its screen or dialog opens.</summary>
    public bool FocusFirst { get; set; }

    public UiBindings Clicks { get; } = new();
    public UiBindings Presses { get; } = new();
    public UiBindings Releases { get; } = new();

    public void AddClick(Action operation) => Clicks.Add(operation);
    public void AddClick(Action<int> operation, int argument) => Clicks.Add(operation, argument);
    public void AddPress(Action operation) => Presses.Add(operation);
    public void AddRelease(Action operation) => Releases.Add(operation);

    public bool IsHeld => pointerHeld || padHeld || focusHeld;

    internal bool IsFocusHeld => focusHeld;

    public ButtonState State
    {
        get
        {
            if (!Interactable) return ButtonState.Disabled;
            if (padHeld || focusHeld || (pointerHeld && pointerOver)) return ButtonState.Pressed;
            if (!pointerHeld && IsLive && Session.UI.Hovered == this) return ButtonState.Hovered;
            return ButtonState.Normal;
        }
    }

    Image? Target => TargetImage ?? Rect.Image;

    internal void ApplyTint()
    {
        var image = Target;
        if (image is null) return;
        image.Tint = State switch
        {
            ButtonState.Disabled => DisabledTint,
            ButtonState.Pressed => PressedTint,
            ButtonState.Hovered => HoveredTint,
            _ => NormalTint,
        };
    }

    /// <summary>Calls the click bindings as a completed click would (autoplay, tests); nothing when not interactable.</summary>
    public void Click()
    {
        if (Interactable) Clicks.Invoke();
    }

    // ---- pointer -------------------------------------------------------------

    internal override void PointerDown(Vector2 screen)
    {
        pointerHeld = true;
        pointerOver = true;
        Presses.Invoke();
    }

    internal override void PointerMove(Vector2 screen) => pointerOver = Rect.ContainsScreenPoint(screen);

    internal override void PointerUp(Vector2 screen, bool over)
    {
        pointerHeld = false;
        Releases.Invoke();
        if (over && Interactable) Clicks.Invoke();
    }

    internal override void PointerCancel()
    {
        if (!pointerHeld) return;
        pointerHeld = false;
        Releases.Invoke();
    }

    // ---- gamepad ---------------------------------------------------------------

    internal bool WasPadPressed(InputState input) =>
        (GamepadButton is PadButton b && input.WasPadPressed(b)) || (AlternatePadButton is PadButton a && input.WasPadPressed(a));

    /// <param name="reachable">Whether a finger could press it now (shown and not covered).</param>
    internal void ReadPad(InputState input, bool reachable)
    {
        if (GamepadButton is not PadButton b) return;
        bool pressed = WasPadPressed(input);
        bool held = input.IsPadHeld(b) || (AlternatePadButton is PadButton a2 && input.IsPadHeld(a2));
        if (pressed && !padHeld && Interactable && reachable)
        {
            padHeld = true;
            Presses.Invoke();
        }
        else if (padHeld && !held)
        {
            padHeld = false;
            Releases.Invoke();
            if (Interactable) Clicks.Invoke();
        }
    }

    // ---- keyboard and pad focus ---------------------------------------------------

    internal void FocusDown()
    {
        focusHeld = true;
        Presses.Invoke();
    }

    internal void FocusUp()
    {
        if (!focusHeld) return;
        focusHeld = false;
        Releases.Invoke();
        if (Interactable) Clicks.Invoke();
    }

    protected internal override void OnEnabled() => Session.UI.AddPadButton(this);

    protected internal override void OnDisabled()
    {
        Session.UI.RemovePadButton(this);
        // A button that vanishes mid-press must not leave a hold behind.
        if (padHeld) { padHeld = false; Releases.Invoke(); }
        if (focusHeld) { focusHeld = false; Releases.Invoke(); }
        PointerCancel();
    }
}

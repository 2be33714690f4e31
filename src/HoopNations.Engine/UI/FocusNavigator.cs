// Keyboard and gamepad focus (Session.UI.Focus). The focus moves between the
// buttons a finger could press now: live, interactable, laid out, not covered
// by a blocking image (a dialog's dim layer), on a canvas that takes focus.
//
//   arrows, the pad's d-pad or left stick   move the focus (held, again and again)
//   Enter, Space, the pad's confirm button  press the focused button
//   Escape, the pad's back button           press the topmost button that acts as back
//
// A press runs the button's press bindings when the key goes down and its
// release and click bindings when the key comes up, as a mouse click does.
// A key the focus acted on is taken from the input, so components after the
// interface events do not act on it too; with no button to reach (a play
// screen) nothing is taken and the arrows steer as before.
//
// Direction: of the buttons whose centre lies ahead in the pressed direction,
// those in line (overlapping the focused one across the direction: its row,
// its column) come first, then those within 45 degrees; among them the one
// with the smallest distance ahead plus twice the distance aside. None keeps
// the focus. Until the player moves it, the focus sits on
// the screen's first choice as buttons come and go: the topmost FocusFirst
// button, else the first in reading order, back buttons last. When the
// focused button goes (its dialog closed, it was disabled) the focus goes
// back to the button it was on before a dialog covered that one, else to the
// first choice. While the mouse is the device in use, a new hover over a
// button moves the focus there, so keys go on from where the mouse was.
//
// The focus is looked at in every frame a host draws (so the ring is on a
// dialog as soon as it opens), and otherwise in frames with focus input, but
// only when its last look found a button or buttons came, went or changed
// since: a stick steering on a play screen costs no layout.
using System.Numerics;
using HoopNations.Engine.Input;

namespace HoopNations.Engine.UI;

public sealed class FocusNavigator
{
    const float StickThreshold = 0.5f;
    /// <summary>Seconds an arrow or the stick is held before the focus moves on by itself, and between moves then.</summary>
    const float RepeatDelay = 0.4f, RepeatEvery = 0.12f;
    const float SideWeight = 2f;
    /// <summary>Screen pixels within which two buttons' tops count as one reading row.</summary>
    const float RowTolerance = 8f;

    enum Source { None, Enter, Space, Escape, PadConfirm, PadBack }

    static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Up = new(0, -1), Down = new(0, 1);

    readonly InputState input;
    readonly List<Button> reachable = new();
    // Buttons that had the focus when a dialog covered them, latest last.
    readonly List<Button> covered = new();
    Button? focused;
    // Whether the player put the focus where it is or pressed it (keys, hover, MoveTo); until then it follows the screen's first choice.
    bool placed;
    Button? held;
    Source heldBy;
    Vector2 padDirection;
    Vector2 move;
    // The direction of the last move that moved the focus, while it is held.
    Vector2 repeatDirection;
    float repeatWait;
    Source press;
    PointerTarget? lastHovered;
    int buttonChanges;
    int buttonChangesSeen = -1;

    internal FocusNavigator(InputState input) => this.input = input;

    /// <summary>The pad button that presses the focused button.</summary>
    public PadButton ConfirmPadButton { get; set; } = PadButton.South;
    /// <summary>The pad button that presses the back button.</summary>
    public PadButton BackPadButton { get; set; } = PadButton.East;

    /// <summary>The focused button; kept while it stays reachable.</summary>
    public Button? Focused => focused;

    /// <summary>The buttons the focus could reach at its last look, topmost first.</summary>
    public IReadOnlyList<Button> Reachable => reachable;

    /// <summary>Moves the focus to a button (kept only if the focus can reach it at its next look).</summary>
    public void MoveTo(Button? button)
    {
        ButtonsChanged();
        focused = button;
        placed = button is not null;
    }

    /// <summary>Reads this frame's focus keys; true when there is something to act on.</summary>
    internal bool ReadInput(float realSeconds)
    {
        var pad = PadDirection();
        move = pad != padDirection && pad != Vector2.Zero ? pad : Vector2.Zero;
        padDirection = pad;
        if (input.WasPressed(Key.Left)) move = Left;
        else if (input.WasPressed(Key.Right)) move = Right;
        else if (input.WasPressed(Key.Up)) move = Up;
        else if (input.WasPressed(Key.Down)) move = Down;
        Repeat(realSeconds, pad);

        press = Source.None;
        if (input.WasPressed(Key.Escape)) press = Source.Escape;
        else if (input.WasPadPressed(BackPadButton)) press = Source.PadBack;
        else if (input.WasPressed(Key.Enter)) press = Source.Enter;
        else if (input.WasPressed(Key.Space)) press = Source.Space;
        else if (input.WasPadPressed(ConfirmPadButton)) press = Source.PadConfirm;

        bool release = held is not null && !IsDown(heldBy);
        if (reachable.Count == 0 && buttonChanges == buttonChangesSeen) return release;
        return move != Vector2.Zero || press != Source.None || release;
    }

    internal void ButtonsChanged() => buttonChanges++;

    /// <summary>Ends a focus press whose key came up: its release and click, before the layout so it sees what they change.</summary>
    internal void ReleaseHeld()
    {
        if (held is null || (held.IsFocusHeld && IsDown(heldBy))) return;
        // A button that vanished mid-press has released itself already.
        held.FocusUp();
        held = null;
    }

    /// <summary>Acts on this frame's input over a fresh layout.</summary>
    internal void Update(UiLayout layout, PointerTarget? hovered)
    {
        buttonChangesSeen = buttonChanges;
        Collect(layout);
        if (hovered != lastHovered)
        {
            lastHovered = hovered;
            if (hovered is Button b && input.LastDevice == InputDevice.Pointer && reachable.Contains(b)) { focused = b; placed = true; }
        }
        // Buttons that slide in one by one do not leave the focus on the first to arrive.
        if (focused is null || !reachable.Contains(focused)) focused = Refocus(layout);
        else if (!placed) focused = FirstFocus();
        if (held is not null || focused is null) return;

        if (press is Source.Escape or Source.PadBack)
        {
            var back = BackButton();
            if (back is not null) Hold(back);
        }
        else if (press != Source.None) Hold(focused);
        else if (move != Vector2.Zero)
        {
            TakeMoveKeys();
            if (Nearest(focused, move) is { } next) { focused = next; placed = true; }
            if (move != repeatDirection) { repeatDirection = move; repeatWait = RepeatDelay; }
        }
    }

    // A held arrow or stick moves again after a while, but only once a move
    // found a focus: an arrow held to steer on a play screen is left alone.
    void Repeat(float realSeconds, Vector2 pad)
    {
        if (repeatDirection == Vector2.Zero) return;
        bool held = pad == repeatDirection || input.IsHeld(ArrowKey(repeatDirection));
        if (!held || (move != Vector2.Zero && move != repeatDirection)) { repeatDirection = Vector2.Zero; return; }
        if (move != Vector2.Zero) return;
        repeatWait -= realSeconds;
        if (repeatWait > 0f) return;
        repeatWait += RepeatEvery;
        move = repeatDirection;
    }

    static Key ArrowKey(Vector2 d) => d == Left ? Key.Left : d == Right ? Key.Right : d == Up ? Key.Up : Key.Down;

    void Hold(Button button)
    {
        switch (press)
        {
            case Source.Enter: input.TakePress(Key.Enter); break;
            case Source.Space: input.TakePress(Key.Space); break;
            case Source.Escape: input.TakePress(Key.Escape); break;
            case Source.PadConfirm: input.TakePadPress(ConfirmPadButton); break;
            case Source.PadBack: input.TakePadPress(BackPadButton); break;
        }
        held = button;
        heldBy = press;
        // A press is the player's choice of place too: the focus no longer follows the screen's first choice.
        placed = true;
        button.FocusDown();
    }

    void TakeMoveKeys()
    {
        input.TakePress(Key.Left); input.TakePress(Key.Right);
        input.TakePress(Key.Up); input.TakePress(Key.Down);
    }

    bool IsDown(Source s) => s switch
    {
        Source.Enter => input.IsHeld(Key.Enter),
        Source.Space => input.IsHeld(Key.Space),
        Source.Escape => input.IsHeld(Key.Escape),
        Source.PadConfirm => input.IsPadHeld(ConfirmPadButton),
        Source.PadBack => input.IsPadHeld(BackPadButton),
        _ => false,
    };

    /// <summary>One screen direction (y down) from the d-pad, else from the left stick past half way.</summary>
    Vector2 PadDirection()
    {
        if (input.IsPadHeld(PadButton.DpadLeft)) return Left;
        if (input.IsPadHeld(PadButton.DpadRight)) return Right;
        if (input.IsPadHeld(PadButton.DpadUp)) return Up;
        if (input.IsPadHeld(PadButton.DpadDown)) return Down;
        if (!input.GamepadConnected) return Vector2.Zero;
        var s = input.GamepadStick;
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < StickThreshold) return Vector2.Zero;
        // The stick is up-positive; the screen grows downwards.
        return MathF.Abs(s.X) >= MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0) : new Vector2(0, -MathF.Sign(s.Y));
    }

    // ---- which buttons -----------------------------------------------------------

    void Collect(UiLayout layout)
    {
        reachable.Clear();
        for (int i = layout.Count - 1; i >= 0; i--)
            if (layout[i].Target is Button b && b.Interactable && b.IsLive && b.Rect.Canvas is { TakesFocus: true } && IsUncovered(b, layout))
                reachable.Add(b);
    }

    /// <summary>Whether a press at the button's centre would reach it: laid out this pass and nothing on top takes or blocks it.</summary>
    internal static bool IsUncovered(Button b, UiLayout layout) =>
        layout.IsLaidOut(b.Rect) && layout.HitTest(b.Rect.ScreenRect.Center) == b;

    Button? BackButton()
    {
        foreach (var b in reachable) if (b.ActsAsBack) return b;
        return null;
    }

    /// <summary>Where the focus goes when its button went out of reach.</summary>
    Button? Refocus(UiLayout layout)
    {
        // Still on screen but out of reach: a dialog came over it, and the focus returns when it goes.
        if (focused is { IsLive: true, Interactable: true } && layout.IsLaidOut(focused.Rect) && !covered.Contains(focused)) covered.Add(focused);
        for (int i = covered.Count - 1; i >= 0; i--)
        {
            var b = covered[i];
            if (reachable.Contains(b)) { covered.RemoveRange(i, covered.Count - i); placed = true; return b; }
            if (!b.IsLive || !layout.IsLaidOut(b.Rect)) covered.RemoveAt(i);
        }
        placed = false;
        return FirstFocus();
    }

    Button? FirstFocus()
    {
        Button? best = null;
        foreach (var b in reachable)
        {
            if (b.FocusFirst) return b;
            if (best is null || ReadsBefore(b, best)) best = b;
        }
        return best;
    }

    static bool ReadsBefore(Button a, Button b)
    {
        if (a.ActsAsBack != b.ActsAsBack) return b.ActsAsBack;
        UiRect ra = a.Rect.ScreenRect, rb = b.Rect.ScreenRect;
        if (MathF.Abs(ra.Y - rb.Y) > RowTolerance) return ra.Y < rb.Y;
        return ra.X < rb.X;
    }

    Button? Nearest(Button from, Vector2 direction)
    {
        UiRect r = from.Rect.ScreenRect;
        Vector2 c = r.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        bool bestInLine = false;
        foreach (var b in reachable)
        {
            if (b == from) continue;
            UiRect o = b.Rect.ScreenRect;
            Vector2 v = o.Center - c;
            float ahead = Vector2.Dot(v, direction);
            if (ahead < 1f) continue;
            float aside = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            // In line: the two overlap across the direction (one row, one column), as the eye reads it.
            bool inLine = direction.Y == 0 ? Overlap(r.Y, r.Height, o.Y, o.Height) : Overlap(r.X, r.Width, o.X, o.Width);
            // Out of line, only within 45 degrees: the rightmost button of a row does not wrap to a far corner.
            if (!inLine && aside > ahead) continue;
            if (bestInLine && !inLine) continue;
            float score = ahead + SideWeight * aside;
            if ((inLine && !bestInLine) || score < bestScore) { bestScore = score; best = b; bestInLine = inLine; }
        }
        return best;
    }

    static bool Overlap(float a, float aLength, float b, float bLength) => a < b + bLength && b < a + aLength;
}

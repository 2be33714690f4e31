// Base of the widgets that take presses (buttons, scroll bars and views, the
// stick). The UI system hands a press to the topmost one under the pointer and
// keeps sending that pointer to it until release, wherever the pointer goes.
using System.Numerics;

namespace HoopNations.Engine.UI;

public abstract class PointerTarget : Widget
{
    bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (IsLive && this is Button b) Session.UI.NoteButtonChange(b);
        }
    }

    /// <summary>Whether a press on it now would be taken.</summary>
    internal virtual bool TakesPress => Interactable && Enabled;

    internal abstract void PointerDown(Vector2 screen);
    internal abstract void PointerMove(Vector2 screen);
    /// <summary>The pointer went up; <paramref name="over"/> when it went up over this widget.</summary>
    internal abstract void PointerUp(Vector2 screen, bool over);
    /// <summary>The press was taken away (the widget vanished, or a scroll view took over the drag).</summary>
    internal abstract void PointerCancel();
}

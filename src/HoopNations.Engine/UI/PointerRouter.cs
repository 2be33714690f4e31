// Hands pointer presses to widgets. Per pointer slot: a press goes to the
// topmost widget under it that takes presses and stays with that widget until
// release, wherever the pointer goes. A press that started on something inside
// a scroll view becomes a drag of the view once it travels far enough.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.UI;

internal sealed class PointerRouter
{
    struct Capture
    {
        public PointerTarget? Target;
        public ScrollView? View;
        public Vector2 Start;
    }

    readonly Capture[] captures = new Capture[InputState.MaxPointers];

    public PointerTarget? Hovered { get; private set; }

    public void Route(InputState input, UiLayout layout)
    {
        for (int slot = 0; slot < InputState.MaxPointers; slot++)
        {
            var p = input.GetPointer(slot);
            ref Capture cap = ref captures[slot];

            // A widget that was hidden or switched off loses the press.
            if (cap.Target is { } held && (!held.IsLive || !layout.IsLaidOut(held.Rect)))
            {
                held.PointerCancel();
                cap = default;
            }

            if (p.Pressed && cap.Target is null)
            {
                var target = layout.HitTest(p.Position);
                if (target is not null)
                {
                    cap.Target = target;
                    cap.Start = p.Position;
                    cap.View = target is ScrollView ? null : EnclosingView(target);
                    target.PointerDown(p.Position);
                }
            }
            else if (p.Down && cap.Target is { } current)
            {
                if (cap.View is { } view && view.TakesPress && Vector2.Distance(p.Position, cap.Start) >= view.DragThreshold)
                {
                    current.PointerCancel();
                    cap.Target = view;
                    cap.View = null;
                    view.PointerDown(cap.Start);
                }
                cap.Target.PointerMove(p.Position);
            }

            if (p.Released && !p.Down && cap.Target is { } released)
            {
                cap = default;
                released.PointerUp(p.Position, released.Rect.ContainsScreenPoint(p.Position));
            }
        }

        var mouse = input.Pointer;
        Hovered = input.PointerCanHover && !mouse.Down ? layout.HitTest(mouse.Position) : null;
    }

    /// <summary>Drops every press without calling anything (the widgets are gone with their scene).</summary>
    public void Reset() => Array.Clear(captures);

    public bool HasCapture
    {
        get
        {
            foreach (var c in captures) if (c.Target is not null) return true;
            return false;
        }
    }

    static ScrollView? EnclosingView(Component widget)
    {
        for (var t = widget.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.Get<ScrollView>() is { } view) return view;
        return null;
    }
}

// A horizontally scrolled strip. Content is a child of the viewport (this
// object's rectangle unless Viewport is set); at each layout its left edge is
// placed so that Value 0 shows its left end and Value 1 its right end. Value is
// the scroll bar's when there is one, so the bar and the strip always agree.
// A finger drag moves the content with the finger, moves the bar, and calls the
// drag bindings each frame the finger moves. Presses that start on a button
// inside the view become a drag once the finger travels DragThreshold pixels.
using System.Numerics;

namespace HoopNations.Engine.UI;

public sealed class ScrollView : PointerTarget
{
    float ownValue;
    WidgetRect? content;
    ScrollBar? bar;
    bool dragging;
    Vector2 lastPointer;

    /// <summary>Screen pixels a press must travel before it counts as a drag of the view.</summary>
    public float DragThreshold { get; set; } = 12f;
    public bool ClipContent { get; set; } = true;
    public WidgetRect? Viewport { get; set; }

    public WidgetRect? Content
    {
        get => content;
        set
        {
            if (content is not null && content.ScrollDriver == this) content.ScrollDriver = null;
            content = value;
            if (value is not null) value.ScrollDriver = this;
        }
    }

    public ScrollBar? Bar
    {
        get => bar;
        set
        {
            if (bar is not null && bar.View == this) bar.View = null;
            bar = value;
            if (value is not null) { value.View = this; value.Value = ownValue; }
        }
    }

    public float Value
    {
        get => bar?.Value ?? ownValue;
        set
        {
            ownValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (bar is not null) bar.Value = ownValue;
        }
    }

    public UiBindings Drags { get; } = new();
    public void AddDrag(Action operation) => Drags.Add(operation);
    public bool IsDragging => dragging;

    internal void ReportDrag() => Drags.Invoke();

    protected internal override void OnCreated()
    {
        base.OnCreated();
        if (ClipContent) (Viewport ?? Rect).ClipChildren = true;
    }

    // Called by the layout for the content rectangle, with its parent's rectangle and its size.
    internal float ContentPositionX(WidgetRect parent, WidgetRect c, float anchorMinX, float anchorMaxX, float width)
    {
        float range = width - parent.RectSize.X;
        float left = parent.RectMin.X - (range > 0f ? Value * range : 0f);
        // The pivot point that puts the left edge there.
        return left - anchorMinX - (anchorMaxX - anchorMinX) * c.Pivot.X + c.Pivot.X * width;
    }

    // ---- pointer -------------------------------------------------------------

    internal override void PointerDown(Vector2 screen)
    {
        dragging = true;
        lastPointer = screen;
    }

    internal override void PointerMove(Vector2 screen)
    {
        if (!dragging || screen == lastPointer) return;
        var area = content?.Transform.Parent?.SceneObject.Get<WidgetRect>() ?? Rect;
        if (content is not null && area.Invertible)
        {
            float dx = area.ToLocal(screen).X - area.ToLocal(lastPointer).X;
            float range = content.RectSize.X - area.RectSize.X;
            if (range > 0f) Value -= dx / range;
        }
        lastPointer = screen;
        Drags.Invoke();
    }

    internal override void PointerUp(Vector2 screen, bool over) => dragging = false;
    internal override void PointerCancel() => dragging = false;
}

// A horizontal scroll bar: Value 0..1 places the handle along the track (the
// handle's anchors span HandleSize of the track; give the handle a zero
// Size.X). Pressing or dragging on the bar moves the handle's centre to the
// finger. A scroll view that uses this bar hears of such drags.
using System.Numerics;

namespace HoopNations.Engine.UI;

public sealed class ScrollBar : PointerTarget
{
    float value;
    float handleSize = 0.2f;
    WidgetRect? handle;

    public float Value
    {
        get => value;
        set { this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); PlaceHandle(); }
    }

    /// <summary>Fraction of the track the handle covers, 0..1.</summary>
    public float HandleSize
    {
        get => handleSize;
        set { handleSize = Math.Clamp(value, 0f, 1f); PlaceHandle(); }
    }

    public WidgetRect? Handle { get => handle; set { handle = value; PlaceHandle(); } }

    internal ScrollView? View { get; set; }

    void PlaceHandle()
    {
        if (handle is null) return;
        float start = value * (1f - handleSize);
        handle.AnchorLow = new(start, handle.AnchorLow.Y);
        handle.AnchorHigh = new(start + handleSize, handle.AnchorHigh.Y);
    }

    void FollowPointer(Vector2 screen)
    {
        float track = Rect.RectSize.X * (1f - handleSize);
        if (track <= 0f) return;
        float x = Rect.ToLocal(screen).X - Rect.RectMin.X - Rect.RectSize.X * handleSize * 0.5f;
        Value = x / track;
        View?.ReportDrag();
    }

    internal override void PointerDown(Vector2 screen) => FollowPointer(screen);
    internal override void PointerMove(Vector2 screen) => FollowPointer(screen);
    internal override void PointerUp(Vector2 screen, bool over) { }
    internal override void PointerCancel() { }
}

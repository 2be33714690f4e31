// The rectangle of a widget, on every widget object. Layout space is in
// reference pixels with y up; anchors are fractions of the parent's rectangle
// ((0,0) its bottom-left, (1,1) its top-right).
//
//   anchor area  = the part of the parent's rectangle between AnchorLow and AnchorHigh
//   size         = anchor area size + Size        (equal anchors: Size is the size)
//   pivot point  = the point of the anchor area at Pivot, moved by Position
//   the rectangle lies around its pivot point by Pivot (0.5,0.5: centred on it)
//
// Position is the object's Transform.LocalPosition (x, y); rotation and scale are
// the Transform's too (rotation projected onto the screen plane, so a turn about
// z spins the widget counter-clockwise, and the z scale is ignored). So anything
// that animates Transforms animates widgets. Sibling order is draw order.
//
// The screen values (LocalToScreen, corners, ScreenRect) are those of the last
// layout pass, which the UI system runs before it routes input and before the
// host draws.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.UI;

public sealed class WidgetRect : Component
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    Vector2 anchorLow = Half;
    Vector2 anchorHigh = Half;

    public Vector2 AnchorLow { get => anchorLow; set => anchorLow = value; }
    public Vector2 AnchorHigh { get => anchorHigh; set => anchorHigh = value; }
    public Vector2 Pivot { get; set; } = Half;
    /// <summary>Added to the anchor area's size; the size itself when both anchors are equal.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from its place in the anchor area (the Transform's local x and y).</summary>
    public Vector2 Position
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set { var p = Transform.LocalPosition; Transform.LocalPosition = new Vector3(value.X, value.Y, p.Z); }
    }

    /// <summary>Clip descendants to this rectangle (axis-aligned on screen): scroll views use it.</summary>
    public bool ClipChildren { get; set; }

    public void SetAnchors(Vector2 min, Vector2 max) { anchorLow = min; anchorHigh = max; }

    /// <summary>Fills the parent: anchors at its corners, no extra size, no offset.</summary>
    public void Fill()
    {
        anchorLow = Vector2.Zero; anchorHigh = Vector2.One;
        Size = Vector2.Zero;
        Position = Vector2.Zero;
    }

    // ---- results of the last layout --------------------------------------------

    /// <summary>The rectangle in its own frame: bottom-left corner relative to the pivot point.</summary>
    public Vector2 RectMin { get; internal set; }
    /// <summary>Width and height in reference pixels (before the Transform's scale).</summary>
    public Vector2 RectSize { get; internal set; }
    /// <summary>Own frame (y up) to screen pixels (y down); row-vector convention.</summary>
    public Matrix3x2 LocalToScreen { get; internal set; } = Matrix3x2.Identity;
    /// <summary>The bounds of the corners on screen.</summary>
    public UiRect ScreenRect { get; internal set; }
    public Vector2 ScreenTopLeft { get; internal set; }
    public Vector2 ScreenTopRight { get; internal set; }
    public Vector2 ScreenBottomRight { get; internal set; }
    public Vector2 ScreenBottomLeft { get; internal set; }
    /// <summary>Clip rectangle inherited from an ancestor, when <see cref="IsClipped"/>.</summary>
    public UiRect Clip { get; internal set; }
    public bool IsClipped { get; internal set; }
    /// <summary>The canvas this widget was laid out under, null until laid out.</summary>
    public Canvas? Canvas { get; internal set; }

    internal Matrix3x2 ScreenToLocal;
    internal bool Invertible;
    internal int LayoutPass;

    // Widgets on this object, registered when they are created.
    internal Image? Image;
    internal Text? Text;
    internal PointerTarget? Target;
    internal ScrollView? ScrollDriver;

    /// <summary>A screen point in this rectangle's own frame (relative to the pivot point, y up).</summary>
    public Vector2 ToLocal(Vector2 screen) => Vector2.Transform(screen, ScreenToLocal);

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>Whether the screen point lies inside the (possibly rotated) rectangle and its clip.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Invertible) return false;
        if (IsClipped && !Clip.Contains(screen)) return false;
        Vector2 l = ToLocal(screen);
        Vector2 d = l - RectMin;
        return d.X >= 0f && d.Y >= 0f && d.X <= RectSize.X && d.Y <= RectSize.Y;
    }

    internal void Register(Widget w)
    {
        switch (w)
        {
            case Image i: Image = i; break;
            case Text t: Text = t; break;
            case PointerTarget p: Target = p; break;
        }
    }
}

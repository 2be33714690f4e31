// The layout pass: walks each live canvas depth first (parent before children,
// children in sibling order), computes every widget's screen frame, and keeps
// the widgets in draw order for routing and drawing. Reuses its arrays, so a
// steady frame allocates nothing.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.UI;

internal sealed class UiLayout
{
    WidgetRect[] ordered = new WidgetRect[64];
    int count;
    int pass;

    public int Count => count;
    public int Pass => pass;
    public WidgetRect this[int index] => ordered[index];

    public void Run(List<Canvas> canvases, float screenWidth, float screenHeight)
    {
        pass++;
        Array.Clear(ordered, 0, count);
        count = 0;
        foreach (var canvas in canvases)
        {
            if (!canvas.IsLive) continue;
            float scale = canvas.ScaleFor(screenWidth, screenHeight);
            canvas.Scale = scale;
            var root = canvas.Rect;
            root.Canvas = canvas;
            root.RectMin = Vector2.Zero;
            root.RectSize = new Vector2(screenWidth / scale, screenHeight / scale);
            // Reference space is y up from the bottom-left; the screen is y down from the top-left.
            Finish(root, new Matrix3x2(scale, 0f, 0f, -scale, 0f, screenHeight), false, default);
            Add(root);
            VisitChildren(root, canvas);
        }
    }

    void VisitChildren(WidgetRect parent, Canvas canvas)
    {
        var t = parent.Transform;
        bool clip = parent.IsClipped || parent.ClipChildren;
        UiRect clipRect = parent.ClipChildren
            ? (parent.IsClipped ? parent.Clip.Intersect(parent.ScreenRect) : parent.ScreenRect)
            : parent.Clip;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.Child(i).SceneObject;
            if (!child.IsSwitchedOn) continue;
            var rect = child.Get<WidgetRect>();
            if (rect is null || !rect.Enabled) continue;
            rect.Canvas = canvas;
            Place(rect, parent, clip, clipRect);
            Add(rect);
            VisitChildren(rect, canvas);
        }
    }

    static void Place(WidgetRect rect, WidgetRect parent, bool clip, UiRect clipRect)
    {
        Vector2 pMin = parent.RectMin, pSize = parent.RectSize;
        Vector2 aMin = pMin + rect.AnchorLow * pSize;
        Vector2 aMax = pMin + rect.AnchorHigh * pSize;
        Vector2 size = aMax - aMin + rect.Size;
        if (rect.ScrollDriver is { } view)
        {
            float x = view.ContentPositionX(parent, rect, aMin.X, aMax.X, size.X);
            var lp = rect.Transform.LocalPosition;
            if (lp.X != x) rect.Transform.LocalPosition = new Vector3(x, lp.Y, lp.Z);
        }
        Vector2 pivotPoint = aMin + (aMax - aMin) * rect.Pivot + rect.Position;
        rect.RectSize = size;
        rect.RectMin = -rect.Pivot * size;

        // Rotation projected onto the screen plane, then scale: rows are the images of the local axes.
        var tr = rect.Transform;
        Matrix4x4 r = Matrix4x4.CreateFromQuaternion(tr.LocalRotation);
        Vector3 s = tr.LocalScale;
        var local = new Matrix3x2(r.M11 * s.X, r.M12 * s.X, r.M21 * s.Y, r.M22 * s.Y, pivotPoint.X, pivotPoint.Y);
        Finish(rect, local * parent.LocalToScreen, clip, clipRect);
    }

    static void Finish(WidgetRect rect, Matrix3x2 toScreen, bool clip, UiRect clipRect)
    {
        rect.LocalToScreen = toScreen;
        rect.Invertible = Matrix3x2.Invert(toScreen, out var inverse);
        rect.ScreenToLocal = rect.Invertible ? inverse : default;
        Vector2 min = rect.RectMin, max = rect.RectMin + rect.RectSize;
        Vector2 tl = Vector2.Transform(new Vector2(min.X, max.Y), toScreen);
        Vector2 tr = Vector2.Transform(max, toScreen);
        Vector2 br = Vector2.Transform(new Vector2(max.X, min.Y), toScreen);
        Vector2 bl = Vector2.Transform(min, toScreen);
        rect.ScreenTopLeft = tl; rect.ScreenTopRight = tr; rect.ScreenBottomRight = br; rect.ScreenBottomLeft = bl;
        Vector2 lo = Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl));
        Vector2 hi = Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl));
        rect.ScreenRect = new UiRect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
        rect.IsClipped = clip;
        rect.Clip = clip ? clipRect : default;
    }

    void Add(WidgetRect rect)
    {
        rect.LayoutPass = pass;
        if (count == ordered.Length) Array.Resize(ref ordered, ordered.Length * 2);
        ordered[count++] = rect;
    }

    /// <summary>The topmost widget under the point that takes a press; null when none does or a blocking image is on top.</summary>
    public PointerTarget? HitTest(Vector2 screen)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            var rect = ordered[i];
            if (!rect.ContainsScreenPoint(screen)) continue;
            if (rect.Target is { } target && target.TakesPress) return target;
            if (rect.Image is { } image && image.Enabled && image.BlocksPointer) return null;
        }
        return null;
    }

    public bool IsLaidOut(WidgetRect rect) => rect.LayoutPass == pass;
}

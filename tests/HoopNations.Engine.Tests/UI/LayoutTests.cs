/*
 * Tests how WidgetRects become screen rectangles and in which order their images are drawn. Each
 * test builds widgets inside a UiFixture callback, keeps references to them, and compares their
 * screen corners or the list from BuildDrawList with values worked out by hand. Widget positions
 * have y up from the anchor, while screen coordinates have y down from the top left, so the
 * expected values flip the vertical offsets.
 */
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Compares by distance, so the tolerance covers both axes together and absorbs rounding from
    /// fractional scales such as the square root of 2.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, float tol = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
    }

    // Screen sizes with the scale each scaling mode gives against 1280x720.
    public static TheoryData<int, int, CanvasScaling, float> Screens => new()
    {
        { 1280, 720, CanvasScaling.WidthHeightBlend, 1f },
        { 1920, 1080, CanvasScaling.WidthHeightBlend, 1.5f },
        { 800, 1000, CanvasScaling.FitInside, 0.625f },
        { 2560, 720, CanvasScaling.WidthHeightBlend, MathF.Sqrt(2f) },
        { 2560, 720, CanvasScaling.FillOutside, 2f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchored_corners_and_centre_hold_at_any_size(int w, int h, CanvasScaling scaling, float scale)
    {
        WidgetRect topRight = null!, bottomLeft = null!, centre = null!, full = null!;
        var f = new UiFixture(u =>
        {
            topRight = u.Rect("TR", new(1, 1), new(100, 50), new(-10, -10), pivot: new(1, 1));
            bottomLeft = u.Rect("BL", new(0, 0), new(80, 40), new(20, 30), pivot: new(0, 0));
            centre = u.Rect("C", new(0.5f, 0.5f), new(200, 100));
            full = u.Rect("Full", default, default);
            full.Fill();
        }, w, h, c => c.Scaling = scaling);

        // The scales come from w/1280 and h/720. For 2560x720 these are 2 and 1: the blend gives
        // sqrt(2 * 1) and FillOutside takes the larger, 2. For 800x1000 they are 0.625 and about
        // 1.39, and FitInside takes the smaller.
        Assert.Equal(scale, f.Canvas.Scale, 3);
        // The pivot is the widget's own top-right corner, set 10 in from the screen's corner, so
        // the left edge is 10 + 100 units from the right side.
        Near(new(w - 110 * scale, 10 * scale), topRight.ScreenTopLeft);
        Near(new(w - 10 * scale, 60 * scale), topRight.ScreenBottomRight);
        // The bottom edge is 30 units above the screen's bottom and the widget is 40 high, so its
        // top is 70 above the bottom.
        Near(new(20 * scale, h - 70 * scale), bottomLeft.ScreenTopLeft);
        Near(new(100 * scale, h - 30 * scale), bottomLeft.ScreenBottomRight);
        Near(new(w / 2f, h / 2f), centre.ScreenRect.Center);
        Assert.Equal(200 * scale, centre.ScreenRect.Width, 2);
        Assert.Equal(new UiRect(0, 0, w, h), full.ScreenRect);
    }

    [Fact]
    public void Child_anchors_are_fractions_of_the_parent_and_transform_scale_and_rotation_apply()
    {
        WidgetRect panel = null!, half = null!, turned = null!, flat = null!;
        var f = new UiFixture(u =>
        {
            panel = u.Rect("Panel", new(0.5f, 0.5f), new(400, 200));
            half = u.Rect("Half", default, default, parent: panel.SceneObject);
            // The anchors span the right half and full height of the panel. Size adds to that
            // span, so zero makes the widget exactly 200x200.
            half.SetAnchors(new(0.5f, 0f), new(1f, 1f));
            half.Size = Vector2.Zero;
            turned = u.Rect("Turned", new(0.5f, 0.5f), new(100, 20));
            turned.Transform.LocalEulerAngles = new(0, 0, 90);
            flat = u.Rect("Flat", new(0.5f, 0.5f), new(100, 100));
            flat.Transform.LocalScale = new(2f, 0.5f, 0f);
            flat.SceneObject.Add<Image>();
        });

        // Right half of a 400x200 panel centred on 640,360.
        Assert.Equal(new UiRect(640, 260, 200, 200), half.ScreenRect);
        // A quarter turn about z is counter-clockwise on screen: the widget's top-left goes to the bottom-left.
        Assert.Equal(20f, turned.ScreenRect.Width, 3);
        Assert.Equal(100f, turned.ScreenRect.Height, 3);
        // The corner starts 50 left of and 10 above the centre. The quarter turn takes it to 10
        // left and 50 below, which is (630, 410) on screen.
        Near(new(630, 410), turned.ScreenTopLeft);
        // A zero z scale (as menus set) still leaves a drawable rectangle.
        Assert.Equal(new UiRect(540, 335, 200, 50), flat.ScreenRect);
        // Only flat carries an Image, so the other three widgets add nothing to the draw list.
        var quad = Assert.Single(f.Session.UI.BuildDrawList().ToArray());
        Near(new(540, 335), quad.TopLeft);
        Near(new(740, 385), quad.BottomRight);
    }

    [Fact]
    public void Draw_list_follows_canvas_sort_order_then_sibling_order_and_skips_hidden_widgets()
    {
        Rgba red = new(200, 0, 0), green = new(0, 200, 0), blue = new(0, 0, 200), grey = new(9, 9, 9);
        Transform first = null!;
        var f = new UiFixture(u =>
        {
            first = u.Rect("A", new(0.5f, 0.5f), new(10, 10)).SceneObject.Add<Image>(i => i.Color = red).Transform;
            u.Rect("B", new(0.5f, 0.5f), new(10, 10)).SceneObject.Add<Image>(i => i.Color = green);
            var hidden = u.Rect("Hidden", new(0.5f, 0.5f), new(10, 10)).SceneObject;
            hidden.Add<Image>(i => i.Color = grey);
            hidden.SwitchOn(false);
            // Made after the first canvas, so it draws above it at equal sort order.
            var second = u.Scene.CreateObject("Canvas2");
            second.Add<Canvas>();
            var top = u.Scene.CreateObject("Top", second);
            top.Add<WidgetRect>();
            top.Add<Image>(i => i.Color = blue);
        });
        // Builds the list anew at each call, so every check sees the changes made just before it.
        // Each image has its own colour, which identifies it in the list.
        Rgba[] Colours() => f.Session.UI.BuildDrawList().ToArray().Select(i => i.Color).ToArray();

        Assert.Equal(new[] { red, green, blue }, Colours());
        // The last sibling is drawn last, so red moves above green but stays below the second
        // canvas.
        first.MoveToEnd();
        Assert.Equal(new[] { green, red, blue }, Colours());
        // Sort order outranks creation order: the first canvas now draws after the second, and its
        // own images keep their sibling order.
        f.Canvas.SortOrder = 3;
        Assert.Equal(new[] { blue, green, red }, Colours());
    }
}

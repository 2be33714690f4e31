/*
 * Tests that a ScrollView, its content and its ScrollBar share one value from 0 to 1, whichever of
 * them is moved. Make links the view to the content and the bar, and logs the view's value at each
 * reported drag. The view shows 600 of an 1800-wide strip, so a value of 1 shifts the content by
 * 1200, and a finger's travel divided by 1200 is the change in value.
 */
using System.Numerics;
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Tests.UI;

public class ScrollViewTests
{
    // A 600-wide view holding a 1800-wide strip (1200 of scrolling), a bar below it,
    // and a button on the strip.
    sealed class Strip
    {
        public UiFixture F = null!;
        public ScrollView View = null!;
        public ScrollBar Bar = null!;
        public WidgetRect Content = null!, Handle = null!;
        public readonly List<string> Log = new();
    }

    static Strip Make()
    {
        var s = new Strip();
        s.F = new UiFixture(u =>
        {
            var viewRect = u.Rect("View", new(0.5f, 0.5f), new(600, 300));
            s.Content = u.Rect("Content", new(0, 0.5f), new(1800, 300), parent: viewRect.SceneObject, pivot: new(0.5f, 0.5f));
            // Its centre is 300 from the strip's left edge, so at value 0 the button is centred on
            // the screen at (640, 360).
            var page = u.Rect("Page", new(0, 0.5f), new(200, 200), new(300, 0), parent: s.Content.SceneObject);
            page.SceneObject.Add<Image>();
            page.SceneObject.Add<Button>().AddClick(() => s.Log.Add("page"));

            var barRect = u.Rect("Bar", new(0.5f, 0.5f), new(600, 20), new(0, -200));
            s.Handle = u.Rect("Handle", default, default, parent: barRect.SceneObject);
            // The handle spans a fifth of the bar, matching HandleSize, so it is 120 wide at value
            // 0.
            s.Handle.SetAnchors(new(0, 0), new(0.2f, 1));
            s.Handle.Size = Vector2.Zero;
            s.Bar = barRect.SceneObject.Add<ScrollBar>(b => { b.Handle = s.Handle; b.HandleSize = 0.2f; });
            s.View = viewRect.SceneObject.Add<ScrollView>(v => { v.Content = s.Content; v.Bar = s.Bar; });
            // The value is read when the drag is reported, so each entry shows where that move
            // left the view.
            s.View.AddDrag(() => s.Log.Add($"drag {s.View.Value:0.00}"));
        });
        return s;
    }

    [Fact]
    public void The_content_and_the_handle_follow_the_bar_value()
    {
        var s = Make();
        Assert.Equal(340f, s.Content.ScreenRect.X, 3);       // view's left edge
        s.Bar.Value = 0.5f;
        s.F.Session.UI.Layout();
        // 0.5 * 1200 = 600 to the left, so a larger value brings in content from the right.
        Assert.Equal(340f - 600f, s.Content.ScreenRect.X, 3);
        Assert.Equal(0.5f, s.View.Value);
        Assert.Equal(340f + 240f, s.Handle.ScreenRect.X, 3); // 0.5 * (1 - 0.2) * 600
        s.View.Value = 1f;
        s.F.Session.UI.Layout();
        Assert.Equal(340f - 1200f, s.Content.ScreenRect.X, 3);
        Assert.Equal(1f, s.Bar.Value);
    }

    [Fact]
    public void A_finger_drag_moves_content_and_bar_and_reports_each_move()
    {
        var s = Make();
        // x 500 is on the view but left of the page button, which starts at 540, so the drag
        // begins on no button.
        s.F.Press(new(500, 300));
        s.F.Move(new(440, 300));
        s.F.Move(new(440, 300));   // no movement, no report
        s.F.Move(new(200, 300));
        s.F.Release(new(200, 300));
        // 60 / 1200 = 0.05 for the first move, then 300 / 1200 = 0.25 for the whole travel from
        // the press.
        Assert.Equal(new[] { "drag 0.05", "drag 0.25" }, s.Log);
        Assert.Equal(0.25f, s.Bar.Value, 4);
        Assert.Equal(340f - 300f, s.Content.ScreenRect.X, 3);
        Assert.False(s.View.IsDragging);
    }

    [Fact]
    public void A_press_on_a_page_button_becomes_a_drag_once_it_travels()
    {
        var s = Make();
        var page = new Vector2(640, 360);
        s.F.Tap(page);
        Assert.Equal(new[] { "page" }, s.Log);

        s.Log.Clear();
        s.F.Press(page);
        // 5 pixels is too little to count as a drag, so nothing is reported yet.
        s.F.Move(page - new Vector2(5, 0));
        Assert.Empty(s.Log);
        s.F.Move(page - new Vector2(120, 0));
        s.F.Release(page - new Vector2(120, 0));
        // The full 120 pixels count, 120 / 1200 = 0.10, including the first 5. Having become a
        // drag, the press no longer clicks the button on release.
        Assert.Equal(new[] { "drag 0.10" }, s.Log);
    }

    [Fact]
    public void Dragging_the_bar_moves_the_view_and_reports_a_drag_and_content_outside_the_view_is_clipped()
    {
        var s = Make();
        // The bar's track is 600 wide, the handle 120: its centre at 340 + 60 + 0.5 * 480.
        s.F.Press(new(640, 560));
        // The handle's centre can travel from 400 to 880, so pressing the track at 640 gives (640
        // - 400) / 480 = 0.5 without any move.
        Assert.Equal(0.5f, s.View.Value, 4);
        Assert.Equal(new[] { "drag 0.50" }, s.Log);
        s.F.Release(new(640, 560));

        var items = s.F.Session.UI.BuildDrawList().ToArray();
        // The page button has the only Image. At value 0.5 it lies wholly left of the view, yet it
        // stays in the list with the view's rectangle as its clip.
        var pageQuad = Assert.Single(items, i => i.IsClipped);
        Assert.Equal(new UiRect(340, 210, 600, 300), pageQuad.Clip);
    }
}

// The page strip on a small fixture: which page owns a position, paging by
// the buttons within 0..1, the snap that waits for the finger, and a single
// page, whose step is infinite.
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Frontend;

namespace HoopNations.Game.Tests.Frontend;

/// <summary>
/// Drives SliderMenu in two settings. Most tests build a bare canvas through Strip, with a scroll
/// view, a bar and as many pages as asked for, then call the menu's methods or move the bar
/// directly and let frames run. The last two open the real main menu and reach the same component
/// through mouse and key input. In both, k is the position the menu is heading for and the bar's
/// Value is where the strip stands, so a test that checks the bar after a button press has to run
/// frames first.
/// </summary>
public class SliderMenuTests
{
    /// <summary>
    /// Runs one frame before returning, so the menu has already laid out its pages when a test
    /// first looks at it. The start value is set on the bar before that frame, which lets a test
    /// begin between two pages.
    /// </summary>
    static (GameTestSession Game, SliderMenu Menu, ScrollBar Bar) Strip(int pages, float start = 0f)
    {
        var t = new GameTestSession("Strip", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.Add<WidgetRect>(r => r.Fill());
            canvas.Add<Canvas>();
            var view = scene.CreateObject("View", canvas);
            view.Add<WidgetRect>(r => r.Size = new Vector2(300, 100));
            var scroll = view.Add<ScrollView>();
            var content = scene.CreateObject("Content", view).Add<WidgetRect>(r => { r.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f)); r.Pivot = new Vector2(0, 0.5f); });
            scroll.Content = content;
            var list = new List<SceneObject>();
            for (int i = 0; i < pages; i++)
            {
                var p = scene.CreateObject("Page" + i, content.SceneObject);
                p.Add<WidgetRect>();
                list.Add(p);
            }
            var bar = scene.CreateObject("Bar", canvas).Add<ScrollBar>();
            scroll.Bar = bar;
            bar.Value = start;
            canvas.Add<SliderMenu>(s =>
            {
                s.HorizontalScrollBar = bar; s.ScrollContent = content; s.LevelThumbnails = list;
                // A page of 80 with a margin of 10 on both sides takes a slot of 100, the distance
                // the layout test expects between neighbours.
                s.Element_Width = 80; s.Element_Height = 60; s.Element_Margin = 10; s.Element_Scale = 1.2f;
                s.Transition_In = 0.5f; s.Transition_Out = 0.5f; s.Enable_Show_ScrollBar = true;
            });
        });
        t.Frames(1);
        var menu = t.Find<SliderMenu>();
        return (t, menu, menu.HorizontalScrollBar!);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.125f, 0)]    // the upper bound belongs to the lower page
    [InlineData(0.1251f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(1f, 4)]
    public void Each_position_belongs_to_exactly_one_page(float position, int page)
    {
        // Five pages give a step of 1 / 4 = 0.25, and a page's window reaches half a step, 0.125,
        // to either side of its position. Collecting all owners and comparing them with a
        // one-element array catches a gap between windows as well as an overlap.
        var (_, menu, _) = Strip(5);
        Assert.Equal(0.25f, menu.ScrollSteps);
        var owners = Enumerable.Range(0, 5).Where(i => menu.InWindow(position, i)).ToArray();
        Assert.Equal(new[] { page }, owners);
    }

    [Fact]
    public void Pages_are_laid_out_a_slot_apart_and_the_page_in_focus_grows()
    {
        var (t, menu, _) = Strip(3);
        // The content is two slots wider than its three pages, 5 * 100 = 500. The first page's
        // centre therefore lies at 150: one empty slot, then half of its own.
        Assert.Equal(new Vector2(100 * 5, 60), menu.ScrollContent!.Size);
        Assert.Equal(new[] { 150f, 250f, 350f }, menu.LevelThumbnails.Select(p => p.Transform.LocalPosition.X));
        t.Frames(30);
        Assert.Equal(1.2f, menu.LevelThumbnails[0].Transform.LocalScale.X, 2);
        Assert.Equal(1f, menu.LevelThumbnails[1].Transform.LocalScale.X, 2);
    }

    [Fact]
    public void The_buttons_page_within_0_and_1_and_the_bar_follows()
    {
        var (t, menu, bar) = Strip(3);
        // With three pages the step is 0.5. Going back from 0 stays at 0, and three steps forward
        // give 0.5, 1 and again 1. The target k changes within the call, while the bar needs the
        // frames below to get there.
        menu.PreviousButton();
        Assert.Equal(0f, menu.k);
        menu.NextButton(); menu.NextButton(); menu.NextButton();
        Assert.Equal(1f, menu.k);
        t.Frames(120);
        Assert.Equal(1f, bar.Value, 2);
        Assert.Equal(1.2f, menu.LevelThumbnails[2].Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_finger_on_the_screen_holds_the_snap_but_the_focus_still_scales()
    {
        var (t, menu, bar) = Strip(3, start: 0.3f);
        // Read after Strip's frame rather than assumed to be 0.3, since that frame runs with no
        // finger down and may already have moved the bar.
        float held = bar.Value;
        t.Session.Input.SetPointer(3, new Vector2(5, 5), true);
        t.Frames(30);
        Assert.Equal(held, bar.Value);
        // The strip stands near 0.3, inside the middle page's window from 0.25 to 0.75. That page
        // grows although the bar is held, and once the finger lifts the bar settles on its
        // position, 0.5.
        Assert.Equal(1.2f, menu.LevelThumbnails[1].Transform.LocalScale.X, 2);
        t.Session.Input.SetPointer(3, new Vector2(5, 5), false);
        t.Frames(120);
        Assert.Equal(0.5f, bar.Value, 2);
    }

    [Fact]
    public void A_drag_hands_the_target_to_where_the_strip_stands()
    {
        // NextButton sets the target to 0.5. No frame runs after the bar is moved to 0.8, so
        // ContentDrag alone must copy that value into k and end the button's move.
        var (_, menu, bar) = Strip(3);
        menu.NextButton();
        bar.Value = 0.8f;
        menu.ContentDrag();
        Assert.False(menu.ButtonClicked);
        Assert.Equal(0.8f, menu.k);
    }

    [Fact]
    public void With_a_single_page_nothing_snaps_or_scales_and_the_buttons_go_to_the_ends()
    {
        var (t, menu, bar) = Strip(1, start: 0.4f);
        // The step is 1 / (1 - 1), which in float arithmetic is infinity and not an exception.
        // Adding or subtracting it still ends at 1 or 0 because k is kept within that range, and
        // the bar then follows the button's target.
        Assert.True(float.IsPositiveInfinity(menu.ScrollSteps));
        t.Frames(30);
        Assert.Equal(0.4f, bar.Value, 4);
        Assert.Equal(1f, menu.LevelThumbnails[0].Transform.LocalScale.X);
        menu.NextButton();
        Assert.Equal(1f, menu.k);
        menu.PreviousButton();
        Assert.Equal(0f, menu.k);
        t.Frames(200);
        Assert.Equal(0f, bar.Value, 2);
    }

    [Fact]
    public void Dragging_the_mode_pages_with_the_mouse_pages_them_and_snaps_to_the_nearest()
    {
        var t = new GameTestSession("MainMenu");
        t.Frames(1);
        t.Seconds(1.5f);
        new MenuDriver(t).Press("PlayButton");
        t.Frames(5);
        var menu = t.Find<SliderMenu>();
        var bar = menu.HorizontalScrollBar!;
        // Level mode, the second of four pages, is in the middle.
        Assert.Equal(1f / 3f, bar.Value, 2);
        t.Session.UI.Layout();
        var centre = t.Scene.Find("Pages")!.Get<WidgetRect>()!.ScreenRect.Center;
        var input = t.Session.Input;
        // Drag the strip a page and a bit to the left: the tournament page comes into focus.
        for (int step = 0; step <= 20; step++) { input.SetMouse(centre - new Vector2(step * 20, 0), true); t.Frames(1); }
        input.SetMouse(centre - new Vector2(400, 0), false);
        t.Frames(1);
        Assert.True(bar.Value > 0.6f, $"the strip is at {bar.Value}");
        Assert.False(menu.ButtonClicked);
        t.Frames(90);
        // Four pages lie a third apart, so the third page owns the range from 0.5 to about 0.83. A
        // strip let go above 0.6 in that range settles at 2/3.
        Assert.Equal(2f / 3f, bar.Value, 2);
        Assert.True(menu.LevelThumbnails[2].Transform.LocalScale.X > 1.05f);
        // Letting go over a page after a drag must not count as a press, which would have started
        // that mode.
        Assert.Equal("MainMenu", t.Scene.Name);
    }

    [Fact]
    public void The_arrow_keys_bring_the_page_beyond_the_view_to_the_middle_and_start_it()
    {
        var t = new GameTestSession("MainMenu");
        var d = new MenuDriver(t);
        d.Start();
        t.Seconds(1.5f);
        d.Press("PlayButton");
        t.Frames(5);
        var menu = t.Find<SliderMenu>();
        var input = t.Session.Input;
        // Holds the key for two frames and then waits 40, so that each tap is a separate press and
        // its effect has time to play out.
        void Tap(Engine.Input.Key key) { input.SetKey(key, true); t.Frames(2); input.SetKey(key, false); t.Frames(40); }
        Tap(Engine.Input.Key.Right);
        Tap(Engine.Input.Key.Right);
        Assert.Equal("VersusPage", t.Session.UI.Focus.Focused?.SceneObject.Name);
        t.Frames(90);
        // A value of 1 is the last of the four pages: moving the focus also moved the strip,
        // without any paging button.
        Assert.Equal(1f, menu.HorizontalScrollBar!.Value, 2);
        Tap(Engine.Input.Key.Enter);
        d.ArriveAt("Team_Selection");
        Assert.Equal(1, t.Session.Settings.Read(HoopNations.Game.Progression.StoredKeys.Versus));
    }
}

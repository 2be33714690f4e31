/*
 * Tests which widget gets a pointer press when several overlap, and that a press stays with the
 * widget that took it. Buttons made by AddButton log their name when clicked, so the log tells
 * where each tap ended up. The first test changes one scene step by step, so the sibling order
 * left by one step matters to the next.
 */
using System.Numerics;
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Tests.UI;

public class RoutingTests
{
    static readonly Vector2 Centre = new(640, 360);

    static Button AddButton(UiFixture u, string name, List<string> log, Vector2 anchor, Vector2 size, HoopNations.Engine.Scenes.SceneObject? parent = null)
    {
        var o = u.Rect(name, anchor, size, parent: parent).SceneObject;
        o.Add<Image>();
        var b = o.Add<Button>();
        b.AddClick(() => log.Add(name));
        return b;
    }

    [Fact]
    public void The_topmost_widget_takes_the_press_and_a_blocking_image_stops_it()
    {
        var log = new List<string>();
        Button below = null!, above = null!;
        Image dialog = null!;
        var f = new UiFixture(u =>
        {
            below = AddButton(u, "below", log, new(0.5f, 0.5f), new(200, 200));
            above = AddButton(u, "above", log, new(0.5f, 0.5f), new(100, 100));
            var d = u.Rect("Dialog", default, default);
            d.Fill();
            dialog = d.SceneObject.Add<Image>(i => i.BlocksPointer = true);
            // Kept off at first, since it fills the screen above both buttons and would stop the
            // first taps.
            d.SceneObject.SwitchOn(false);
        });

        f.Tap(Centre);
        // 80 to the right is x 720, past the edge of "above" at 690 but still inside "below",
        // which reaches 740.
        f.Tap(Centre + new Vector2(80, 0));
        Assert.Equal(new[] { "above", "below" }, log);

        // A non-interactable button on top lets the press through to the one below.
        above.Interactable = false;
        f.Tap(Centre);
        Assert.Equal("below", log[^1]);

        // Later in sibling order is on top.
        above.Interactable = true;
        below.Transform.MoveToEnd();
        f.Tap(Centre);
        Assert.Equal("below", log[^1]);

        log.Clear();
        dialog.SceneObject.SwitchOn(true);
        // The dialog was made last, but "below" has since been moved to the end, so the dialog
        // must move again to be on top.
        dialog.Transform.MoveToEnd();
        f.Tap(Centre);
        Assert.Empty(log);
    }

    [Fact]
    public void A_press_on_the_stick_stays_with_it_wherever_the_pointer_goes()
    {
        var log = new List<string>();
        OnScreenStick stick = null!;
        var f = new UiFixture(u =>
        {
            stick = u.Rect("Stick", new(0.2f, 0.3f), new(200, 200)).SceneObject.Add<OnScreenStick>(s => s.DeadZone = 0f);
            AddButton(u, "shoot", log, new(0.8f, 0.3f), new(200, 200));
        });
        var stickCentre = stick.Rect.ScreenRect.Center;
        // The centre of "shoot": 0.8 * 1280 = 1024 across, and 0.3 up from the bottom is 0.7 * 720
        // = 504 down.
        var buttonCentre = new Vector2(1024, 504);

        f.Press(stickCentre);
        f.Move(buttonCentre);
        Assert.True(stick.IsHeld);
        // Both centres are at the same height and the finger is far beyond the stick's reach, so
        // the axes are full right with no vertical part.
        Assert.Equal(new Vector2(1, 0), stick.Axes);
        f.Release(buttonCentre);
        // The release happens over "shoot", but the press began on the stick, so it is no click.
        Assert.Empty(log);
        Assert.Equal(Vector2.Zero, stick.Axes);
    }

    [Fact]
    public void Two_fingers_hold_the_stick_and_a_button_at_once()
    {
        var log = new List<string>();
        OnScreenStick stick = null!;
        var f = new UiFixture(u =>
        {
            stick = u.Rect("Stick", new(0.2f, 0.3f), new(200, 200)).SceneObject.Add<OnScreenStick>(s => s.DeadZone = 0f);
            var b = AddButton(u, "shoot", log, new(0.8f, 0.3f), new(200, 200));
            b.AddPress(() => log.Add("press"));
        });
        var stickCentre = stick.Rect.ScreenRect.Center;
        // Pointer 0 stays down in the input state while pointer 1 is added, so both are held in
        // the second frame.
        f.Input.SetPointer(0, stickCentre + new Vector2(0, -80), true);
        f.Frame();
        f.Input.SetPointer(1, new Vector2(1024, 504), true);
        f.Frame();
        // Only the press is logged, as the second finger has not been lifted and a click needs the
        // release.
        Assert.Equal(new[] { "press" }, log);
        Assert.Equal(new Vector2(0, 1), stick.Axes);
        Assert.Equal(2, f.Input.TouchCount);
    }
}

/*
 * Checks what a session with Drawn set to false still does each frame. A moved widget keeps its
 * old screen rectangle while only frames and gamepad input go by, and a pointer going down brings
 * the layout up to date.
 */
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Tests.UI;

// With nothing drawn and no finger down, the interface is not laid out, yet the gamepad still presses buttons.
public class HeadlessInterfaceTests
{
    [Fact]
    public void Without_a_drawing_host_layout_waits_for_a_pointer_but_gamepad_presses_arrive()
    {
        var log = new List<string>();
        Button? button = null;
        var u = new UiFixture(f =>
        {
            var o = f.Rect("B", new Vector2(0.5f, 0.5f), new Vector2(200, 100)).SceneObject;
            button = o.Add<Button>(b => { b.GamepadButton = PadButton.South; b.AddPress(() => log.Add("press")); b.AddRelease(() => log.Add("release")); });
        });
        u.Session.UI.Drawn = false;
        var rect = button!.Rect;
        // Moves the button 100 to the right, from x 540..740 to 640..840, which ScreenRect does
        // not show until a layout runs.
        rect.Position = new Vector2(100, 0);
        var before = rect.ScreenRect;
        u.Host.RunFrames(2);
        Assert.Equal(before, rect.ScreenRect);

        u.Input.SetPadButton(PadButton.South, true);
        u.Host.RunFrames(1);
        u.Input.SetPadButton(PadButton.South, false);
        u.Host.RunFrames(1);
        Assert.Equal(new[] { "press", "release" }, log);

        // The centre of the button's new place, so IsHeld also shows that the press was tested
        // against the fresh layout.
        u.Input.SetMouse(new Vector2(740, 360), true);
        u.Host.RunFrames(1);
        Assert.NotEqual(before, rect.ScreenRect);
        Assert.True(button.IsHeld);
    }
}

// A click made on the real window (the X server's pointer, moved and clicked
// by xdotool) reaches a button's bound operation through the host's input,
// and makes the mouse the device used last.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.UI;
using Raylib_cs;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PointerClickTests(WindowFixture fixture)
{
    [Fact]
    public void A_click_on_the_window_calls_the_buttons_operation_once()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        int clicks = 0, missed = 0;
        var session = WindowRun.Session(scene =>
        {
            scene.CreateObject("Camera").Add<Camera>();
            var canvas = scene.CreateObject("Canvas");
            canvas.Add<WidgetRect>();
            canvas.Add<Canvas>();
            // A button 300x120 reference pixels, its centre 200 right of and 100 above the screen's.
            var target = Button(scene, canvas, new Vector2(200, 100));
            target.AddClick(() => clicks++);
            var other = Button(scene, canvas, new Vector2(-300, -150));
            other.AddClick(() => missed++);
        });

        WindowRun.Frames(window, session, frames: 40, afterFrame: frame =>
        {
            // A click held for a few frames, as a hand makes it (a press and a
            // release between two polls of the window are one state to raylib).
            if (frame == 10)
            {
                var origin = Raylib.GetWindowPosition();
                // Screen centre (640, 360) moved by (200, -100): y grows downwards on screen.
                Xdotool.Run("mousemove", "--sync", ((int)origin.X + 840).ToString(), ((int)origin.Y + 260).ToString(), "mousedown", "1");
            }
            if (frame == 14) Xdotool.Run("mouseup", "1");
        });

        Assert.Equal(1, clicks);
        Assert.Equal(0, missed);
        Assert.Equal(HoopNations.Engine.Input.InputDevice.Pointer, session.Input.LastDevice);
    }

    static Button Button(HoopNations.Engine.Scenes.Scene scene, HoopNations.Engine.Scenes.SceneObject canvas, Vector2 position)
    {
        var o = scene.CreateObject("Button", canvas);
        var r = o.Add<WidgetRect>();
        r.Size = new Vector2(300, 120);
        r.Position = position;
        o.Add<HoopNations.Engine.UI.Image>(i => i.Color = new Rgba(40, 120, 240));
        return o.Add<Button>();
    }
}

// Taps shorter than a frame, made on the real window by xdotool while the
// window runs at 20 frames per second: a key and a mouse click that go down
// and up between two frames still press, and so does Escape on a dialog's back
// button when the whole tap falls inside a long frame.
using System.Diagnostics;
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Desktop.Hosting;
using Raylib_cs;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ShortTapTests(WindowFixture fixture)
{
    sealed class KeyWatch : Component, IPerFrame
    {
        public int Presses, HeldFrames;
        public void OnFrame()
        {
            if (Session.Input.WasPressed(Key.Z)) Presses++;
            if (Session.Input.IsHeld(Key.Z)) HeldFrames++;
        }
    }

    // Taps Escape for 12 ms while its frame runs (the window sees the tap at the poll that ends the frame), then lets the frame run long.
    sealed class TapInsideFrame : Component, IPerFrame
    {
        public long AtFrame;
        long frames;
        public void OnFrame()
        {
            if (++frames != AtFrame) return;
            Xdotool.Run("keydown", "Escape", "sleep", "0.012", "keyup", "Escape");
            // The server has sent both events by now; give them time to reach the window's socket.
            Thread.Sleep(100);
        }
    }

    [Fact]
    public void An_escape_tap_inside_one_frame_presses_the_dialogs_back_button()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        int closed = 0;
        var session = WindowRun.Session(scene =>
        {
            scene.CreateObject("Camera").Add<Camera>();
            scene.CreateObject("Tapper").Add<TapInsideFrame>(t => t.AtFrame = 10);
            var canvas = scene.CreateObject("Dialog");
            canvas.Add<WidgetRect>();
            canvas.Add<Canvas>();
            var o = scene.CreateObject("CloseButton", canvas);
            o.Add<WidgetRect>().Size = new Vector2(200, 80);
            o.Add<HoopNations.Engine.UI.Image>(i => i.Color = new Rgba(40, 120, 240));
            o.Add<Button>(b => b.ActsAsBack = true).AddClick(() => closed++);
        });

        // Frames of a quarter second, so the long one still ends early and the host polls while it waits.
        var host = new DesktopHost(session, new DesktopOptions(Mute: true, MaxFrames: 14, FramesPerSecond: 4))
        {
            AfterFrame = frame => { if (frame == 1) Xdotool.FocusGameWindow(); },
        };
        Assert.Equal(ExitCodes.Ok, host.RunIn(window));

        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_key_tap_and_a_click_shorter_than_a_frame_both_press()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        int clicks = 0;
        KeyWatch? watch = null;
        var session = WindowRun.Session(scene =>
        {
            scene.CreateObject("Camera").Add<Camera>();
            watch = scene.CreateObject("Watch").Add<KeyWatch>();
            var canvas = scene.CreateObject("Canvas");
            canvas.Add<WidgetRect>();
            canvas.Add<Canvas>();
            var o = scene.CreateObject("Button", canvas);
            var r = o.Add<WidgetRect>();
            r.Size = new Vector2(300, 120);
            o.Add<HoopNations.Engine.UI.Image>(i => i.Color = new Rgba(40, 120, 240));
            o.Add<Button>().AddClick(() => clicks++);
        });

        var taps = new List<Process>();
        var host = new DesktopHost(session, new DesktopOptions(Mute: true, MaxFrames: 40, FramesPerSecond: 20))
        {
            AfterFrame = frame =>
            {
                var origin = Raylib.GetWindowPosition();
                int cx = (int)origin.X + 640, cy = (int)origin.Y + 360;
                if (frame == 5) Xdotool.Run("mousemove", cx.ToString(), cy.ToString());
                // Down and up 20 ms apart, inside the 50 ms between two frames; started without waiting
                // so the window is busy with its own frame loop meanwhile.
                if (frame == 10) taps.Add(Xdotool.Start("keydown", "z", "sleep", "0.02", "keyup", "z"));
                if (frame == 20) taps.Add(Xdotool.Start("mousedown", "1", "sleep", "0.02", "mouseup", "1"));
            },
        };
        Assert.Equal(ExitCodes.Ok, host.RunIn(window));
        foreach (var p in taps) { Assert.True(p.WaitForExit(10_000)); Assert.Equal(0, p.ExitCode); p.Dispose(); }

        Assert.Equal(1, watch!.Presses);
        Assert.InRange(watch.HeldFrames, 1, 2);
        Assert.Equal(1, clicks);
    }
}

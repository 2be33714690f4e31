// A pass pressed by the keyboard, either pad button and the mouse on the PASS
// button meets the same rule in the same match states: one request per press,
// counted in the press's frame. The PASS button's being switched off only
// takes the mouse's way in.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;
using HoopNations.Game.Controls;
using HoopNations.Game.Match;
using static HoopNations.Game.Match.Player;

namespace HoopNations.Game.Tests.Match;

public class PressPathTests
{
    public enum Device { Keyboard, PadFace, PadShoulder, Mouse }

    static void Hold(MatchFixture f, Device device, bool down)
    {
        var input = f.T.Session.Input;
        switch (device)
        {
            case Device.Keyboard: input.SetKey(KeyActions.Pass, down); break;
            case Device.PadFace: input.GamepadConnected = true; input.SetPadButton(PadActions.Pass, down); break;
            case Device.PadShoulder: input.GamepadConnected = true; input.SetPadButton(PadActions.PassShoulder, down); break;
            case Device.Mouse:
                f.T.Session.UI.Layout();
                var button = f.Court.Hud.Canvas.FindChild("PassButton")!.Get<WidgetRect>()!;
                input.SetMouse(button.ScreenRect.Center, down);
                break;
        }
    }

    static (MatchFixture f, Player p) Controlled(bool withBall, bool passButtonShown)
    {
        var f = new MatchFixture(new[] { new Vector3(0, 0, 6), new Vector3(-4, 0, 10) }, Array.Empty<Vector3>(), ball: new Vector3(6, 0.12f, -12)).Enabled();
        var p = f.Home[0];
        f.Ball.inputPlayer = p.SceneObject;
        f.Ball.timeToSelectAgain = -1000f;   // keep control where the test puts it
        if (withBall) f.Ball.owner = p.SceneObject;
        p.state = Player_State.CONTROLLING;
        p.Transform.LookAt(new Vector3(-4, 0, 10));
        f.Court.Hud.Canvas.FindChild("PassButton")!.SwitchOn(passButtonShown);
        f.Frames(1);
        return (f, p);
    }

    public static TheoryData<Device, bool> Devices()
    {
        var data = new TheoryData<Device, bool>();
        foreach (var d in Enum.GetValues<Device>())
        {
            data.Add(d, true);
            if (d != Device.Mouse) data.Add(d, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_press_passes_once_in_its_frame_and_a_held_press_does_not_pass_again(Device device, bool passButtonShown)
    {
        // The carrier: the press starts his pass in the frame it is made.
        var (f, p) = Controlled(withBall: true, passButtonShown);
        Hold(f, device, true);
        f.Frames(1);
        Assert.Equal(Player_State.PASSING, p.state);
        Assert.False(f.Ball.bPassButton);
        Hold(f, device, false);

        // Without the ball the request stands for that frame only, and holding on does not renew it.
        (f, p) = Controlled(withBall: false, passButtonShown);
        Hold(f, device, true);
        f.Frames(1);
        Assert.True(f.Ball.bPassButton);
        f.Frames(1);
        Assert.False(f.Ball.bPassButton);
        // He takes the ball with the press still held: no pass until the next press.
        f.Ball.owner = p.SceneObject;
        f.Frames(5);
        Assert.Equal(Player_State.CONTROLLING, p.state);
        Hold(f, device, false);
        f.Frames(1);
        Hold(f, device, true);
        f.Frames(1);
        Assert.Equal(Player_State.PASSING, p.state);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.PadFace)]
    [InlineData(Device.Mouse)]
    public void With_the_pass_button_switched_off_only_the_mouse_cannot_press_it(Device device)
    {
        var (f, p) = Controlled(withBall: true, passButtonShown: false);
        Hold(f, device, true);
        f.Frames(1);
        Assert.Equal(device == Device.Mouse ? Player_State.CONTROLLING : Player_State.PASSING, p.state);
    }
}

/*
 * Checks that the on-screen hint follows the input device used last, and that the pad buttons it
 * names are the ones bound to passing and shooting. The hint is plain text, so a changed binding
 * needs both tests looked at.
 */
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;
using HoopNations.Game.Controls;

namespace HoopNations.Game.Tests.Controls;

public class ControlsHintTests
{
    [Theory]
    [InlineData(InputDevice.Pad, "Pass: A (Cross) / LB", "Shoot: X (Square) / RB")]
    [InlineData(InputDevice.Keyboard, "Pass: Z", "Shoot: X")]
    [InlineData(InputDevice.Pointer, "PASS", "SHOOT")]
    public void The_hint_names_the_buttons_of_the_device_used_last(InputDevice device, string pass, string shoot)
    {
        var t = new GameTestSession("Training");
        t.Frames(2);
        // Set directly instead of sending input; the frame after it lets the hint rewrite its
        // text.
        t.Session.Input.LastDevice = device;
        t.Frames(1);

        string shown = t.Scene.Find("HintText")!.Get<Text>()!.Content;
        Assert.Contains(pass, shown);
        Assert.Contains(shoot, shown);
    }

    [Fact]
    public void The_pad_hint_matches_the_buttons_that_pass_and_shoot()
    {
        // South is A on one maker's pads and Cross on another's; West is X and Square.
        Assert.Equal((PadButton.South, PadButton.LeftShoulder, PadButton.West, PadButton.RightShoulder),
            (PadActions.Pass, PadActions.PassShoulder, PadActions.Shoot, PadActions.ShootShoulder));
    }
}

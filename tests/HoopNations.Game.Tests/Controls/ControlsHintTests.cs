/*
 * Checks the control hint in the Training scene against the input device, the pad's name and the
 * bound keys. The tests set these on the session's input or in its settings, run frames so that
 * the scene can write its text, then read it from the HintText object. The last test pins the pad
 * buttons behind the names.
 */
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;
using HoopNations.Game.Controls;
using HoopNations.Game.Options;

namespace HoopNations.Game.Tests.Controls;

public class ControlsHintTests
{
    [Theory]
    [InlineData(InputDevice.Pad, "Pass: A / LB", "Shoot: X / RB")]
    [InlineData(InputDevice.Keyboard, "Pass: Z", "Shoot: X")]
    [InlineData(InputDevice.Pointer, "PASS", "SHOOT")]
    public void The_hint_names_the_buttons_of_the_device_used_last(InputDevice device, string pass, string shoot)
    {
        var t = new GameTestSession("Training");
        // The scene runs before the device changes, so a hint written only once at the start would
        // fail; the new text must be there one frame later.
        t.Frames(2);
        t.Session.Input.LastDevice = device;
        t.Frames(1);

        string shown = t.Scene.Find("HintText")!.Get<Text>()!.Content;
        // Contains respects case, so "PASS" is not met by "Pass:". "Shoot: X" also occurs inside
        // the pad's "Shoot: X / RB", so it is the pass text that tells keyboard from pad.
        Assert.Contains(pass, shown);
        Assert.Contains(shoot, shown);
    }

    [Theory]
    [InlineData("Nintendo Switch Pro Controller", null, "Pass: B / L", "Shoot: Y / R", "Pause: +")]
    [InlineData("PS4 Controller", null, "Pass: Cross / L1", "Shoot: Square / R1", "Pause: Options")]
    [InlineData("Xbox Wireless Controller", null, "Pass: A / LB", "Shoot: X / RB", "Pause: Menu")]
    [InlineData(null, "keyboard", "Pass: P", "Shoot: C", "Move: arrows / IJKL")]
    public void The_hints_follow_the_pad_family_and_the_bound_keys(string? padName, string? device, string pass, string shoot, string other)
    {
        // The keys are bound in every row, so pad rows must show pad names despite them. Up, left,
        // down and right are I, J, K and L, in the order the hint lists them.
        var t = new GameTestSession("Training", 1,
            (OptionKeys.KeyPass, (int)Key.P), (OptionKeys.KeyShoot, (int)Key.C),
            (OptionKeys.KeyUp, (int)Key.I), (OptionKeys.KeyLeft, (int)Key.J), (OptionKeys.KeyDown, (int)Key.K), (OptionKeys.KeyRight, (int)Key.L));
        t.Session.Input.PadName = padName;
        // In the rows a null device stands for the pad; any other text selects the keyboard.
        t.Session.Input.LastDevice = device is null ? InputDevice.Pad : InputDevice.Keyboard;
        t.Frames(2);

        string shown = t.Scene.Find("HintText")!.Get<Text>()!.Content;
        Assert.Contains(pass, shown);
        Assert.Contains(shoot, shown);
        Assert.Contains(other, shown);
    }

    /// <summary>
    /// The hints are compared only as text, so this ties them to the real buttons: a remapped
    /// action fails here even if the wording stays the same.
    /// </summary>
    [Fact]
    public void The_pad_hint_matches_the_buttons_that_pass_and_shoot()
    {
        // South is A on one maker's pads and Cross on another's; West is X and Square.
        Assert.Equal((PadButton.South, PadButton.LeftShoulder, PadButton.West, PadButton.RightShoulder),
            (PadActions.Pass, PadActions.PassShoulder, PadActions.Shoot, PadActions.ShootShoulder));
    }
}

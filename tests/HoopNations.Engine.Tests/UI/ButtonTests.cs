/*
 * Tests how a Button turns pointer and gamepad input into press, release and click callbacks, and
 * how its state shows in the tint of its Image. Make builds a fixture with one button whose
 * bindings write to a shared log, so each test drives input through the fixture and then compares
 * the log entries, order included. Tests that go through several phases clear the log between
 * them, because it keeps growing for the life of the fixture.
 */
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The centre of the 1280x720 screen. The 200x80 button covers x 540 to 740 and y 320 to 400,
    /// so On is inside it and Off is well outside.
    /// </summary>
    static readonly Vector2 On = new(640, 360);
    static readonly Vector2 Off = new(100, 100);

    sealed class Calls { public readonly List<string> Log = new(); }

    static (UiFixture, Button, Image, Calls) Make(Action<Button>? setup = null)
    {
        // Filled in by the fixture's callback, so they hold real objects only once the UiFixture
        // constructor has returned.
        Button button = null!; Image image = null!;
        var calls = new Calls();
        var f = new UiFixture(u =>
        {
            var o = u.Rect("Button", new(0.5f, 0.5f), new(200, 80)).SceneObject;
            image = o.Add<Image>();
            button = o.Add<Button>();
            button.AddClick(() => calls.Log.Add("click"));
            // A second click binding with an argument, so that one click must log "click" and then
            // "click 7", in the order they were added.
            button.AddClick(n => calls.Log.Add($"click {n}"), 7);
            button.AddPress(() => calls.Log.Add("press"));
            button.AddRelease(() => calls.Log.Add("release"));
            setup?.Invoke(button);
        });
        return (f, button, image, calls);
    }

    [Fact]
    public void A_click_is_press_and_release_over_the_button_and_calls_bindings_with_their_arguments_in_order()
    {
        var (f, _, _, calls) = Make();
        f.Tap(On);
        Assert.Equal(new[] { "press", "release", "click", "click 7" }, calls.Log);
    }

    [Fact]
    public void Released_elsewhere_is_not_a_click_but_still_a_release()
    {
        var (f, button, _, calls) = Make();
        f.Press(On);
        f.Move(Off);
        // While the pointer is off the button it stops looking pressed, although the press has not
        // been released yet.
        Assert.Equal(ButtonState.Normal, button.State);
        f.Release(Off);
        Assert.Equal(new[] { "press", "release" }, calls.Log);

        // Sliding off and back on before release is still a click.
        calls.Log.Clear();
        f.Press(On); f.Move(Off); f.Move(On); f.Release(On);
        Assert.Equal(new[] { "press", "release", "click", "click 7" }, calls.Log);
    }

    [Fact]
    public void States_show_as_tints_of_the_target_image()
    {
        var (f, button, image, calls) = Make();
        f.Hover(Off);
        Assert.Equal((ButtonState.Normal, button.NormalTint), (button.State, image.Tint));
        f.Hover(On);
        Assert.Equal((ButtonState.Hovered, button.HoveredTint), (button.State, image.Tint));
        f.Press(On);
        Assert.Equal((ButtonState.Pressed, button.PressedTint), (button.State, image.Tint));
        f.Release(On);

        button.Interactable = false;
        // Interactable is set outside of any input, so a frame is run before the state and tint
        // are read.
        f.Frame();
        Assert.Equal((ButtonState.Disabled, button.DisabledTint), (button.State, image.Tint));
        calls.Log.Clear();
        f.Tap(On);
        Assert.Empty(calls.Log);

        // Touch screens have no hover.
        button.Interactable = true;
        f.Input.PointerCanHover = false;
        f.Hover(On);
        Assert.Equal(ButtonState.Normal, button.State);
    }

    [Fact]
    public void A_gamepad_button_presses_and_releases_the_on_screen_button_while_it_is_shown()
    {
        var (f, button, _, calls) = Make(b => b.GamepadButton = PadButton.West);
        f.Input.SetPadButton(PadButton.West, true);
        f.Frame();
        Assert.Equal(new[] { "press" }, calls.Log);
        Assert.Equal(ButtonState.Pressed, button.State);
        // The pad button is still down in this second frame, and holding it must not log another
        // press.
        f.Frame();
        Assert.Single(calls.Log);
        f.Input.SetPadButton(PadButton.West, false);
        f.Frame();
        Assert.Equal(new[] { "press", "release", "click", "click 7" }, calls.Log);

        calls.Log.Clear();
        // Once hidden, the same pad button must reach none of the bindings.
        button.SceneObject.SwitchOn(false);
        f.Input.SetPadButton(PadButton.West, true); f.Frame();
        f.Input.SetPadButton(PadButton.West, false); f.Frame();
        Assert.Empty(calls.Log);
    }

    [Fact]
    public void A_button_hidden_while_held_ends_its_hold()
    {
        var (f, button, _, calls) = Make();
        f.Press(On);
        button.SceneObject.SwitchOn(false);
        // The pointer is still over the button's place, yet the hold ended with the hiding: one
        // release is logged and no click.
        f.Release(On);
        Assert.Equal(new[] { "press", "release" }, calls.Log);
    }
}

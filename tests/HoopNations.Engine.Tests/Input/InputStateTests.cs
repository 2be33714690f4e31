using System.Numerics;
using HoopNations.Engine.Input;

namespace HoopNations.Engine.Tests.Input;

public class InputStateTests
{
    // stick x, keys (R = right held, L = left held), pad x -> Horizontal
    [Theory]
    [InlineData(0f, "", 0f, 0f)]
    [InlineData(0.4f, "", 0f, 0.4f)]
    [InlineData(0.4f, "L", 0f, -1f)]        // a key is a full deflection
    [InlineData(0f, "LR", 0f, 0f)]          // both keys cancel
    [InlineData(-0.3f, "", 0.9f, 0.875f)]   // (0.9 - 0.2) / 0.8
    [InlineData(0.5f, "", 0.15f, 0.5f)]     // pad inside its dead zone reads zero
    [InlineData(1f, "L", 0f, 1f)]           // a tie keeps the stick
    public void Each_axis_takes_the_most_deflected_source(float stick, string keys, float pad, float expected)
    {
        var input = new InputState();
        input.SetScreenStick(new(stick, 0));
        input.SetKey(Key.Right, keys.Contains('R'));
        input.SetKey(Key.Left, keys.Contains('L'));
        input.GamepadConnected = true;
        input.SetGamepadStick(new(pad, 0));
        // With stick -0.3 and pad 0.9 the pad reads 0.7 / 0.8 = 0.875, which beats 0.3, so the pad
        // wins with its own sign. Four decimals absorb the rounding of that division.
        Assert.Equal(expected, input.Axis(StickAxis.Horizontal), 4);
        Assert.Equal(0f, input.Axis(StickAxis.Vertical));
    }

    [Fact]
    public void Vertical_is_up_for_keys_pad_and_stick_and_unknown_axes_read_zero()
    {
        var input = new InputState();
        input.SetKey(Key.W, true);
        Assert.Equal(1f, input.Axis(StickAxis.Vertical));
        // Up must be let go first, since opposite keys held together cancel to zero.
        input.SetKey(Key.W, false);
        input.SetKey(Key.Down, true);
        Assert.Equal(-1f, input.Axis(StickAxis.Vertical));
        input.SetKey(Key.Down, false);
        input.SetGamepadStick(new(0, 1));
        Assert.Equal(0f, input.Axis(StickAxis.Vertical));   // not connected
        // The stick value set before connecting is kept and counts from here on, without being
        // sent again.
        input.GamepadConnected = true;
        Assert.Equal(1f, input.Axis(StickAxis.Vertical));
    }

    [Fact]
    public void Stick_keys_set_in_place_of_WASD_steer_and_WASD_no_longer_do()
    {
        var input = new InputState();
        input.SetStickKeys(Key.I, Key.K, Key.J, Key.L);
        input.SetKey(Key.W, true);
        input.SetKey(Key.D, true);
        Assert.Equal(Vector2.Zero, input.KeyboardStick);
        input.SetKey(Key.I, true);
        input.SetKey(Key.J, true);
        Assert.Equal(new Vector2(-1, 1), input.KeyboardStick);
        Assert.Equal(1f, input.Axis(StickAxis.Vertical));
        // The arrows always steer.
        input.SetKey(Key.Right, true);
        Assert.Equal(0f, input.Axis(StickAxis.Horizontal));
    }

    [Fact]
    public void Pressed_and_released_last_one_frame_and_held_stays()
    {
        var input = new InputState();
        input.SetKey(Key.Z, true);
        input.SetMouse(new(5, 6), true);
        input.SetPadButton(PadButton.Start, true);
        Assert.True(input.WasPressed(Key.Z) && input.Pointer.Pressed && input.WasPadPressed(PadButton.Start));
        Assert.Equal(1, input.TouchCount);
        input.EndFrame();
        // Sending the same down state again, as a host may do each frame, must not count as a new
        // press.
        input.SetKey(Key.Z, true);
        input.SetMouse(new(5, 6), true);
        Assert.False(input.WasPressed(Key.Z) || input.Pointer.Pressed || input.WasPadPressed(PadButton.Start));
        Assert.True(input.IsHeld(Key.Z) && input.Pointer.Down && input.IsPadHeld(PadButton.Start));
        input.SetMouse(new(7, 8), false);
        input.SetPadButton(PadButton.Start, false);
        // No EndFrame has run since the release, so the released marks are still readable.
        Assert.True(input.Pointer.Released && input.WasPadReleased(PadButton.Start));
        Assert.Equal(new Vector2(7, 8), input.Pointer.Position);
        // A held mouse button counts as one touch, so letting it go brings the count back to zero.
        Assert.Equal(0, input.TouchCount);
    }
}

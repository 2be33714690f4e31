// Who holds what when two people play: two pads, one each; one pad, player one
// takes it and player two plays on the keyboard's right (the arrows, K and L);
// no pad, the keyboard split in two. Decided again every frame, so a pad
// plugged in takes over its seat at once.
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public static class VersusSeating
{
    /// <summary>Player one's hand on a shared keyboard: WASD to move, F passes, G shoots.</summary>
    public static readonly SeatKeys LeftHand = new(Key.W, Key.S, Key.A, Key.D, Key.F, Key.G);
    /// <summary>Player two's hand: the arrows to move, K passes, L shoots.</summary>
    public static readonly SeatKeys RightHand = new(Key.Up, Key.Down, Key.Left, Key.Right, Key.K, Key.L);

    public static (SeatDevices One, SeatDevices Two) For(InputState input)
    {
        bool main = input.GamepadConnected, second = input.SecondPad.Connected;
        if (main && second) return (new SeatDevices(null, SeatPad.Main), new SeatDevices(null, SeatPad.Second));
        if (main) return (new SeatDevices(null, SeatPad.Main), new SeatDevices(RightHand, SeatPad.None));
        if (second) return (new SeatDevices(LeftHand, SeatPad.None), new SeatDevices(null, SeatPad.Second));
        return (new SeatDevices(LeftHand, SeatPad.None), new SeatDevices(RightHand, SeatPad.None));
    }
}

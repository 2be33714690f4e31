// What the hints call each person's controls in a match for two: the keys of
// his hand on the keyboard, or his pad's buttons by position.
namespace HoopNations.Game.Controls;

public static class VersusWords
{
    const string PadMove = "stick moves", PadPass = "lower button passes", PadShoot = "left button shoots";

    /// <summary>A seat's controls in one line, for the card before kick-off.</summary>
    public static string CardLine(SeatDevices seat)
    {
        if (seat.Keys is { } k) return $"{Moves(k)} move   {k.Pass} pass   {k.Shoot} shoot";
        return $"{PadName(seat)}: {PadMove}, {PadPass}, {PadShoot}";
    }

    /// <summary>The key or button that passes, as a prompt names it.</summary>
    public static string PassKey(SeatDevices seat) => seat.Keys is { } k ? k.Pass.ToString() : "A (Cross)";

    /// <summary>The key or button that shoots, as a prompt names it.</summary>
    public static string ShootKey(SeatDevices seat) => seat.Keys is { } k ? k.Shoot.ToString() : "X (Square)";

    /// <summary>Both people's controls in the court's hint bar, and how to take the ball back.</summary>
    public static string HintLine(SeatDevices one, SeatDevices two) =>
        $"Player 1: {Short(one)}     Player 2: {Short(two)}     Pause: Esc / Start\n{ControlHints.Defend}";

    /// <summary>Whose throw-in it is and what he presses.</summary>
    public static string ThrowInLine(bool playerTwo, SeatDevices seat) =>
        $"PLAYER {(playerTwo ? 2 : 1)}: {PassKey(seat)} to throw in";

    static string Short(SeatDevices seat) => seat.Keys is { } k
        ? $"{Moves(k)}, {k.Pass} pass, {k.Shoot} shoot"
        : $"{PadName(seat)}, A pass, X shoot";

    static string Moves(SeatKeys k) => k == VersusSeating.RightHand ? "Arrow keys" : $"{k.Up} {k.Left} {k.Down} {k.Right}";

    static string PadName(SeatDevices seat) => seat.Pad == SeatPad.Second ? "Second pad" : "Pad";
}

// What the on-screen hints call the controls on each device. The pad's face
// buttons go by position (PadActions): the lower one passes and the left one
// shoots, whatever letter or shape the pad prints, so the line names both.
namespace HoopNations.Game.Controls;

public static class ControlHints
{
    /// <summary>How to win the ball back: there is no button for it.</summary>
    public const string Defend = "Defend: run into the player with the ball to take it from him";

    public static readonly DeviceWords Match = new(
        Keyboard: "Move: arrows / WASD     Pass: Z     Shoot: X, facing the basket     Pause: Esc\n" + Defend,
        Pointer: "Move: drag the stick     Pass: PASS     Shoot: SHOOT, facing the basket     Pause: top right\n" + Defend,
        Pad: "Move: left stick     Pass: A (Cross) / LB     Shoot: X (Square) / RB     Pause: Start\n" + Defend);

    public static readonly DeviceWords ModeChoice = new(
        Keyboard: "Arrows to choose, Enter to start, Escape to close",
        Pointer: "Drag the pages or use the arrows, then click a mode",
        Pad: "D-pad to choose, A to start, B to close");

    /// <summary>The prompt while the human team waits to throw in.</summary>
    public static readonly DeviceWords ThrowIn = new(
        Keyboard: "Press Z: PASS to throw in", Pointer: "Tap PASS to throw in", Pad: "Press A: PASS to throw in");

    /// <summary>The prompt after a basket that offers it again.</summary>
    public static readonly DeviceWords Replay = new(Keyboard: "REPLAY: press R", Pointer: "REPLAY", Pad: "REPLAY: press Y (Triangle)");

    public static readonly DeviceWords Pass = new(Keyboard: "PASS\nZ", Pointer: "PASS", Pad: "PASS\nA");
    public static readonly DeviceWords Shoot = new(Keyboard: "SHOOT\nX", Pointer: "SHOOT", Pad: "SHOOT\nX");

    /// <summary>The key that shoots, for the compact prompt shown in place of the SHOOT button.</summary>
    public static readonly DeviceWords ShootKey = new(Keyboard: "X", Pointer: "SHOOT", Pad: "X (Square) / RB");
}

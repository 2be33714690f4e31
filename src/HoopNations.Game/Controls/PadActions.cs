// What each gamepad button does in this game. Face buttons by position, so
// the lower one passes whatever letter the pad prints on it (the player may
// choose other face buttons for pass and shoot: KeyBindings). Confirm and
// Back are the buttons the engine's focus uses unless told otherwise.
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public static class PadActions
{
    public const PadButton Pass = PadButton.South;
    public const PadButton PassShoulder = PadButton.LeftShoulder;
    public const PadButton Shoot = PadButton.West;
    public const PadButton ShootShoulder = PadButton.RightShoulder;
    public const PadButton Pause = PadButton.Start;
    /// <summary>The action "replay": the upper face button (Y, Triangle).</summary>
    public const PadButton Replay = PadButton.North;
    public const PadButton Confirm = PadButton.South;
    public const PadButton Back = PadButton.East;
}

// Gamepad buttons by where they sit on the pad; what they do is the game's choice.
// The face buttons are named by compass point (South is the lower one of the
// four), so one list fits every layout's labels.
namespace HoopNations.Engine.Input;

public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Start, Select,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}

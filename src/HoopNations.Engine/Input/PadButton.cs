// Gamepad buttons by what they do; the host maps the device's buttons onto them.
namespace HoopNations.Engine.Input;

public enum PadButton { Pass, Shoot, Pause, Confirm, Back }

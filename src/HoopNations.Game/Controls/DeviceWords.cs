// One wording per kind of device, for a hint or a prompt that names the
// controls of the device the player used last.
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public sealed record DeviceWords(string Keyboard, string Pointer, string Pad)
{
    public string For(InputDevice device) => device switch
    {
        InputDevice.Pointer => Pointer,
        InputDevice.Pad => Pad,
        _ => Keyboard,
    };
}

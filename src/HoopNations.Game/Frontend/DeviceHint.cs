// A hint line that names the buttons of the device used last: the mouse's
// words, the keyboard's keys or the pad's buttons.
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Frontend;

public sealed class DeviceHint : Component, IAfterFrame
{
    public Text? text;
    public string pointer = "", keyboard = "", pad = "";

    public void OnAfterFrame()
    {
        if (text is null) return;
        text.Content = Session.Input.LastDevice switch
        {
            InputDevice.Pointer => pointer,
            InputDevice.Pad => pad,
            _ => keyboard,
        };
    }
}

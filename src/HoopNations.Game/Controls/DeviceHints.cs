// Keeps a text naming the controls of the device the player used last. It
// writes only when the device changes, so a steady frame changes nothing.
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Controls;

public sealed class DeviceHints : Component, IPerFrame
{
    public Text? Text;
    public DeviceWords? Words;

    InputDevice? shown;

    protected override void OnStart() => Show();

    // A hint switched on (the shoot button when a shot is on) names the device at once.
    protected override void OnEnabled() => Show();

    public void OnFrame() => Show();

    void Show()
    {
        var device = Session.Input.LastDevice;
        if (device == shown || Text is null || Words is null) return;
        shown = device;
        Text.Content = Words.For(device);
    }
}

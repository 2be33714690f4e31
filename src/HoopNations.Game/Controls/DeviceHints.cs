// Keeps a text naming the controls of the device the player used last. It
// writes only when the device or the bound controls change, so a steady
// frame changes nothing.
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Controls;

public sealed class DeviceHints : Component, IPerFrame
{
    public Text? Text;
    /// <summary>Which of the hints this text shows.</summary>
    public Func<ControlHints, DeviceWords>? Words;

    InputDevice? shown;
    int shownVersion = -1;

    protected override void OnStart() => Show();

    // A hint switched on (the shoot button when a shot is on) names the device at once.
    protected override void OnEnabled() => Show();

    public void OnFrame() => Show();

    void Show()
    {
        var device = Session.Input.LastDevice;
        var controls = Session.State<BoundControls>().Refresh(Session);
        if ((device == shown && controls.Version == shownVersion) || Text is null || Words is null) return;
        shown = device;
        shownVersion = controls.Version;
        Text.Content = Words(controls.Hints).For(device);
    }
}

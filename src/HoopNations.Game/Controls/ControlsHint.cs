// The controls line at the bottom of the court names the buttons of the
// device the player used last: keys, the pad's buttons (the pad's lower face
// button passes and its left one shoots, whatever letter or shape it prints),
// or the on-screen controls for the mouse.
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Controls;

public sealed class ControlsHint : Component, IPerFrame
{
    public const string Keyboard = "Move: arrows / WASD     Pass: Z     Shoot: X, facing the basket";
    public const string Pad = "Move: left stick     Pass: A (Cross) / LB     Shoot: X (Square) / RB";
    public const string Pointer = "Move: drag the stick     Pass: PASS     Shoot: SHOOT, facing the basket";

    public Text? text;
    InputDevice? shown;

    public void OnFrame()
    {
        var device = Session.Input.LastDevice;
        if (text is null || device == shown) return;
        shown = device;
        text.Content = device switch { InputDevice.Pad => Pad, InputDevice.Pointer => Pointer, _ => Keyboard };
    }
}

// The keyboard's and the pad's pass and shoot buttons, handed to the same
// operations the on-screen PASS and SHOOT buttons call (Pass_Script,
// Shoot_Script), at the same moment of the frame: right after the interface
// events. So every device makes one request per press: a pass press counts
// for the frame it is made in, a shoot press holds until its release or the
// shot's end, and holding a key or a button does not press it again. A press
// the focus took (the pad's confirm on a dialog) is not one. The keys and face
// buttons are the ones the player bound (BoundControls). Whether the PASS
// button is on the screen decides only what the pointer can press.
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Controls;

namespace HoopNations.Game.Match;

public sealed class ButtonPresses : Component, IAtInterfaceEvents
{
    public Pass_Script? PassScript;
    public Shoot_Script? ShootScript;

    bool passDown, shootDown;

    public override int ExecutionOrder => FrameOrder.Interface;

    public void OnInterfaceEvents()
    {
        var input = Session.Input;
        var bound = Session.State<BoundControls>().Refresh(Session);
        if (Step(input, ref passDown, bound.Key(ControlAction.Pass), bound.Pad(ControlAction.Pass), PadActions.PassShoulder) is bool p && PassScript is not null)
        {
            if (p) PassScript.Pass(); else PassScript.cancelPass();
        }
        if (Step(input, ref shootDown, bound.Key(ControlAction.Shoot), bound.Pad(ControlAction.Shoot), PadActions.ShootShoulder) is bool s && ShootScript is not null)
        {
            if (s) ShootScript.Shoot(); else ShootScript.cancelShoot();
        }
    }

    /// <summary>True at a press, false at the release of the last key or button holding it, null otherwise.</summary>
    /// <remarks>A release waits for a frame without a press, so a tap shorter than a frame still presses.</remarks>
    static bool? Step(InputState input, ref bool down, Key key, PadButton pad, PadButton shoulder)
    {
        if (!down && (input.WasPressed(key) || input.WasPadPressed(pad) || input.WasPadPressed(shoulder)))
        {
            down = true;
            return true;
        }
        if (down && !input.IsHeld(key) && !input.IsPadHeld(pad) && !input.IsPadHeld(shoulder))
        {
            down = false;
            return false;
        }
        return null;
    }
}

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
    /// <summary>The ball, whose second seat a match for two presses into.</summary>
    public SceneObject? Ball;

    bool passDown, shootDown, awayPassDown, awayShootDown;
    Sphere? sphere;

    public override int ExecutionOrder => FrameOrder.Interface;

    public void OnInterfaceEvents()
    {
        var input = Session.Input;
        sphere ??= Ball?.Get<Sphere>();
        if (sphere is { Versus: true }) PressSeats(input, sphere);
        else PressOne(input);
    }

    void PressOne(InputState input)
    {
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

    // Two people: each presses with his own hand or pad, player one through the same operations as the
    // on-screen buttons, player two straight into his seat.
    void PressSeats(InputState input, Sphere ball)
    {
        var (one, two) = VersusSeating.For(input);
        if (Step(ref passDown, one.PassPressed(input), one.PassHeld(input)) is bool p && PassScript is not null)
        {
            if (p) PassScript.Pass(); else PassScript.cancelPass();
        }
        if (Step(ref shootDown, one.ShootPressed(input), one.ShootHeld(input)) is bool s && ShootScript is not null)
        {
            if (s) ShootScript.Shoot(); else ShootScript.cancelShoot();
        }
        if (Step(ref awayPassDown, two.PassPressed(input), two.PassHeld(input)) is bool ap) ball.Away.PassRequest = ap;
        if (Step(ref awayShootDown, two.ShootPressed(input), two.ShootHeld(input)) is bool ash) ball.Away.ShootHeld = ash;
    }

    static bool? Step(ref bool down, bool pressed, bool held)
    {
        if (!down && pressed) { down = true; return true; }
        if (down && !held && !pressed) { down = false; return false; }
        return null;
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

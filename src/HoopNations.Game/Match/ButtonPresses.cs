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
        if (sphere is { Versus: true } ball)
        {
            // Two people: each presses with his own hand or pad, player one through the same operations
            // as the on-screen buttons, player two straight into his seat.
            var (one, two) = VersusSeating.For(input);
            PressHome(one.PassPressed(input), one.PassHeld(input), one.ShootPressed(input), one.ShootHeld(input));
            if (Step(ref awayPassDown, two.PassPressed(input), two.PassHeld(input)) is bool ap) ball.Away.PassRequest = ap;
            if (Step(ref awayShootDown, two.ShootPressed(input), two.ShootHeld(input)) is bool ash) ball.Away.ShootHeld = ash;
            return;
        }
        var bound = Session.State<BoundControls>().Refresh(Session);
        Key passKey = bound.Key(ControlAction.Pass), shootKey = bound.Key(ControlAction.Shoot);
        PadButton passPad = bound.Pad(ControlAction.Pass), shootPad = bound.Pad(ControlAction.Shoot);
        PressHome(
            input.WasPressed(passKey) || input.WasPadPressed(passPad) || input.WasPadPressed(PadActions.PassShoulder),
            input.IsHeld(passKey) || input.IsPadHeld(passPad) || input.IsPadHeld(PadActions.PassShoulder),
            input.WasPressed(shootKey) || input.WasPadPressed(shootPad) || input.WasPadPressed(PadActions.ShootShoulder),
            input.IsHeld(shootKey) || input.IsPadHeld(shootPad) || input.IsPadHeld(PadActions.ShootShoulder));
    }

    void PressHome(bool passPressed, bool passHeld, bool shootPressed, bool shootHeld)
    {
        if (Step(ref passDown, passPressed, passHeld) is bool p && PassScript is not null)
        {
            if (p) PassScript.Pass(); else PassScript.cancelPass();
        }
        if (Step(ref shootDown, shootPressed, shootHeld) is bool s && ShootScript is not null)
        {
            if (s) ShootScript.Shoot(); else ShootScript.cancelShoot();
        }
    }

    /// <summary>True at a press, false at the release of the last key or button holding it, null otherwise.</summary>
    /// <remarks>A release waits for a frame without a press, so a tap shorter than a frame still presses.</remarks>
    static bool? Step(ref bool down, bool pressed, bool held)
    {
        if (!down && pressed) { down = true; return true; }
        if (down && !held && !pressed) { down = false; return false; }
        return null;
    }
}

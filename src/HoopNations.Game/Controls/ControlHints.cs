// What the on-screen hints call the controls on each device, built from the
// keys the player bound (named as his layout prints them) and the buttons of
// his pad's family. Made again only when one of those changes (BoundControls),
// so a hint that shows them makes no string in a steady frame.
namespace HoopNations.Game.Controls;

public sealed class ControlHints
{
    /// <summary>How to win the ball back: there is no button for it.</summary>
    public const string Defend = "Defend: run into the player with the ball to take it from him";

    /// <summary>The hints of the default keys on a US keyboard and a pad of unknown family; scenes start with these.</summary>
    public static readonly ControlHints Default = new(ControlNames.Default);

    public ControlHints(ControlNames n)
    {
        Match = new(
            Keyboard: $"Move: arrows / {n.Moves}     Pass: {n.PassKey}     Shoot: {n.ShootKey}, facing the basket     Pause: Esc\n" + Defend,
            Pointer: "Move: drag the stick     Pass: PASS     Shoot: SHOOT, facing the basket     Pause: top right\n" + Defend,
            Pad: $"Move: left stick     Pass: {n.PassPad} / {n.PassShoulder}     Shoot: {n.ShootPad} / {n.ShootShoulder}     Pause: {n.PausePad}\n" + Defend);
        ModeChoice = new(
            Keyboard: "Arrows to choose, Enter to start, Escape to close",
            Pointer: "Drag the pages or use the arrows, then click a mode",
            Pad: $"D-pad to choose, {n.ConfirmPad} to start, {n.BackPad} to close");
        ThrowIn = new(Keyboard: $"Press {n.PassKey}: PASS to throw in", Pointer: "Tap PASS to throw in", Pad: $"Press {n.PassPad}: PASS to throw in");
        Pass = new(Keyboard: "PASS\n" + n.PassKey, Pointer: "PASS", Pad: "PASS\n" + n.PassPad);
        Shoot = new(Keyboard: "SHOOT\n" + n.ShootKey, Pointer: "SHOOT", Pad: "SHOOT\n" + n.ShootPad);
        Replay = new(Keyboard: $"REPLAY: press {n.ReplayKey}", Pointer: "REPLAY", Pad: $"REPLAY: press {n.ReplayPad}");
        ShootKey = new(Keyboard: n.ShootKey, Pointer: "SHOOT", Pad: $"{n.ShootPad} / {n.ShootShoulder}");
        TrainPass = Training("Pass to a team-mate", n.PassKey, n.PassPad);
        TrainShoot = Training("Shoot from here", n.ShootKey, n.ShootPad);
        TrainDunk = Training("Dunk under the basket", n.ShootKey, n.ShootPad);
    }

    public DeviceWords Match { get; }
    public DeviceWords ModeChoice { get; }
    /// <summary>The prompt while the human team waits to throw in.</summary>
    public DeviceWords ThrowIn { get; }
    public DeviceWords Pass { get; }
    public DeviceWords Shoot { get; }
    /// <summary>The prompt after a basket that offers it again.</summary>
    public DeviceWords Replay { get; }
    /// <summary>The key that shoots, for the compact prompt shown in place of the SHOOT button.</summary>
    public DeviceWords ShootKey { get; }
    /// <summary>The training court's bubbles over the hint zones.</summary>
    public DeviceWords TrainPass { get; }
    public DeviceWords TrainShoot { get; }
    public DeviceWords TrainDunk { get; }

    static DeviceWords Training(string what, string key, string pad) => new(Keyboard: $"{what}: {key}", Pointer: what, Pad: $"{what}: {pad}");
}

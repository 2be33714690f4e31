// The names of the bound controls that the hints put together: the keys as
// the player's layout prints them, the pad's buttons as its family labels
// them.
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public sealed record ControlNames(
    string Moves, string PassKey, string ShootKey,
    string PassPad, string PassShoulder, string ShootPad, string ShootShoulder, string PausePad, string ConfirmPad, string BackPad,
    string ReplayKey, string ReplayPad)
{
    public static readonly ControlNames Default = Of(null, PadFamily.Generic,
        [Key.W, Key.S, Key.A, Key.D], Key.Z, Key.X, PadButton.South, PadButton.West);

    /// <param name="moves">Up, down, left and right.</param>
    public static ControlNames Of(KeyLayout? layout, PadFamily family, IReadOnlyList<Key> moves, Key pass, Key shoot, PadButton passPad, PadButton shootPad)
    {
        string Key(Key k) => KeyNames.Name(layout, k);
        string Pad(PadButton b) => PadButtonNames.Name(family, b);
        // Shown as a person reads the cluster: WASD, or ZQSD on a French keyboard.
        string[] cluster = [Key(moves[0]), Key(moves[2]), Key(moves[1]), Key(moves[3])];
        string movesName = Array.TrueForAll(cluster, c => c.Length == 1) ? string.Concat(cluster) : string.Join("/", cluster);
        return new ControlNames(movesName, Key(pass), Key(shoot),
            Pad(passPad), Pad(PadActions.PassShoulder), Pad(shootPad), Pad(PadActions.ShootShoulder), Pad(PadActions.Pause), Pad(PadActions.Confirm), Pad(PadActions.Back),
            Key(KeyActions.Replay), Pad(PadActions.Replay));
    }
}

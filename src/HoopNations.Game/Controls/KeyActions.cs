// What the keyboard's keys do on the court, beside the arrows and WASD that
// steer: one key passes, one shoots, and one shows the last basket again.
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public static class KeyActions
{
    public const Key Pass = Key.Z;
    public const Key Shoot = Key.X;
    /// <summary>The action "replay": the last basket again, while it is offered.</summary>
    public const Key Replay = Key.R;
}

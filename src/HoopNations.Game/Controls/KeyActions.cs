// What the keyboard's keys do on the court, beside the arrows and WASD that
// steer: one key passes and one shoots.
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public static class KeyActions
{
    public const Key Pass = Key.Z;
    public const Key Shoot = Key.X;
}

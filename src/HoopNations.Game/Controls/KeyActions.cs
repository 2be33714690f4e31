// The keys that pass and shoot on the court unless the player chose others
// (KeyBindings), by their place: Z and X under the left hand.
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public static class KeyActions
{
    public const Key Pass = Key.Z;
    public const Key Shoot = Key.X;
}

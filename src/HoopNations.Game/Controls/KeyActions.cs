// The keys that pass and shoot on the court unless the player chose others
// (KeyBindings), by their place: Z and X under the left hand; and the key that
// shows the last basket again.
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public static class KeyActions
{
    public const Key Pass = Key.Z;
    public const Key Shoot = Key.X;
    /// <summary>The action "replay": the last basket again, while it is offered.</summary>
    public const Key Replay = Key.R;
}

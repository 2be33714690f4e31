// The computer policies that can play the human team, and how each is put
// on a session: Perfect and Human steer the gamepad (AutoplayDriver with their
// reflexes), Keyboard presses the keys and sees only the screen
// (KeyboardDriver).
using HoopNations.Engine.Hosting;

namespace HoopNations.Game.Autoplay;

public enum AutoplayPolicy { Perfect, Human, Keyboard }

public static class AutoplayPolicies
{
    /// <summary>The name the command line and the tables use.</summary>
    public static string Name(AutoplayPolicy p) => p switch
    {
        AutoplayPolicy.Human => "human",
        AutoplayPolicy.Keyboard => "keyboard",
        _ => "perfect",
    };

    public static AutoplayPolicy? Parse(string? name) => name switch
    {
        "perfect" => AutoplayPolicy.Perfect,
        "human" => AutoplayPolicy.Human,
        "keyboard" => AutoplayPolicy.Keyboard,
        _ => null,
    };

    public static void Attach(GameSession session, int seed, AutoplayPolicy policy)
    {
        if (policy == AutoplayPolicy.Keyboard) KeyboardDriver.Attach(session, seed);
        else AutoplayDriver.Attach(session, seed, policy == AutoplayPolicy.Human ? Reflexes.Human : Reflexes.Perfect);
    }
}

// The computer policies that can play the human team, and how each is put
// on a session: Perfect and Human steer the gamepad (AutoplayDriver with their
// reflexes), Keyboard presses the keys and sees only the screen
// (KeyboardDriver).
using HoopNations.Engine.Hosting;

namespace HoopNations.Game.Autoplay;

public enum AutoplayPolicy { Perfect, Human, Keyboard }

/// <summary>Which person's side a policy plays: player one (the human team), player two (the other team of a match for two), or both.</summary>
public enum AutoplaySide { One, Two, Both }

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

    public static AutoplaySide? ParseSide(string? name) => name switch
    {
        "1" or "one" => AutoplaySide.One,
        "2" or "two" => AutoplaySide.Two,
        "both" => AutoplaySide.Both,
        _ => null,
    };

    /// <summary>The keyboard policy plays player one only: player two's keys are another hand's.</summary>
    public static bool CanPlay(AutoplayPolicy policy, AutoplaySide side) => policy != AutoplayPolicy.Keyboard || side == AutoplaySide.One;

    public static void Attach(GameSession session, int seed, AutoplayPolicy policy, AutoplaySide side = AutoplaySide.One)
    {
        if (!CanPlay(policy, side)) throw new ArgumentException("The keyboard policy plays player one's side only.", nameof(side));
        if (policy == AutoplayPolicy.Keyboard) { KeyboardDriver.Attach(session, seed); return; }
        var reflexes = policy == AutoplayPolicy.Human ? Reflexes.Human : Reflexes.Perfect;
        if (side != AutoplaySide.Two) AutoplayDriver.Attach(session, seed, reflexes);
        if (side != AutoplaySide.One) AutoplayDriver.Attach(session, seed, reflexes, away: true);
    }
}

// A player who has just taken the ball keeps it a moment, whichever team he
// plays for and however he took it (a loose ball, a pass, a throw-in, a
// steal): nobody takes it from him by touching it until he has carried it for
// his side's hold. Without it the nearest opponent, who is usually at his
// side, takes it straight back and a possession never starts. A loose ball is
// picked up at once. The ball tracks its carrier with this once a frame; the
// level sets how long each side holds (Difficulty).
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class CarrierProtection
{
    /// <summary>How long a new carrier keeps the ball against a touch when the level does not say.</summary>
    public const float Seconds = 3f;

    /// <summary>Seconds a new carrier of a human team keeps the ball.</summary>
    public float HumanSeconds = Seconds;
    /// <summary>Seconds a new carrier of the computer team keeps the ball.</summary>
    public float ComputerSeconds = Seconds;

    SceneObject? carrier;
    float held, limit;

    /// <summary>Counts how long the present carrier has had the ball; a new carrier starts again from zero.</summary>
    /// <param name="steeredByAPerson">the carrier's side is steered by a person (a human team)</param>
    public void Track(SceneObject? owner, float frameSeconds, bool steeredByAPerson)
    {
        if (owner != carrier)
        {
            carrier = owner;
            held = 0f;
            if (owner is not null) limit = steeredByAPerson ? HumanSeconds : ComputerSeconds;
            return;
        }
        if (owner is not null) held += frameSeconds;
    }

    /// <summary>Whether the ball's carrier still keeps it against a touch; one who took it since the last count does.</summary>
    public bool Keeps(SceneObject carrierNow) => carrierNow != carrier || held < limit;
}

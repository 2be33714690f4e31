// A player who has just taken the ball keeps it a moment, whichever team he
// plays for and however he took it (a loose ball, a pass, a throw-in, a
// steal): nobody takes it from him by touching it until he has carried it for
// Seconds. Without it the nearest opponent, who is usually at his side, takes
// it straight back and a possession never starts. Picking up a loose ball is
// never held. The ball tracks its carrier with this once a frame.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class CarrierProtection
{
    /// <summary>How long every new carrier keeps the ball against a touch.</summary>
    public const float Seconds = 3f;

    /// <summary>The level's reaction: a human player who takes the ball from the computer team keeps it at least this long.</summary>
    public float HumanReaction;

    SceneObject? carrier;
    string lastTeam = "";
    float held, limit;

    /// <summary>Counts how long the present carrier has had the ball; a new carrier starts again from zero.</summary>
    public void Track(SceneObject? owner, float frameSeconds)
    {
        if (owner != carrier)
        {
            carrier = owner;
            held = 0f;
            if (owner is null) return;
            bool humanTookIt = owner.Tag == MatchTags.PlayerTeam && lastTeam != MatchTags.PlayerTeam;
            limit = humanTookIt ? MathF.Max(Seconds, HumanReaction) : Seconds;
            lastTeam = owner.Tag;
            return;
        }
        if (owner is not null) held += frameSeconds;
    }

    /// <summary>Whether the ball's carrier still keeps it against a touch; one who took it since the last count does.</summary>
    public bool Keeps(SceneObject carrierNow) => carrierNow != carrier || held < limit;
}

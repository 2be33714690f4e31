// The computer team reacts late when the human team takes the ball: its
// players stay unselectable (they neither take the ball nor steal it) until
// the human player who took it has held it for the reaction time. After a
// human throw-in they also leave the ball alone while it is in the air, and
// the receiver keeps it at least half a second; a throw nobody takes frees
// them after a few seconds. A pass among the human team is not a new
// possession. Runs after the referee, so it sees the frame a throw-in ends.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class ComputerReaction : Component, IPerFrame
{
    public const int Order = InGameState.Order + 10;
    /// <summary>The longest the computer team waits for a throw-in to be taken.</summary>
    public const float MaxFlightSeconds = 3f;

    public InGameState? inGame;
    public Sphere? sphere;
    /// <summary>Seconds a human player who took the ball in play keeps it before the computer may take it; 0 for none.</summary>
    public float reaction;
    /// <summary>The same for the receiver of a human throw-in.</summary>
    public float throwInReaction = 0.5f;

    Player[] oponents = Array.Empty<Player>();
    InGameState.GameState lastState;
    string lastTeam = "";
    bool holding, awaitingCatch;
    float flight, held, limit;

    public override int ExecutionOrder => Order;

    protected override void OnStart()
    {
        if (inGame is not null) oponents = MatchTags.PlayersOf(inGame.oponents);
    }

    public void OnFrame()
    {
        if (inGame is null || sphere is null) return;
        var state = inGame.state;
        var owner = sphere.owner;
        if (lastState == InGameState.GameState.THROW_IN_DONE && state == InGameState.GameState.PLAYING && ThrowIns.ByHumanTeam(inGame))
        {
            Hold(throwInReaction, catching: true);
            lastTeam = MatchTags.PlayerTeam;
        }
        lastState = state;
        if (state == InGameState.GameState.PLAYING && owner is not null && owner.Tag == MatchTags.PlayerTeam && lastTeam != MatchTags.PlayerTeam && !holding && reaction > 0f)
            Hold(reaction, catching: false);
        if (owner is not null) lastTeam = owner.Tag;
        if (!holding) return;
        if (state != InGameState.GameState.PLAYING) { holding = false; return; }

        float dt = Session.Time.FrameSeconds;
        if (owner is null)
        {
            // In the air after a throw-in; otherwise the human player let go (a pass or a shot).
            flight += dt;
            if (!awaitingCatch || flight > MaxFlightSeconds) holding = false;
        }
        else if (owner.Tag == MatchTags.PlayerTeam)
        {
            awaitingCatch = false;
            held += dt;
            if (held >= limit) holding = false;
        }
        else holding = false;

        if (!holding) return;
        // Written every frame: a player's own countdown recomputes the flag from it.
        foreach (var p in oponents)
        {
            if (p.timeToBeSelectable < dt * 2f) p.timeToBeSelectable = dt * 2f;
            p.temporallyUnselectable = true;
        }
    }

    void Hold(float seconds, bool catching)
    {
        holding = true;
        awaitingCatch = catching;
        flight = held = 0f;
        limit = seconds;
    }
}

// The computer team leaves a human throw-in alone while it is in the air: its
// players stay unselectable (they neither take the ball nor steal it) until a
// player has caught it; a throw nobody takes frees them after a few seconds.
// Once caught, the receiver keeps the ball as every new carrier does
// (CarrierProtection). Runs after the referee, so it sees the frame a
// throw-in ends.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class ComputerReaction : Component, IPerFrame
{
    /// <summary>The longest the computer team waits for a throw-in to be taken.</summary>
    public const float MaxFlightSeconds = 3f;

    public InGameState? InGame;
    public Sphere? Sphere;

    Player[] oponents = Array.Empty<Player>();
    InGameState.GameState lastState;
    bool inFlight;
    float flight;

    public override int ExecutionOrder => FrameOrder.ComputerReaction;

    protected override void OnStart()
    {
        if (InGame is not null) oponents = MatchTags.PlayersOf(InGame.oponents);
    }

    public void OnFrame()
    {
        if (InGame is null || Sphere is null) return;
        var state = InGame.state;
        if (lastState == InGameState.GameState.THROW_IN_DONE && state == InGameState.GameState.PLAYING && ThrowIns.ByHumanTeam(InGame))
        {
            inFlight = true;
            flight = 0f;
        }
        lastState = state;
        if (!inFlight) return;
        float dt = Session.Time.FrameSeconds;
        flight += dt;
        if (state != InGameState.GameState.PLAYING || Sphere.owner is not null || flight > MaxFlightSeconds)
        {
            inFlight = false;
            return;
        }
        // Written every frame: a player's own countdown recomputes the flag from it.
        foreach (var p in oponents)
        {
            if (p.timeToBeSelectable < dt * 2f) p.timeToBeSelectable = dt * 2f;
            p.temporallyUnselectable = true;
        }
    }
}

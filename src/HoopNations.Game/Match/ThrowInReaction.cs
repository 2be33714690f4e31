// After the human team throws in, the computer team leaves the receiver alone
// for a moment: its players stay unselectable (they neither take the ball
// nor steal it) while the throw is in the air, and until the human player who
// took it has held it for the reaction time. A throw nobody takes frees them
// after a few seconds. Runs after the referee, so it sees the frame the
// throw-in ends.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class ThrowInReaction : Component, IPerFrame
{
    public const int Order = InGameState.Order + 10;
    /// <summary>The longest the computer team waits for a throw to be taken.</summary>
    public const float MaxFlightSeconds = 3f;

    public InGameState? inGame;
    public Sphere? sphere;
    /// <summary>Seconds the receiver keeps the ball before the computer team may take it.</summary>
    public float reaction = 0.5f;

    Player[] oponents = Array.Empty<Player>();
    InGameState.GameState lastState;
    bool holding;
    float flight, held;

    public override int ExecutionOrder => Order;

    protected override void OnStart()
    {
        if (inGame is not null) oponents = MatchTags.PlayersOf(inGame.oponents);
    }

    public void OnFrame()
    {
        if (inGame is null || sphere is null) return;
        var state = inGame.state;
        if (lastState == InGameState.GameState.THROW_IN_DONE && state == InGameState.GameState.PLAYING && ThrowIns.ByHumanTeam(inGame))
        {
            holding = true;
            flight = held = 0f;
        }
        lastState = state;
        if (!holding) return;
        if (state != InGameState.GameState.PLAYING) { holding = false; return; }

        float dt = Session.Time.FrameSeconds;
        var owner = sphere.owner;
        if (owner is null)
        {
            flight += dt;
            if (flight > MaxFlightSeconds) holding = false;
        }
        else if (owner.Tag == MatchTags.PlayerTeam)
        {
            held += dt;
            if (held >= reaction) holding = false;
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
}

// Watches a simulated match from outside, after each frame, and counts into
// its outcome: shots released and baskets credited by distance band, time
// each side holds the ball in open play, and steals from a human receiver
// within half a second of his taking a throw-in. Reads the match only.
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Match;

namespace HoopNations.Game.Simulation;

sealed class MatchObserver
{
    public const float QuickStealSeconds = 0.5f;

    readonly GameSession session;
    readonly MatchOutcome outcome;
    Scene? scene;
    Sphere? ball;
    InGameState? referee;
    SceneObject? lastOwner;
    int pointsLocal, pointsVisiting;

    bool watching, received;
    float watchTime;

    public MatchObserver(GameSession session, MatchOutcome outcome)
    {
        this.session = session;
        this.outcome = outcome;
        var record = session.State<MatchRecord>();
        pointsLocal = record.PointsLocal;
        pointsVisiting = record.PointsVisiting;
    }

    public void AfterFrame()
    {
        if (!Bind()) return;
        float dt = session.Time.FrameSeconds;
        var owner = ball!.owner;

        // A release: the carrier let go while shooting.
        if (lastOwner is not null && owner is null && lastOwner.Get<Player>() is { state: Player.Player_State.SHOOTING })
        {
            int band = ShotBands.Of(ball.distThrowed);
            if (lastOwner.Tag == MatchTags.PlayerTeam) outcome.HumanShots[band]++;
            else if (lastOwner.Tag == MatchTags.OponentTeam) outcome.ComputerShots[band]++;
        }
        lastOwner = owner;

        var record = session.State<MatchRecord>();
        if (record.PointsLocal > pointsLocal) outcome.HumanMade[ShotBands.Of(ball.distThrowed)]++;
        if (record.PointsVisiting > pointsVisiting) outcome.ComputerMade[ShotBands.Of(ball.distThrowed)]++;
        pointsLocal = record.PointsLocal;
        pointsVisiting = record.PointsVisiting;

        var state = referee!.state;
        if (state == InGameState.GameState.PLAYING && owner is not null)
        {
            if (owner.Tag == MatchTags.PlayerTeam) outcome.HumanPossession += dt;
            else if (owner.Tag == MatchTags.OponentTeam) outcome.ComputerPossession += dt;
        }
        WatchThrowIn(state, owner, dt);
    }

    void WatchThrowIn(InGameState.GameState state, SceneObject? owner, float dt)
    {
        if (state == InGameState.GameState.THROW_IN_DONE)
        {
            var who = referee!.whoLastTouched;
            bool humanThrew = who is null || who.Tag != MatchTags.PlayerTeam;
            if (humanThrew)
            {
                outcome.HumanThrowIns++;
                watching = true;
                received = false;
                watchTime = 0f;
            }
            return;
        }
        if (!watching) return;
        if (state != InGameState.GameState.PLAYING) { watching = false; return; }
        watchTime += dt;
        if (!received)
        {
            // A throw nobody takes in the time the computer waits for it is a loose ball, not a receiver's.
            if (owner is null) { if (watchTime > ComputerReaction.MaxFlightSeconds) watching = false; return; }
            if (owner.Tag == MatchTags.PlayerTeam) { received = true; watchTime = 0f; }
            else watching = false;   // taken in the air: an interception, not a steal from a standing receiver
            return;
        }
        if (watchTime > QuickStealSeconds) { watching = false; return; }
        // Passed or shot on in time: whatever follows is not a steal from the receiver.
        if (owner is null) { watching = false; return; }
        if (owner.Tag == MatchTags.OponentTeam)
        {
            outcome.QuickSteals++;
            watching = false;
        }
    }

    bool Bind()
    {
        var current = session.Scenes.Current;
        if (current != scene)
        {
            scene = current;
            ball = current.FindFirst<Sphere>();
            referee = current.FindFirst<InGameState>();
            lastOwner = null;
            watching = false;
        }
        return ball is not null && referee is not null;
    }
}

// Watches a simulated match from outside, after each frame, and counts into
// its outcome: shots released and baskets credited by distance band, time
// each side holds the ball in open play, steals from a human receiver within
// half a second of his taking a throw-in, and the pace of play (PaceCounter
// says what its figures mean). Reads the match only, allocates nothing per
// frame once a scene is bound.
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Match;

namespace HoopNations.Game.Simulation;

sealed class MatchObserver
{
    public const float QuickStealSeconds = 0.5f;
    /// <summary>The picture the ball must stay in: the window the match is framed for.</summary>
    public const float ViewAspect = Camera_Game.PictureAspect;

    readonly GameSession session;
    readonly MatchOutcome outcome;
    Scene? scene;
    Sphere? ball;
    InGameState? referee;
    int shotsSeen;
    bool shotPending;
    Camera? matchCamera;
    CapsuleCollider[] capsules = Array.Empty<CapsuleCollider>();
    BodyOverlap.Upright[] bodies = Array.Empty<BodyOverlap.Upright>();
    readonly PaceCounter pace;
    int pointsLocal, pointsVisiting;

    bool watching, received;
    float watchTime;

    public MatchObserver(GameSession session, MatchOutcome outcome)
    {
        this.session = session;
        this.outcome = outcome;
        pace = new PaceCounter(outcome);
        var record = session.State<MatchRecord>();
        pointsLocal = record.PointsLocal;
        pointsVisiting = record.PointsVisiting;
    }

    public void AfterFrame()
    {
        if (!Bind()) return;
        float dt = session.Time.FrameSeconds;
        var owner = ball!.owner;

        // A release, counted by the ball: a dunk's clip can end in its release frame, and a
        // rebound taken in that frame never shows the ball loose.
        bool shot = ball.ShotsReleased != shotsSeen;
        shotsSeen = ball.ShotsReleased;
        if (shot && ball.LastShooter is { } shooter)
        {
            int band = ShotBands.Of(ball.distThrowed);
            if (shooter.Tag == MatchTags.PlayerTeam) outcome.HumanShots[band]++;
            else outcome.ComputerShots[band]++;
        }

        // A shot is made when a basket is credited before anyone takes the ball in play again; a
        // throw-in that drops through a ring counts on the board but is no field goal.
        if (shot) shotPending = true;
        else if (owner is not null && referee!.state == InGameState.GameState.PLAYING) shotPending = false;
        var record = session.State<MatchRecord>();
        if (shotPending && record.PointsLocal > pointsLocal) { outcome.HumanMade[ShotBands.Of(ball.distThrowed)]++; shotPending = false; }
        if (shotPending && record.PointsVisiting > pointsVisiting) { outcome.ComputerMade[ShotBands.Of(ball.distThrowed)]++; shotPending = false; }
        pointsLocal = record.PointsLocal;
        pointsVisiting = record.PointsVisiting;

        var state = referee!.state;
        if (state == InGameState.GameState.PLAYING && owner is not null)
        {
            if (owner.Tag == MatchTags.PlayerTeam) outcome.HumanPossession += dt;
            else if (owner.Tag == MatchTags.OponentTeam) outcome.ComputerPossession += dt;
        }
        WatchThrowIn(state, owner, dt);

        var carrier = owner is null ? TeamSide.None
            : owner.Tag == MatchTags.PlayerTeam ? TeamSide.Human
            : owner.Tag == MatchTags.OponentTeam ? TeamSide.Computer : TeamSide.None;
        bool crowded = state == InGameState.GameState.PLAYING && Crowded();
        bool? inView = matchCamera is not null && Camera.Drawing(session) == matchCamera
            ? matchCamera.Shows(ball.Transform.Position, ViewAspect)
            : null;
        pace.Frame(new PaceFrame(state, carrier, shot, dt, crowded, inView));
    }

    bool Crowded()
    {
        int n = 0;
        for (int i = 0; i < capsules.Length; i++)
            if (capsules[i].SceneObject.IsOnInHierarchy) bodies[n++] = BodyOverlap.Upright.Of(capsules[i]);
        return BodyOverlap.Crowded(bodies.AsSpan(0, n));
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
            shotsSeen = 0;
            shotPending = false;
            watching = false;
            matchCamera = referee?.SceneObject.Get<Camera>();
            capsules = referee is null ? Array.Empty<CapsuleCollider>() : CapsulesOf(referee);
            bodies = new BodyOverlap.Upright[capsules.Length];
            pace.NewPeriod();
        }
        return ball is not null && referee is not null;
    }

    // The bodies of both teams' players on court, looked up once a scene.
    static CapsuleCollider[] CapsulesOf(InGameState referee)
    {
        var found = new List<CapsuleCollider>();
        foreach (var team in new[] { referee.players, referee.oponents })
            foreach (var p in team)
                if (p.Get<CapsuleCollider>() is { } c) found.Add(c);
        return found.ToArray();
    }
}

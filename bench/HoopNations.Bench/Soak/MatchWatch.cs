// Watches one autoplayed match from outside, frame by frame, through the
// referee's and the ball's public fields: time spent in throw-in states, the
// longest stop of each kind, runs of throw-ins that nobody touched, steals and
// throw-ins first touched by the throwing side, steals taken straight back,
// and the board when the match is decided.
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Bench.Soak;

sealed class MatchWatch
{
    const int StealBackFrames = 10, StealBackLater = 30;

    readonly GameSession session;
    readonly bool tournament;

    Scene? scene;
    InGameState? referee;
    Sphere? ball;
    bool armed;          // the referee of this scene has started and its period is running
    bool periodOver;
    bool secondHalf;
    int matchStatusAtStart;

    InGameState.GameState lastState;
    double stateSeconds;
    bool wasThrowIn;
    bool throwPending;
    SceneObject? touchedAtThrow;
    string? throwingSide;
    int untouchedRun;

    SceneObject? lastOwner;
    long frame;
    long lastStealFrame = long.MinValue;
    string? lastStealFrom;

    public MatchWatch(GameSession session, bool tournament)
    {
        this.session = session;
        this.tournament = tournament;
    }

    public double LiveSeconds, ThrowInSeconds, LongestStop;
    public string LongestStopState = "";
    public int StopsOver10s, LongestUntouchedRun, ThrowIns, UntouchedThrowIns, ThrowInsKept, Steals, StolenBack, StolenBackLater, Periods;
    public bool Decided;
    public int Home, Away;

    public void AfterFrame(float dt)
    {
        frame++;
        var current = session.Scenes.Current;
        if (current != scene) Rebind(current);
        if (referee is null || ball is null) return;

        bool flagNow = tournament ? referee.roundFlag : referee.flag;
        if (!armed && !periodOver && flagNow) { armed = true; Periods++; }
        if (armed && !flagNow)
        {
            armed = false;
            periodOver = true;
            if (IsDecided()) Decide();
        }
        if (!armed) return;

        LiveSeconds += dt;
        var state = referee.state;
        bool throwIn = state >= InGameState.GameState.THROW_IN && state <= InGameState.GameState.THROW_IN_DONE;
        if (throwIn) ThrowInSeconds += dt;

        stateSeconds = state == lastState ? stateSeconds + dt : dt;
        lastState = state;
        if (state != InGameState.GameState.PLAYING && stateSeconds > LongestStop) { LongestStop = stateSeconds; LongestStopState = state.ToString(); }
        if (state != InGameState.GameState.PLAYING && stateSeconds > 10.0 && stateSeconds - dt <= 10.0) StopsOver10s++;

        // A throw-in is untouched when play stops again before any player had the ball or touched it.
        if (state == InGameState.GameState.PLAYING && wasThrowIn)
        {
            ThrowIns++;
            throwPending = true;
            touchedAtThrow = referee.lastTouched;
            throwingSide = referee.candidateToThrowIn?.Tag;
        }
        if (throwPending)
        {
            if (state == InGameState.GameState.PLAYING && (ball.owner is not null || referee.lastTouched != touchedAtThrow))
            {
                throwPending = false;
                untouchedRun = 0;
                if ((ball.owner ?? referee.lastTouched)?.Tag == throwingSide) ThrowInsKept++;
            }
            else if (state != InGameState.GameState.PLAYING)
            {
                throwPending = false;
                UntouchedThrowIns++;
                untouchedRun++;
                LongestUntouchedRun = Math.Max(LongestUntouchedRun, untouchedRun);
            }
        }
        wasThrowIn = throwIn;

        // A steal: the ball goes straight from one side's hands to the other's.
        var owner = ball.owner;
        if (owner is not null && lastOwner is not null && owner != lastOwner && owner.Tag != lastOwner.Tag)
        {
            Steals++;
            if (frame - lastStealFrame <= StealBackFrames && lastStealFrom == owner.Tag) StolenBack++;
            if (frame - lastStealFrame <= StealBackLater && lastStealFrom == owner.Tag) StolenBackLater++;
            lastStealFrame = frame;
            lastStealFrom = lastOwner.Tag;
        }
        lastOwner = owner;
    }

    void Rebind(Scene current)
    {
        scene = current;
        referee = current.FindFirst<InGameState>();
        ball = current.FindFirst<Sphere>();
        armed = false;
        periodOver = false;
        wasThrowIn = false;
        throwPending = false;
        lastOwner = null;
        var store = session.Settings;
        secondHalf = store.Read(tournament ? StoredKeys.Touround : StoredKeys.Round) == 2;
        matchStatusAtStart = store.Read(StoredKeys.MatchStatus);
    }

    // The end of the second half (or of an extra period) that did not end in a tournament tie.
    bool IsDecided()
    {
        if (!secondHalf) return false;
        return !tournament || session.Settings.Read(StoredKeys.MatchStatus) != matchStatusAtStart;
    }

    void Decide()
    {
        Decided = true;
        Home = Shown(0);
        Away = Shown(1);
    }

    /// <summary>
    /// Whether the board still shows the totals it showed when the match was decided; a scene left
    /// meanwhile (a dialog's button pressed) has no board to compare.
    /// </summary>
    public bool BoardAsDecided() => session.Scenes.Current != scene || (Shown(0) == Home && Shown(1) == Away);

    int Shown(int i) => referee is not null && i < referee.textx.Length && int.TryParse(referee.textx[i].Content, out int v) ? v : 0;
}

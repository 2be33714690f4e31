// Counts the box score as the match plays, after each frame's work, from what
// the ball and the referee show. What counts, and for whom:
//
// - Points: every rise of a side's score, to the shooter when a shot of that
//   side is on its way (released, nobody took the ball in play since), else
//   to the side's last carrier before play stopped: the players always add up
//   to the scoreboard.
// - Shots: every release by a shooter, in the band of its distance; made when
//   his side's score rises before anybody takes the ball in play again (a
//   throw-in that drops through counts on the board, not as a shot made).
//   Dunks: made shots released from the dunk clip.
// - Steals: the ball going straight from one team's carrier to the other's in
//   open play, to the one who took it.
// - Passes completed: a pass from a player's hands that a team-mate takes in
//   open play before anyone else has the ball (the referee's throw-ins are
//   not passes of a player).
// - Possession: seconds of open play with the ball.
// Nothing counts once the period's horn has gone. Half time and the tie
// before an extra period store the figures so far (BoxScoreCarry), and the
// next period's keeper starts from them. Allocates nothing per frame.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Progression;
using HoopNations.Game.Simulation;

namespace HoopNations.Game.Match;

public sealed class BoxScoreKeeper : Component, IAfterFrame
{
    public InGameState? Referee;
    public Sphere? Ball;

    /// <summary>The player's team and the computer's, once the first frame has run.</summary>
    public BoxTeam? Own { get; private set; }
    public BoxTeam? Other { get; private set; }

    /// <summary>False when a side's stored figures of earlier periods could not be used: the table then counts less than the scoreboard.</summary>
    public bool EarlierPeriodsKept { get; private set; } = true;

    public override int ExecutionOrder => FrameOrder.BoxScore;

    int shotsSeen, passesSeen, pointsLocal, pointsVisiting;
    bool stored;
    SceneObject? lastCarrier, pendingPasser;
    // The shot on its way: its shooter's line and side, its band and whether it was a dunk.
    BoxLine? shotLine;
    int shotSide, shotBand;
    bool shotDunk;
    readonly BoxLine?[] lastHolder = new BoxLine?[2];

    public void OnAfterFrame()
    {
        if (Referee is null || Ball is null) return;
        if (Own is null) Bind(Referee);
        if (Referee.PeriodOver)
        {
            if (Referee.ScoresStored && !stored) Store();
            return;
        }
        Count(Referee, Ball, Session.Time.FrameSeconds);
    }

    void Count(InGameState referee, Sphere ball, float dt)
    {
        var state = referee.state;
        bool open = state == InGameState.GameState.PLAYING;
        bool stopped = state is InGameState.GameState.SCORED or InGameState.GameState.PREPARE_TO_KICK_OFF;
        var owner = ball.owner;

        bool shot = ball.ShotsReleased != shotsSeen;
        if (shot)
        {
            shotsSeen = ball.ShotsReleased;
            pendingPasser = null;
            shotLine = LineOf(ball.LastShooter, out shotSide);
            shotBand = ShotBands.Of(ball.distThrowed);
            shotDunk = ball.LastShotDunk;
            if (shotLine is not null) shotLine.Shots[shotBand]++;
        }
        if (ball.PassesReleased != passesSeen)
        {
            passesSeen = ball.PassesReleased;
            pendingPasser = ball.LastPasser;
        }

        var ownerLine = LineOf(owner, out int ownerSide);
        if (owner is not null)
        {
            if (open && !shot) shotLine = null;
            if (pendingPasser is not null)
            {
                var passer = LineOf(pendingPasser, out int passerSide);
                if (open && owner != pendingPasser && passer is not null && ownerLine is not null && passerSide == ownerSide) passer.Passes++;
                pendingPasser = null;
            }
            if (open && ownerLine is not null)
            {
                ownerLine.Possession += dt;
                if (LineOf(lastCarrier, out int lastSide) is not null && lastSide != ownerSide) ownerLine.Steals++;
            }
            if (!stopped && ownerLine is not null) lastHolder[ownerSide] = ownerLine;
        }
        lastCarrier = owner;

        Credit(0, referee.score_local - pointsLocal);
        Credit(1, referee.score_visiting - pointsVisiting);
        pointsLocal = referee.score_local;
        pointsVisiting = referee.score_visiting;
    }

    void Credit(int side, int points)
    {
        if (points <= 0) return;
        var team = side == 0 ? Own! : Other!;
        bool fieldGoal = shotLine is not null && shotSide == side;
        var scorer = fieldGoal ? shotLine : lastHolder[side] ?? (team.Lines.Length > 0 ? team.Lines[0] : null);
        if (scorer is null) return;
        scorer.Points += points;
        if (!fieldGoal) return;
        scorer.Made[shotBand]++;
        if (shotDunk) scorer.Dunks++;
        shotLine = null;
    }

    // The line of a player of either team, and his side (0 the player's team, 1 the computer's).
    BoxLine? LineOf(SceneObject? who, out int side)
    {
        side = -1;
        if (who is null) return null;
        var own = Own!.Players;
        for (int i = 0; i < own.Length; i++) if (own[i].SceneObject == who) { side = 0; return Own.Lines[i]; }
        var other = Other!.Players;
        for (int i = 0; i < other.Length; i++) if (other[i].SceneObject == who) { side = 1; return Other.Lines[i]; }
        return null;
    }

    void Bind(InGameState referee)
    {
        Own = new BoxTeam(MatchTags.PlayersOf(referee.players));
        Other = new BoxTeam(MatchTags.PlayersOf(referee.oponents));
        pointsLocal = referee.score_local;
        pointsVisiting = referee.score_visiting;
        var store = Session.Settings;
        if (!LaterPeriod(store, out string ownScore, out string otherScore)) return;
        bool own = BoxScoreCarry.Restore(store, Session.Log, 0, Own.Lines, store.Read(ownScore));
        bool other = BoxScoreCarry.Restore(store, Session.Log, 1, Other.Lines, store.Read(otherScore));
        EarlierPeriodsKept = own && other;
    }

    // A second half or extra period carries the scores, and the figures, of the periods before it.
    static bool LaterPeriod(Engine.Storage.SettingsStore store, out string ownScore, out string otherScore)
    {
        switch (store.Read(StoredKeys.Type))
        {
            case StoredKeys.LevelMode:
                (ownScore, otherScore) = (StoredKeys.PlayerScore, StoredKeys.VisitingScore);
                return store.Read(StoredKeys.Round) >= 2;
            case StoredKeys.Tournament:
                (ownScore, otherScore) = (StoredKeys.TeamScore, StoredKeys.VisitTeamScore);
                return store.Read(StoredKeys.Touround) >= 2;
            default:
                (ownScore, otherScore) = ("", "");
                return false;
        }
    }

    void Store()
    {
        stored = true;
        BoxScoreCarry.Store(Session.Settings, 0, Own!.Lines);
        BoxScoreCarry.Store(Session.Settings, 1, Other!.Lines);
    }
}

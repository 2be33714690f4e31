// Keeps the box score of the match as it plays: after each frame's work it
// reads what the ball and the referee show and hands it to BoxScoreCount,
// which holds the rules. Nothing counts once the period's horn has gone.
// Half time and the tie before an extra period store the figures so far
// (BoxScoreCarry), and the next period's keeper starts from them.
// Allocates nothing per frame.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using HoopNations.Game.Progression;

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

    BoxScoreCount? count;
    bool stored;

    public void OnAfterFrame()
    {
        if (Referee is null || Ball is null) return;
        if (count is null) Bind(Referee);
        if (Referee.PeriodOver)
        {
            if (Referee.ScoresStored && !stored) Store();
            return;
        }
        var b = Ball;
        count!.Frame(new BoxFrame(Referee.state, Who(b.owner),
            b.ShotsReleased, Who(b.LastShooter), b.distThrowed, b.LastShotDunk,
            b.PassesReleased, Who(b.LastPasser),
            Referee.score_local, Referee.score_visiting, Session.Time.FrameSeconds));
    }

    BoxPlayer Who(SceneObject? o)
    {
        if (o is null) return BoxPlayer.Nobody;
        var own = Own!.Players;
        for (int i = 0; i < own.Length; i++) if (own[i].SceneObject == o) return new BoxPlayer(0, i);
        var other = Other!.Players;
        for (int i = 0; i < other.Length; i++) if (other[i].SceneObject == o) return new BoxPlayer(1, i);
        return BoxPlayer.Nobody;
    }

    void Bind(InGameState referee)
    {
        Own = new BoxTeam(MatchTags.PlayersOf(referee.players));
        Other = new BoxTeam(MatchTags.PlayersOf(referee.oponents));
        count = new BoxScoreCount(Own.Lines, Other.Lines, referee.score_local, referee.score_visiting);
        var store = Session.Settings;
        if (!LaterPeriod(store, out string ownScore, out string otherScore)) return;
        bool own = BoxScoreCarry.Restore(store, Session.Log, 0, Own.Lines, store.Read(ownScore));
        bool other = BoxScoreCarry.Restore(store, Session.Log, 1, Other.Lines, store.Read(otherScore));
        EarlierPeriodsKept = own && other;
    }

    // A second half or extra period carries the scores, and the figures, of the periods before it; a court
    // entered with its level already won ("Round" 3) plays no period and carries nothing.
    static bool LaterPeriod(SettingsStore store, out string ownScore, out string otherScore)
    {
        switch (store.Read(StoredKeys.Type))
        {
            case StoredKeys.LevelMode:
                (ownScore, otherScore) = (StoredKeys.PlayerScore, StoredKeys.VisitingScore);
                return store.Read(StoredKeys.Round) == 2;
            case StoredKeys.Tournament:
                (ownScore, otherScore) = (StoredKeys.TeamScore, StoredKeys.VisitTeamScore);
                return store.Read(StoredKeys.Touround) == 2;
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

// The rules of the box score, as plain code fed one frame at a time (the
// keeper reads the frames off the match). What counts, and for whom:
//
// - Points: every rise of a side's score, to the shooter when a shot of that
//   side is on its way (released, nobody took the ball in play since), else
//   to the side's last carrier before play stopped (a throw-in that drops
//   through): the players always add up to the scoreboard.
// - Shots: every release by a shooter, in the band of its distance; made when
//   his side's score rises before anybody takes the ball in play again.
//   Dunks: made shots released from the dunk clip.
// - Steals: the ball going straight from one team's carrier to the other's in
//   open play, to the one who took it.
// - Passes completed: a pass from a player's hands that a team-mate takes in
//   open play before anyone else has the ball (the referee's throw-ins are
//   not a player's passes).
// - Possession: seconds of open play with the ball.
// Carriers while play stands (a basket's wait, the walk home before a
// kick-off) are no one's: players pass the ball on their way.
using HoopNations.Game.Simulation;

namespace HoopNations.Game.Match;

/// <summary>A player by side (0 the player's team, 1 the computer's, -1 nobody) and place in his team.</summary>
public readonly record struct BoxPlayer(int Side, int Slot)
{
    public static readonly BoxPlayer Nobody = new(-1, -1);
    public bool IsSomebody => Side >= 0;
}

/// <summary>What a frame of the match came to, as the box score needs it; counters are the ball's running counts.</summary>
public readonly record struct BoxFrame(
    InGameState.GameState State, BoxPlayer Owner,
    int ShotsReleased, BoxPlayer LastShooter, float ShotDistance, bool ShotDunk,
    int PassesReleased, BoxPlayer LastPasser,
    int ScoreLocal, int ScoreVisiting, float Seconds);

public sealed class BoxScoreCount
{
    readonly BoxLine[][] sides;
    int shotsSeen, passesSeen, pointsLocal, pointsVisiting;
    BoxPlayer lastCarrier = BoxPlayer.Nobody, pendingPasser = BoxPlayer.Nobody, shooter = BoxPlayer.Nobody;
    int shotBand;
    bool shotDunk;
    readonly BoxPlayer[] lastHolder = [BoxPlayer.Nobody, BoxPlayer.Nobody];

    /// <param name="scoreLocal">The live scores when counting starts.</param>
    public BoxScoreCount(BoxLine[] own, BoxLine[] other, int scoreLocal = 0, int scoreVisiting = 0)
    {
        sides = [own, other];
        pointsLocal = scoreLocal;
        pointsVisiting = scoreVisiting;
    }

    public void Frame(in BoxFrame f)
    {
        bool open = f.State == InGameState.GameState.PLAYING;
        bool stopped = f.State is InGameState.GameState.SCORED or InGameState.GameState.PREPARE_TO_KICK_OFF;

        bool shot = f.ShotsReleased != shotsSeen;
        if (shot)
        {
            shotsSeen = f.ShotsReleased;
            pendingPasser = BoxPlayer.Nobody;
            shooter = f.LastShooter;
            shotBand = ShotBands.Of(f.ShotDistance);
            shotDunk = f.ShotDunk;
            if (Line(shooter) is { } s) s.Shots[shotBand]++;
        }
        if (f.PassesReleased != passesSeen)
        {
            passesSeen = f.PassesReleased;
            pendingPasser = f.LastPasser;
        }

        var owner = f.Owner;
        if (owner.IsSomebody && Line(owner) is { } carrier)
        {
            if (open && !shot) shooter = BoxPlayer.Nobody;
            if (pendingPasser.IsSomebody)
            {
                if (open && owner != pendingPasser && owner.Side == pendingPasser.Side) Line(pendingPasser)!.Passes++;
                pendingPasser = BoxPlayer.Nobody;
            }
            if (open)
            {
                carrier.Possession += f.Seconds;
                if (lastCarrier.IsSomebody && lastCarrier.Side != owner.Side) carrier.Steals++;
            }
            if (!stopped) lastHolder[owner.Side] = owner;
        }
        lastCarrier = Line(owner) is null ? BoxPlayer.Nobody : owner;

        Credit(0, f.ScoreLocal - pointsLocal);
        Credit(1, f.ScoreVisiting - pointsVisiting);
        pointsLocal = f.ScoreLocal;
        pointsVisiting = f.ScoreVisiting;
    }

    void Credit(int side, int points)
    {
        if (points <= 0) return;
        bool fieldGoal = shooter.Side == side && Line(shooter) is not null;
        var scorer = Line(fieldGoal ? shooter : lastHolder[side]) ?? (sides[side].Length > 0 ? sides[side][0] : null);
        if (scorer is null) return;
        scorer.Points += points;
        if (!fieldGoal) return;
        scorer.Made[shotBand]++;
        if (shotDunk) scorer.Dunks++;
        shooter = BoxPlayer.Nobody;
    }

    BoxLine? Line(BoxPlayer p) =>
        p.Side is 0 or 1 && p.Slot >= 0 && p.Slot < sides[p.Side].Length ? sides[p.Side][p.Slot] : null;
}

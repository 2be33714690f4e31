// The pace of play, counted from what the end of each frame of a match shows
// (MatchObserver reads it off the scene). What is counted, and how:
//
// - Open play: frames in the PLAYING state. Figures "per minute" divide by its
//   seconds, which are the match clock's.
// - Possession: a run of the ball with one team. One begins on the first frame
//   whose carrier belongs to another team than the last carrier seen in the
//   period (or is the period's first carrier); frames with a loose ball between
//   two carriers of one team do not break it, so a team that gets a loose ball
//   or a throw-in back keeps its possession. Carriers during SCORED and
//   PREPARE_TO_KICK_OFF (players walking home past the ball) are not counted.
//   A period starts with nobody in possession.
// - Steal: an open-play frame whose carrier belongs to the other team than the
//   carrier at the end of the frame before: the ball went from hand to hand by
//   contact, with no release (no loose frame) between.
// - Shot: a release by a shooting carrier (the observer says which frame).
// - Kick-off: the first open-play frame of a period (the ball dropped at the
//   centre), or the first after the throw-in that follows a basket. The time to
//   the first shot is the open-play seconds from a kick-off to the next shot
//   of either team, the kick-off frame included; a kick-off followed by a
//   basket without a shot, or by the end of the period, gives no time.
// - Crowded frame: an open-play frame in which two players' bodies overlap
//   (BodyOverlap says how deep counts).
// - Ball in view: a frame drawn by the match camera in which the ball is
//   inside its picture; frames another camera draws (half time) do not count.
using HoopNations.Game.Match;

namespace HoopNations.Game.Simulation;

/// <summary>The team whose player carries the ball, if any.</summary>
public enum TeamSide { None, Human, Computer }

/// <summary>One frame of a match as the pace counter needs it.</summary>
/// <param name="BallInView">Whether the ball is inside the match camera's picture; null when another camera draws.</param>
public readonly record struct PaceFrame(InGameState.GameState State, TeamSide Carrier, bool Shot, float Seconds, bool Crowded, bool? BallInView);

public sealed class PaceCounter
{
    readonly MatchOutcome outcome;
    TeamSide possession, lastCarrier;
    bool kickOffPending = true, timing;
    float sinceKickOff;

    public PaceCounter(MatchOutcome outcome) => this.outcome = outcome;

    /// <summary>A new period (a new match scene) begins.</summary>
    public void NewPeriod()
    {
        possession = TeamSide.None;
        lastCarrier = TeamSide.None;
        kickOffPending = true;
        timing = false;
    }

    public void Frame(in PaceFrame f)
    {
        bool open = f.State == InGameState.GameState.PLAYING;
        bool stopped = f.State is InGameState.GameState.SCORED or InGameState.GameState.PREPARE_TO_KICK_OFF;

        if (f.BallInView is bool seen)
        {
            outcome.ViewedFrames++;
            if (seen) outcome.BallInViewFrames++;
        }

        if (f.State == InGameState.GameState.SCORED)
        {
            timing = false;
            kickOffPending = true;
        }

        if (open)
        {
            outcome.OpenPlaySeconds += f.Seconds;
            outcome.OpenPlayFrames++;
            if (f.Crowded) outcome.CrowdedFrames++;
            if (kickOffPending)
            {
                kickOffPending = false;
                timing = true;
                sinceKickOff = 0f;
            }
            if (timing) sinceKickOff += f.Seconds;
            if (f.Shot && timing)
            {
                outcome.KickOffToShot.Add(sinceKickOff);
                timing = false;
            }
            if (f.Carrier != TeamSide.None && lastCarrier != TeamSide.None && f.Carrier != lastCarrier) outcome.Steals++;
        }

        if (!stopped && f.Carrier != TeamSide.None && f.Carrier != possession)
        {
            possession = f.Carrier;
            outcome.Possessions++;
        }
        lastCarrier = f.Carrier;
    }
}

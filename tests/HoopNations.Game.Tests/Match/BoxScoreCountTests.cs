// The box score's rules on scripted frames: who a basket's points go to and
// when a shot counts as made, dunks and three-pointers, steals straight from
// hand to hand, passes a team-mate takes in play, and time with the ball in
// open play only. Two players a side: "own0", "own1", "opp0", "opp1".
using System.Globalization;
using HoopNations.Game.Match;
using static HoopNations.Game.Match.InGameState.GameState;

namespace HoopNations.Game.Tests.Match;

/// <summary>
/// Feeds hand-written frames to BoxScoreCount and compares the lines it fills with expected text. A
/// Script builds the frames step by step, Cases pairs each script with the figures expected for
/// both sides, and Figures turns a BoxLine into the same text form. No scene or session is
/// involved, so a case depends only on its frames.
/// </summary>
public sealed class BoxScoreCountTests
{
    /// <summary>
    /// The first number is the side, 0 for own and 1 for the opponents; the second is the player's
    /// place in that side's array of lines.
    /// </summary>
    static readonly BoxPlayer Own0 = new(0, 0), Own1 = new(0, 1), Opp0 = new(1, 0), Nobody = BoxPlayer.Nobody;

    // A running script: each step is one frame of a tenth of a second; the counters carry on from the step before.
    public sealed class Script
    {
        public readonly List<BoxFrame> Frames = new();
        /// <summary>
        /// Running totals, never set back within a script. A shot, pass or basket therefore shows
        /// in the frames as a total that is higher than in the frame before.
        /// </summary>
        int shots, passes, local, visiting;
        BoxPlayer shooter = Nobody, passer = Nobody;
        float distance;
        bool dunk;

        /// <summary>
        /// Adds frames with the current totals and last shot unchanged. Each lasts 0.1 seconds, so
        /// ten frames of holding in open play are expected as 1.0 seconds of possession.
        /// </summary>
        public Script Hold(InGameState.GameState state, BoxPlayer owner, int frames = 1)
        {
            for (int i = 0; i < frames; i++) Frames.Add(new BoxFrame(state, owner, shots, shooter, distance, dunk, passes, passer, local, visiting, 0.1f));
            return this;
        }
        /// <summary>
        /// Adds a frame itself, with the ball in nobody's hands, so the shooter's possession ends
        /// there. Pass does the same.
        /// </summary>
        public Script Shoot(BoxPlayer who, float from, bool isDunk = false)
        {
            shots++; shooter = who; distance = from; dunk = isDunk;
            return Hold(PLAYING, Nobody);
        }
        public override string ToString() => $"{Frames.Count} frames";
        public Script Pass(BoxPlayer who) { passes++; passer = who; return Hold(PLAYING, Nobody); }
        /// <summary>
        /// Raises the side's total and names no player; finding whose points they are is left to
        /// the code under test.
        /// </summary>
        public Script Score(int side, int points, InGameState.GameState state = SCORED)
        {
            if (side == 0) local += points; else visiting += points;
            return Hold(state, Nobody);
        }
    }

    /// <summary>
    /// Each entry holds a name, a script and the expected lines of own and other players. In the
    /// first, Own0 holds the ball for ten frames and shoots from 4.5, which falls in the second
    /// band, and two points follow: "2 | 0/0 1/1 0/0 0/0 | 0 0 0 | 1.0". In the steal case the ball
    /// passes from Own0 to Opp0 in adjacent frames and counts; the frame with nobody before Own1
    /// takes it makes that one no steal.
    /// </summary>
    public static TheoryData<string, Script, string[], string[]> Cases => new()
    {
        { "a basket after a shot is the shooter's, made in its band",
          new Script().Hold(PLAYING, Own0, 10).Shoot(Own0, 4.5f).Hold(SCORED, Nobody, 5).Score(0, 2),
          ["2 | 0/0 1/1 0/0 0/0 | 0 0 0 | 1.0", "0 | 0/0 0/0 0/0 0/0 | 0 0 0 | 0.0"], [Zero, Zero] },
        { "a three from beyond 7, and a dunk",
          new Script().Hold(PLAYING, Own0).Shoot(Own0, 7.5f).Score(0, 3).Hold(PLAYING, Own1).Shoot(Own1, 1.5f, isDunk: true).Score(0, 2),
          ["3 | 0/0 0/0 0/0 1/1 | 0 0 0 | 0.1", "2 | 1/1 0/0 0/0 0/0 | 1 0 0 | 0.1"], [Zero, Zero] },
        { "a team-mate who touches the ball during the basket's wait does not take the points",
          new Script().Hold(PLAYING, Own0).Shoot(Own0, 2f).Hold(SCORED, Own1, 3).Score(0, 2),
          ["2 | 1/1 0/0 0/0 0/0 | 0 0 0 | 0.1", Zero], [Zero, Zero] },
        { "a rebound taken in play ends the shot: a throw-in that drops through later is the thrower's, and no shot made",
          new Script().Hold(PLAYING, Own0).Shoot(Own0, 2f).Hold(PLAYING, Opp0, 2).Hold(PLAYING, Nobody).Hold(THROW_IN_DOING, Own1, 2).Hold(THROW_IN_DONE, Nobody).Score(0, 2),
          ["0 | 0/1 0/0 0/0 0/0 | 0 0 0 | 0.1", "2 | 0/0 0/0 0/0 0/0 | 0 0 0 | 0.0"], ["0 | 0/0 0/0 0/0 0/0 | 0 0 0 | 0.2", Zero] },
        { "a steal is hand to hand in open play; a ball won from the floor is none",
          new Script().Hold(PLAYING, Own0, 3).Hold(PLAYING, Opp0, 2).Hold(PLAYING, Nobody).Hold(PLAYING, Own1),
          ["0 | 0/0 0/0 0/0 0/0 | 0 0 0 | 0.3", "0 | 0/0 0/0 0/0 0/0 | 0 0 0 | 0.1"], ["0 | 0/0 0/0 0/0 0/0 | 0 1 0 | 0.2", Zero] },
        { "a pass counts when a team-mate takes it in play, not when it is intercepted or taken at a throw-in",
          new Script().Hold(PLAYING, Own0).Pass(Own0).Hold(PLAYING, Own1).Pass(Own1).Hold(PLAYING, Opp0).Pass(Opp0).Hold(THROW_IN, new BoxPlayer(1, 1)),
          ["0 | 0/0 0/0 0/0 0/0 | 0 0 1 | 0.1", "0 | 0/0 0/0 0/0 0/0 | 0 0 0 | 0.1"], ["0 | 0/0 0/0 0/0 0/0 | 0 0 0 | 0.1", Zero] },
        { "time with the ball counts in open play only",
          new Script().Hold(THROW_IN_CHASING, Own0, 5).Hold(PREPARE_TO_KICK_OFF, Own0, 5).Hold(PLAYING, Own0, 5),
          ["0 | 0/0 0/0 0/0 0/0 | 0 0 0 | 0.5", Zero], [Zero, Zero] },
    };

    /// <summary>
    /// A player with nothing to his name. It must match the output of Figures character for
    /// character, as the lines are compared as text.
    /// </summary>
    const string Zero = "0 | 0/0 0/0 0/0 0/0 | 0 0 0 | 0.0";

    [Theory]
    [MemberData(nameof(Cases))]
    public void Frames_count_for_the_right_player(string _, Script script, string[] own, string[] other)
    {
        // Fresh lines for every case, since the count writes its results into the arrays it is
        // given.
        var ownLines = new[] { new BoxLine(), new BoxLine() };
        var otherLines = new[] { new BoxLine(), new BoxLine() };
        var count = new BoxScoreCount(ownLines, otherLines);
        // The order matters: steals, passes and made shots depend on what earlier frames showed.
        foreach (var f in script.Frames) count.Frame(f);
        Assert.Equal(own, ownLines.Select(Figures));
        Assert.Equal(other, otherLines.Select(Figures));
    }

    // Points | made/taken in each band | dunks, steals, passes | seconds with the ball.
    static string Figures(BoxLine l) =>
        $"{l.Points} | {string.Join(' ', l.Made.Zip(l.Shots, (m, s) => $"{m}/{s}"))} | {l.Dunks} {l.Steals} {l.Passes} | {l.Possession.ToString("0.0", CultureInfo.InvariantCulture)}";
}

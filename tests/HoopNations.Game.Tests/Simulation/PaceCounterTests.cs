// The pace counter on short scripted matches, one half-second frame a token:
// the state (P playing, S scored, K prepare to kick off, T throw-in), the
// carrier's team (h human, c computer, - nobody), then marks: * a shot,
// # bodies overlap, v / x the ball in / out of the match camera's picture.
// "|" starts a new period.
using System.Globalization;
using HoopNations.Game.Simulation;
using static HoopNations.Game.Match.InGameState;

namespace HoopNations.Game.Tests.Simulation;

public class PaceCounterTests
{
    const float Frame = 0.5f;

    [Theory]
    // possessions and steals
    [InlineData("Ph P- P- Ph", 1, 0, "")]                 // a loose ball between two carriers of one team
    [InlineData("Ph Pc Ph", 3, 2, "")]                    // hand to hand, twice
    [InlineData("Ph P- Pc", 2, 0, "")]                    // released, then picked up by the other team: no steal
    [InlineData("Ph S- Sc K- T- Ph", 1, 0, "")]           // a player walking home past the ball is no carrier
    [InlineData("Pc S- Th P- Ph", 2, 0, "")]              // the throw-in's team has the ball
    [InlineData("Th Tc P- Pc", 2, 0, "")]                 // a change during the throw-in is no steal of open play
    [InlineData("Ph | Ph", 2, 0, "")]                     // a period starts with nobody in possession
    // kick-off to the first shot, in open-play seconds
    [InlineData("P- P- Ph Ph*", 1, 0, "2")]               // from the period's first frame, that frame included
    [InlineData("P- Ph* S- K- Tc P- Pc*", 2, 0, "1,1")]   // and from the end of the throw-in after the basket
    [InlineData("P- S- T- P- P- Ph*", 1, 0, "1.5")]       // a basket without a shot gives no time
    [InlineData("Ph P-* Pc P-*", 2, 0, "1")]              // only the first shot after a kick-off
    [InlineData("P- T- T- P- Ph*", 1, 0, "1.5")]          // an out-of-bounds throw-in only stops the count
    [InlineData("P- P- | P- Ph*", 1, 0, "1")]             // a period that ends without a shot gives no time
    public void Counts_possessions_steals_and_the_time_to_the_first_shot(string script, int possessions, int steals, string toShot)
    {
        var o = Play(script);
        Assert.Equal(possessions, o.Possessions);
        Assert.Equal(steals, o.Steals);
        Assert.Equal(toShot, string.Join(",", o.KickOffToShot.Select(s => s.ToString(CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void Open_play_time_and_overlaps_count_in_open_play_and_the_view_in_the_match_cameras_frames()
    {
        var o = Play("P-#v Ph S-#v Sc#x K- P-x");
        Assert.Equal(3, o.OpenPlayFrames);
        Assert.Equal(1.5, o.OpenPlaySeconds, 6);
        Assert.Equal(1, o.CrowdedFrames);
        Assert.Equal(4, o.ViewedFrames);
        Assert.Equal(2, o.BallInViewFrames);
    }

    static MatchOutcome Play(string script)
    {
        var o = new MatchOutcome();
        var pace = new PaceCounter(o);
        foreach (var token in script.Split(' '))
        {
            if (token == "|") { pace.NewPeriod(); continue; }
            var state = token[0] switch
            {
                'P' => GameState.PLAYING, 'S' => GameState.SCORED, 'K' => GameState.PREPARE_TO_KICK_OFF,
                'T' => GameState.THROW_IN_CHASING, _ => throw new ArgumentException(token),
            };
            var carrier = token[1] switch { 'h' => TeamSide.Human, 'c' => TeamSide.Computer, _ => TeamSide.None };
            bool? view = token.Contains('v') ? true : token.Contains('x') ? false : null;
            pace.Frame(new PaceFrame(state, carrier, token.Contains('*'), Frame, token.Contains('#'), view));
        }
        return o;
    }
}

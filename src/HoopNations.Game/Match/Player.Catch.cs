// Who the person steers once a human-team player takes the ball: the taker,
// from that frame on. A pass already hands control to its receiver at the
// release; between then and the catch a reselection may have moved it to
// whoever stood nearer the flying ball, and a throw-in hands it over at all
// only here. The catcher left uncontrolled would stand with the ball.
namespace HoopNations.Game.Match;

public sealed partial class Player
{
    void TakeControlWithTheBall(Sphere ball)
    {
        if (!IsTeam(MatchTags.PlayerTeam)) return;
        ball.inputPlayer = SceneObject;
        // And a full interval before the next reselection: one falling due at once would give control
        // straight back to a team-mate pressed against the ball, who cannot take it from him.
        ball.timeToSelectAgain = 0f;
    }
}

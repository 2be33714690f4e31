// Who the person steers once his team's player takes the ball: the taker,
// from that frame on. A pass already hands control to its receiver at the
// release; between then and the catch a reselection may have moved it to
// whoever stood nearer the flying ball, and a throw-in hands it over at all
// only here. The catcher left uncontrolled would stand with the ball.
namespace HoopNations.Game.Match;

public sealed partial class Player
{
    void TakeControlWithTheBall(Sphere ball)
    {
        if (ball.SeatOf(SceneObject) is not { } seat) return;
        seat.InputPlayer = SceneObject;
        // And a full interval before the next reselection: one falling due at once would give control
        // straight back to a team-mate pressed against the ball, who cannot take it from him.
        seat.TimeToSelectAgain = 0f;
    }

    /// <summary>Whether a person steers this player's team (the human team, or either team in a match for two).</summary>
    bool SteeredByAPerson => sphere?.SeatOf(SceneObject) is not null;

    /// <summary>What a player who has just taken the ball does: the computer's carrier attacks, a person's is steered.</summary>
    Player_State CarrierState => IsTeam(MatchTags.OponentTeam) && !SteeredByAPerson ? Player_State.OPONENT_ATTACK : Player_State.CONTROLLING;
}

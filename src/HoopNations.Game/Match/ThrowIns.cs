// Who takes the throw-in the referee is holding: the side that did not touch
// the ball last (the human team when nobody is recorded).
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public static class ThrowIns
{
    public static bool ByHumanTeam(InGameState referee) => ByHumanTeam(referee.whoLastTouched);

    public static bool ByHumanTeam(SceneObject? whoLastTouched) => whoLastTouched is null || whoLastTouched.Tag != MatchTags.PlayerTeam;

    /// <summary>The human team is holding the ball at the line and the game waits for its pass.</summary>
    public static bool HumanWaiting(InGameState referee) =>
        referee.state == InGameState.GameState.THROW_IN_CHASING && ByHumanTeam(referee) && referee.candidateToThrowIn is not null;

    /// <summary>A person's team is holding the ball at the line: the human team, or either team in a match for two.</summary>
    public static bool PersonWaiting(InGameState referee) =>
        referee.state == InGameState.GameState.THROW_IN_CHASING && referee.candidateToThrowIn is not null
        && (ByHumanTeam(referee) || referee.sphere is { Versus: true });
}

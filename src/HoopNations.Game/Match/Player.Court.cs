// The other players as this one meets them, gathered once from the lists
// found at start (and again if they are found anew): everyone on the court
// for keeping apart, and for the spots his place in his side, the front
// player of his side and the man he marks.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed partial class Player
{
    SceneObject[]? courtOf, courtOfOponents;
    Player[] nearby = Array.Empty<Player>();
    int sideIndex = -1;
    Player? frontMate, markedMan;

    void KnowTheCourt()
    {
        if (courtOf == players && courtOfOponents == oponents) return;
        courtOf = players;
        courtOfOponents = oponents;
        nearby = [.. MatchTags.PlayersOf(players), .. MatchTags.PlayersOf(oponents)];
        var side = IsTeam(MatchTags.OponentTeam) ? oponents : players;
        var others = IsTeam(MatchTags.OponentTeam) ? players : oponents;
        sideIndex = Array.IndexOf(side, SceneObject);
        frontMate = side.Length > 0 ? side[0].Get<Player>() : null;
        markedMan = sideIndex >= 0 && sideIndex < others.Length ? others[sideIndex].Get<Player>() : null;
    }
}

// The team objects of a match scene: one per country and side, tagged by
// country ("Australia" ... and "OAustralia" ... on the opponent's side), each
// holding that country's five players, all switched off until the match
// set-up fields them. Player-side players carry no team tag until then.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class TeamObjects
{
    public const int PlayersPerTeam = 5;

    /// <param name="home">the player's country as stored, if any: opponents whose kit is too close to its kit change theirs</param>
    public static void Build(CourtParts court, Country? home)
    {
        var scene = court.Scene;
        foreach (var country in Countries.All)
            BuildTeam(court, scene.CreateObject(country.Name + " team"), country, country.Name, opponentSide: false, country.Home);
        foreach (var country in Countries.All)
        {
            var kit = home is null ? country.Home : Countries.OpponentKit(home, country);
            BuildTeam(court, scene.CreateObject(StoredKeys.OpponentPrefix + country.Name + " team"), country, StoredKeys.OpponentPrefix + country.Name, opponentSide: true, kit);
        }
    }

    static void BuildTeam(CourtParts court, SceneObject team, Country country, string tag, bool opponentSide, TeamKit kit)
    {
        team.Tag = tag;
        var target = opponentSide ? court.ComputerTarget.Target : court.HumanTarget.Target;
        for (int i = 0; i < PlayersPerTeam; i++)
        {
            // Untagged and off: the match set-up tags and fields the players the level calls for.
            var player = TeamBuilder.BuildPlayer(court, team, country.Squad[i], "",
                Formation.Spot(i, opponentSide), facesPositiveZ: !opponentSide, SquadLook.For(kit, i), target, Formation.PlayerSide[i].Type,
                humanSide: !opponentSide);
            player.SceneObject.SwitchOn(false);
        }
    }
}

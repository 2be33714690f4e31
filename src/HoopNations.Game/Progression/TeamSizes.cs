// How many players each side fields at a team-size level: two against two at
// the first levels up to five against five. The tournament plays level 5.
namespace HoopNations.Game.Progression;

public static class TeamSizes
{
    /// <summary>The team-size level of every tournament match: four against three.</summary>
    public const int TournamentLevel = 5;

    /// <summary>Players switched on for the player's side and the opponent's side.</summary>
    public static (int Player, int Oponent) ForLevel(int level) => level switch
    {
        1 or 2 => (2, 2),
        3 => (3, 2),
        4 => (3, 3),
        5 => (4, 3),
        6 => (4, 4),
        // Levels 9 and 10 play full teams like 7 and 8: an empty court could
        // only end in a lost match on the clock.
        7 or 8 or 9 or 10 => (5, 5),
        _ => (0, 0),
    };
}

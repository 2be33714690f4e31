// Every key the game keeps in the settings store, and the two country orders
// that turn a stored team number into a country. Nothing else in the game
// spells a key.
using System.Collections.Immutable;

namespace HoopNations.Game.Progression;

public static class StoredKeys
{
    public const string Type = "Type";
    public const string LevelNo = "LevelNo";
    public const string UnlockLevels = "UnlockLevels";
    public const string Round = "Round";
    public const string PlayerScore = "playerScore";
    public const string VisitingScore = "visitingScore";
    public const string PlayerSelect = "playerSelect";
    public const string OponentSelect = "OponentSelect";
    public const string TeamSelect = "TeamSelect";
    public const string Oponent1 = "Oponent1";
    public const string Oponent2 = "Oponent2";
    public const string Oponent3 = "Oponent3";
    public const string MatchStatus = "MatchStatus";
    public const string Touround = "Touround";
    public const string TeamScore = "TeamScore";
    public const string VisitTeamScore = "visitTeamScore";
    public const string CheckWin = "CheckWin";
    public const string CheckLose = "CheckLose";
    public const string Removead = "removead";
    /// <summary>1 while the level court hosts a match between two people, 0 otherwise.</summary>
    public const string Versus = "hn.versus";
    /// <summary>Players a side in a match between two people, 2..5.</summary>
    public const string VersusSize = "hn.versusSize";

    /// <summary>Mode numbers stored under <see cref="Type"/>.</summary>
    public const int Training = 0, LevelMode = 1, Tournament = 2;

    /// <summary>Countries by team number in level mode ("playerSelect", "OponentSelect").</summary>
    public static readonly ImmutableArray<string> LevelModeCountries = ["Australia", "Turkey", "Spain", "Natherland", "England", "France"];

    /// <summary>Countries by team number in the tournament ("TeamSelect", "Oponent1".."Oponent3").</summary>
    public static readonly ImmutableArray<string> TournamentCountries = ["Australia", "France", "England", "Natherland", "Spain", "Turkey"];

    /// <summary>Prefix of an opponent-side team object's tag.</summary>
    public const string OpponentPrefix = "O";
}

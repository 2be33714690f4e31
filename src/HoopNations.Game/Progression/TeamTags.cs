// Team numbers to the tags of the team objects, in the country order of each
// mode; the opponent side's tags carry the prefix "O". Out of range is none.
using System.Collections.Immutable;
namespace HoopNations.Game.Progression;

public static class TeamTags
{
    static readonly ImmutableArray<string> LevelPlayer = Tags(StoredKeys.LevelModeCountries, "");
    static readonly ImmutableArray<string> LevelOpponent = Tags(StoredKeys.LevelModeCountries, StoredKeys.OpponentPrefix);
    static readonly ImmutableArray<string> TournamentPlayer = Tags(StoredKeys.TournamentCountries, "");
    static readonly ImmutableArray<string> TournamentOpponent = Tags(StoredKeys.TournamentCountries, StoredKeys.OpponentPrefix);

    public static string? LevelModePlayer(int index) => At(LevelPlayer, index);
    public static string? LevelModeOpponent(int index) => At(LevelOpponent, index);
    public static string? TournamentPlayerSide(int index) => At(TournamentPlayer, index);
    public static string? TournamentOpponentSide(int index) => At(TournamentOpponent, index);

    static string? At(ImmutableArray<string> tags, int index) => index >= 0 && index < tags.Length ? tags[index] : null;

    static ImmutableArray<string> Tags(IReadOnlyList<string> countries, string prefix)
    {
        var tags = new string[countries.Count];
        for (int i = 0; i < tags.Length; i++) tags[i] = prefix + countries[i];
        return [.. tags];
    }
}

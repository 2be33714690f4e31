// The player's record with each country, kept across matches and restarts
// under keys of our own: "rec." then the mode ("level" or "tournament"), the
// country's name and the figure: "rec.level.Turkey.played", ".won",
// ".lost", ".margin" (the widest winning margin), and the tournaments won,
// "rec.tournament.Turkey.titles". The country is the one the player plays
// as. A level match that ends level is lost, as the level counts it. Reset
// progress deletes these keys with the rest; StoredKeyRules repairs values
// that cannot be right before a screen shows or adds to them.
using System.Collections.Immutable;
using HoopNations.Engine.Storage;

namespace HoopNations.Game.Progression;

public static class CountryRecords
{
    public const string Prefix = "rec.";
    public const string LevelMode = "level", Tournament = "tournament";
    public static readonly ImmutableArray<string> Modes = [LevelMode, Tournament];

    public readonly record struct Record(int Played, int Won, int Lost, int BestMargin);

    public static string Key(string mode, string country, string figure) => Prefix + mode + "." + country + "." + figure;
    public static string TitlesKey(string country) => Key(Tournament, country, "titles");

    public static Record Read(Func<string, int> read, string mode, string country) => new(
        read(Key(mode, country, "played")), read(Key(mode, country, "won")), read(Key(mode, country, "lost")), read(Key(mode, country, "margin")));

    public static int Titles(Func<string, int> read, string country) => read(TitlesKey(country));

    /// <summary>Adds a decided match of the player's <paramref name="country"/>: won only when it ended ahead.</summary>
    public static void AddMatch(SettingsStore store, string mode, string country, int own, int other)
    {
        var r = Read(store.Read, mode, country);
        bool won = own > other;
        store.Write(Key(mode, country, "played"), r.Played + 1);
        if (won) store.Write(Key(mode, country, "won"), r.Won + 1);
        else store.Write(Key(mode, country, "lost"), r.Lost + 1);
        if (won && own - other > r.BestMargin) store.Write(Key(mode, country, "margin"), own - other);
    }

    public static void AddTitle(SettingsStore store, string country) => store.Write(TitlesKey(country), Titles(store.Read, country) + 1);

    /// <summary>The country the stored choice of the mode's team stands for, if any (the two modes number them differently).</summary>
    public static string? PlayerCountry(Func<string, int> read, string mode)
    {
        var (order, team) = mode == LevelMode
            ? (StoredKeys.LevelModeCountries, read(StoredKeys.PlayerSelect))
            : (StoredKeys.TournamentCountries, read(StoredKeys.TeamSelect));
        return team >= 0 && team < order.Length ? order[team] : null;
    }

    /// <summary>Records a level match decided after its second half.</summary>
    public static void AddLevelMatch(SettingsStore store, int own, int other)
    {
        if (PlayerCountry(store.Read, LevelMode) is { } country) AddMatch(store, LevelMode, country, own, other);
    }

    /// <summary>Records a decided tournament match, and the tournament when it was the third win of three.</summary>
    public static void AddTournamentMatch(SettingsStore store, int own, int other)
    {
        if (PlayerCountry(store.Read, Tournament) is not { } country) return;
        AddMatch(store, Tournament, country, own, other);
        if (own > other && store.Read(StoredKeys.CheckWin) == StoredKeyRules.MatchesPerTournament) AddTitle(store, country);
    }
}

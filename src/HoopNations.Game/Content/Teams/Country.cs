using System.Collections.Immutable;
// A national team as the scenes show it: its name (the tag of its team
// objects), its home and change kits, its flag's design and its five players.
namespace HoopNations.Game.Content.Teams;

public enum FlagDesign { SouthernCross, CrescentStar, HorizontalRedGoldRed, HorizontalRedWhiteBlue, RedCross, VerticalBlueWhiteRed }

/// <param name="Name">the tag of its team objects, spelled as the scenes spell it</param>
/// <param name="DisplayName">what the scoreboard shows</param>
public sealed record Country(string Name, string DisplayName, TeamKit Home, TeamKit Change, FlagDesign Flag, ImmutableArray<string> Squad);

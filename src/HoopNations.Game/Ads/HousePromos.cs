// What the house advertisements promote: a mode of the game or a national
// team. Each full-screen ad and each banner takes the next one in turn.
using System.Collections.Immutable;

namespace HoopNations.Game.Ads;

/// <param name="Country">The team promoted (its flag is shown), or null for a mode.</param>
public sealed record HousePromo(string Title, string Line, string? Country);

public static class HousePromos
{
    public static readonly ImmutableArray<HousePromo> All =
    [
        new("TOURNAMENT", "Three matches, one cup. Pick your rivals.", null),
        new("PLAY FOR FRANCE", "Fast passes, big shots. Lead France to gold.", "France"),
        new("LEVEL MODE", "Ten levels, from two-on-two to five-on-five.", null),
        new("PLAY FOR AUSTRALIA", "Green and gold on court. Shoot from deep.", "Australia"),
        new("TRAINING COURT", "Hints on every spot. Perfect your shot.", null),
        new("PLAY FOR TURKEY", "Loud crowds and big dunks for Turkey.", "Turkey"),
    ];

    public static HousePromo At(int turn) => All[(int)((uint)turn % (uint)All.Length)];
}

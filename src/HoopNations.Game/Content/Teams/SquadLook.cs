// How each of a team's five players looks in a given kit: the kit's colours,
// a shirt number by position, and skin and hair that vary along the squad.
using System.Collections.Immutable;
using HoopNations.Engine.Rendering;
using HoopNations.Game.Content.Figure;

namespace HoopNations.Game.Content.Teams;

public static class SquadLook
{
    static readonly ImmutableArray<int> Numbers = [ 4, 7, 10, 13, 15 ];
    static readonly ImmutableArray<Rgba> Skins = [ new(232, 190, 160), new(160, 110, 80), new(205, 150, 112), new(110, 72, 50), new(190, 136, 98) ];
    static readonly ImmutableArray<Rgba> Hair = [ new(30, 22, 18), new(20, 18, 16), new(120, 80, 40), new(24, 20, 18), new(60, 40, 26) ];

    public static FigureLook For(TeamKit kit, int player) => FigureLook.Default with
    {
        Shirt = kit.Shirt,
        Shorts = kit.Shorts,
        Trim = kit.Trim,
        Number = Numbers[player % Numbers.Length],
        Skin = Skins[player % Skins.Length],
        Hair = Hair[player % Hair.Length],
    };
}

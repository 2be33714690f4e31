using System.Collections.Immutable;
// The six countries, and which kit an opponent wears against a given team.
// Home kits are each country's own colours; the change kit is only worn by
// the opponent side when both home kits would be hard to tell apart, for
// normal vision or either common colour-vision deficiency.
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Teams;

public static class Countries
{
    static readonly Rgba White = new(242, 242, 238), Navy = new(22, 32, 84);

    public static readonly Country Australia = new("Australia", "AUSTRALIA",
        Home: new(new Rgba(255, 196, 24), new Rgba(0, 112, 60), new Rgba(0, 100, 52)),
        Change: new(new Rgba(0, 72, 40), new Rgba(0, 60, 34), new Rgba(255, 196, 24)),
        FlagDesign.SouthernCross, ImmutableArray.Create("Hartley", "Nguyen", "Walsh", "Murray", "Keane"));

    public static readonly Country Turkey = new("Turkey", "TURKEY",
        Home: new(new Rgba(214, 18, 40), new Rgba(200, 16, 36), White),
        Change: new(White, White, new Rgba(214, 18, 40)),
        FlagDesign.CrescentStar, ImmutableArray.Create("Yilmaz", "Demir", "Kaya", "Aydin", "Ozturk"));

    public static readonly Country Spain = new("Spain", "SPAIN",
        Home: new(new Rgba(150, 14, 34), new Rgba(250, 196, 0), new Rgba(250, 196, 0)),
        Change: new(Navy, Navy, new Rgba(250, 196, 0)),
        FlagDesign.HorizontalRedGoldRed, ImmutableArray.Create("Navarro", "Moreno", "Ortega", "Ruiz", "Serrano"));

    public static readonly Country Natherland = new("Natherland", "NETHERLANDS",
        Home: new(new Rgba(255, 112, 0), new Rgba(255, 104, 0), Navy),
        Change: new(Navy, Navy, new Rgba(255, 112, 0)),
        FlagDesign.HorizontalRedWhiteBlue, ImmutableArray.Create("de Vries", "Bakker", "Visser", "Mulder", "Smit"));

    public static readonly Country England = new("England", "ENGLAND",
        Home: new(White, Navy, new Rgba(200, 16, 46)),
        Change: new(new Rgba(200, 16, 46), new Rgba(180, 14, 40), White),
        FlagDesign.RedCross, ImmutableArray.Create("Clarke", "Turner", "Hughes", "Bennett", "Ward"));

    public static readonly Country France = new("France", "FRANCE",
        Home: new(new Rgba(24, 72, 186), new Rgba(20, 62, 168), White),
        Change: new(White, White, new Rgba(24, 72, 186)),
        FlagDesign.VerticalBlueWhiteRed, ImmutableArray.Create("Moreau", "Laurent", "Girard", "Dubois", "Lefevre"));

    public static readonly ImmutableArray<Country> All = ImmutableArray.Create(Australia, Turkey, Spain, Natherland, England, France);

    /// <summary>The country whose team objects carry this name; none for an unknown name.</summary>
    public static Country? Named(string name)
    {
        foreach (var c in All) if (c.Name == name) return c;
        return null;
    }

    /// <summary>What the opponent wears against the player's team: its home kit unless that clashes with the player's home kit.</summary>
    public static TeamKit OpponentKit(Country player, Country opponent) =>
        player == opponent || TeamKit.Clash(player.Home, opponent.Home) ? opponent.Change : opponent.Home;
}

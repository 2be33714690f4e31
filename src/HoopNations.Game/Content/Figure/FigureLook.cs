// How one player figure looks: the team kit, the shirt number, skin and hair.
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Figure;

public sealed record FigureLook(
    Rgba Shirt,
    Rgba Shorts,
    Rgba Trim,
    int Number,
    Rgba Skin,
    Rgba Hair,
    Rgba Shoes)
{
    public static FigureLook Default { get; } = new(
        Shirt: new Rgba(200, 30, 40), Shorts: new Rgba(180, 25, 35), Trim: Rgba.White, Number: 23,
        Skin: new Rgba(160, 110, 80), Hair: new Rgba(30, 22, 18), Shoes: new Rgba(30, 30, 34));
}

// How one player figure looks: the team kit, the shirt number, skin and hair.
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Figure;

public sealed record FigureLook(
    Color32 Shirt,
    Color32 Shorts,
    Color32 Trim,
    int Number,
    Color32 Skin,
    Color32 Hair,
    Color32 Shoes)
{
    public static FigureLook Default { get; } = new(
        Shirt: new Color32(200, 30, 40), Shorts: new Color32(180, 25, 35), Trim: Color32.White, Number: 23,
        Skin: new Color32(160, 110, 80), Hair: new Color32(30, 22, 18), Shoes: new Color32(30, 30, 34));
}

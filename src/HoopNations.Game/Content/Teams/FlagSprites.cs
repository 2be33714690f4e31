// The six flags as sprites, painted once per game session (held by
// session.State<FlagSprites>()) so every scene shows the same uploads.
using HoopNations.Engine.UI;

namespace HoopNations.Game.Content.Teams;

public sealed class FlagSprites
{
    readonly object gate = new();
    readonly Dictionary<FlagDesign, Sprite> sprites = new();

    public Sprite For(Country country)
    {
        lock (gate)
        {
            if (!sprites.TryGetValue(country.Flag, out var s)) sprites[country.Flag] = s = new Sprite(FlagPainter.Paint(country.Flag));
            return s;
        }
    }
}

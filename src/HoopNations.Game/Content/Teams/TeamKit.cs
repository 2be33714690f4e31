// One set of playing colours: shirt, shorts and the trim of numbers and edges.
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Teams;

public readonly record struct TeamKit(Rgba Shirt, Rgba Shorts, Rgba Trim)
{
    /// <summary>How far apart two kits look: the shirts count most, the shorts less. Plain RGB distance is enough for six countries.</summary>
    public static float Distance(TeamKit a, TeamKit b) => Rgb(a.Shirt, b.Shirt) + 0.5f * Rgb(a.Shorts, b.Shorts);

    static float Rgb(Rgba a, Rgba b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B;
        return MathF.Sqrt(dr * dr + dg * dg + db * db);
    }
}

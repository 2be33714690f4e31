// One set of playing colours: shirt, shorts and the trim of numbers and edges.
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Teams;

public readonly record struct TeamKit(Rgba Shirt, Rgba Shorts, Rgba Trim)
{
    /// <summary>Kits whose difference is below this, for any vision, are too alike to share a court.</summary>
    public const float ClashDifference = 0.30f;

    /// <summary>How different two kits look with this vision: the shirts count most, the shorts half as much.</summary>
    public static float Difference(TeamKit a, TeamKit b, Vision vision) =>
        ColourDifference.Perceived(a.Shirt, b.Shirt, vision) + 0.5f * ColourDifference.Perceived(a.Shorts, b.Shorts, vision);

    /// <summary>True when the two kits are too alike for normal vision or for either common colour-vision deficiency.</summary>
    public static bool Clash(TeamKit a, TeamKit b)
    {
        foreach (var v in ColourDifference.Visions)
            if (Difference(a, b, v) < ClashDifference) return true;
        return false;
    }
}

// The six flags as materials for the 3D flag planes of the team screens,
// painted once per game session.
using HoopNations.Engine.Rendering;
using HoopNations.Game.Content.Teams;

namespace HoopNations.Game.Scenes.Menus;

public sealed class FlagMaterials
{
    readonly object gate = new();
    readonly Dictionary<FlagDesign, Material> materials = new();

    public Material For(Country country)
    {
        lock (gate)
        {
            if (!materials.TryGetValue(country.Flag, out var m))
                materials[country.Flag] = m = new Material($"flag plane {country.Name}", Rgba.White, FlagPainter.Paint(country.Flag, 150, 100)) { DoubleSided = true, Unlit = true };
            return m;
        }
    }

    /// <summary>The flags of a country order, by team number.</summary>
    public Material[] InOrder(IReadOnlyList<string> order)
    {
        var result = new Material[order.Count];
        for (int i = 0; i < order.Count; i++) result[i] = For(Countries.Named(order[i])!);
        return result;
    }
}

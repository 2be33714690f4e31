// A small number per material, so opaque draws can be grouped by material.
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Rendering;

sealed class MaterialKeys
{
    const int Forget = 1 << 16;

    readonly Dictionary<Material, int> keys = new(ReferenceEqualityComparer.Instance);

    public int Of(Material material)
    {
        if (keys.TryGetValue(material, out int k)) return k;
        // Materials of ended scenes pile up slowly; start over now and then.
        if (keys.Count >= Forget) keys.Clear();
        k = keys.Count;
        keys.Add(material, k);
        return k;
    }
}

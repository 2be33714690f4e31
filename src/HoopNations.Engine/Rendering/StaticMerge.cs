// Bakes the renderers below an object that never move (a court, its stands,
// fixed props) into one mesh per surface look at scene build: what drew in
// dozens of calls draws in a few. Renderers of one look share texture,
// tiling, shine and sidedness; their colours go into the vertex colours, so
// surfaces that differ only in colour merge too. Transparent surfaces (drawn
// back to front), renderers with a shadow blob or a posed mesh, hidden ones
// and those on switched-off objects are left as they are. The merged
// renderers are switched off, never removed, so look-ups by name still work.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Rendering;

public static class StaticMerge
{
    readonly record struct Look(Texture? Texture, Vector2 UvScale, float Specular, LightingMode Lighting, bool DoubleSided);

    /// <summary>Merges the static renderers below <paramref name="root"/> into new objects under it; returns how many merged renderers it made.</summary>
    public static int MergeBelow(SceneObject root)
    {
        var found = new List<MeshRenderer>();
        root.FindAllBelow(found);
        var groups = new Dictionary<Look, List<MeshRenderer>>();
        var order = new List<Look>();
        foreach (var r in found)
        {
            if (!Mergeable(r)) continue;
            var m = r.Material!;
            var look = new Look(m.Texture, m.UvScale, m.Specular, m.Lighting, m.DoubleSided);
            if (!groups.TryGetValue(look, out var list)) { groups[look] = list = new List<MeshRenderer>(); order.Add(look); }
            list.Add(r);
        }

        Matrix4x4.Invert(root.Transform.WorldMatrix, out var toRoot);
        int made = 0;
        foreach (var look in order)
        {
            var members = groups[look];
            if (members.Count < 2) continue;
            var first = members[0].Material!;
            var material = new Material($"merged {first.Name}", Rgba.White, look.Texture)
            {
                UvScale = look.UvScale, Specular = look.Specular, Lighting = look.Lighting, DoubleSided = look.DoubleSided,
            };
            var builder = new Builder();
            foreach (var r in members)
            {
                if (builder.VertexCount + r.Mesh!.Positions.Length > ushort.MaxValue) { Emit(root, builder, material, ref made); builder = new Builder(); }
                builder.Add(r.Mesh, r.Transform.WorldMatrix * toRoot, r.Material!.Color);
                r.Enabled = false;
            }
            Emit(root, builder, material, ref made);
        }
        return made;
    }

    static bool Mergeable(MeshRenderer r) =>
        r.Enabled && r.Visible && r.SceneObject.IsOnInHierarchy && r.Mesh is not null && r.Posed is null && r.Material is { Blend: BlendMode.Opaque }
        && r.ShadowRadius == 0f;

    static void Emit(SceneObject root, Builder builder, Material material, ref int made)
    {
        if (builder.VertexCount == 0) return;
        var o = root.Scene.CreateObject($"Merged {material.Name} {made}", root);
        var mesh = builder.Build($"merged {material.Name} {made}");
        o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        made++;
    }

    sealed class Builder
    {
        readonly List<Vector3> positions = new(), normals = new();
        readonly List<Vector2> uvs = new();
        readonly List<Rgba> colors = new();
        readonly List<ushort> indices = new();

        public int VertexCount => positions.Count;

        public void Add(Mesh mesh, Matrix4x4 place, Rgba tint)
        {
            int first = positions.Count;
            Matrix4x4.Invert(place, out var inverse);
            var normalPlace = Matrix4x4.Transpose(inverse);
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[i], place));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalPlace)));
                uvs.Add(mesh.Uvs[i]);
                colors.Add((mesh.Colors?[i] ?? Rgba.White) * tint);
            }
            foreach (var i in mesh.Indices) indices.Add((ushort)(first + i));
        }

        public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), colors.ToArray());
    }
}

// Several part meshes, each following a transform of its own (a bone, an
// animated node), drawn as one mesh in the frame of a root transform: a
// jointed figure costs one draw instead of one per part. Topology, colours and
// texture coordinates are fixed when it is made; Refresh rewrites positions
// and normals from the parts' current poses (the renderer calls it on frames
// it draws, so runs that draw nothing never pay for it).
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Rendering;

public sealed class PosedMesh
{
    /// <summary>One part: its mesh placed by <paramref name="Offset"/> in the frame of <paramref name="Follows"/>, its vertex colours times <paramref name="Tint"/>, its texture coordinates mapped by scale then offset.</summary>
    public readonly record struct Part(Transform Follows, Mesh Mesh, Matrix4x4 Offset, Rgba Tint, Vector2 UvScale, Vector2 UvOffset)
    {
        public Part(Transform follows, Mesh mesh, Matrix4x4 offset, Rgba tint) : this(follows, mesh, offset, tint, Vector2.One, Vector2.Zero) { }
    }

    readonly Transform root;
    readonly Part[] parts;
    readonly int[] firstVertex;

    public PosedMesh(string name, Transform root, IReadOnlyList<Part> parts)
    {
        this.root = root;
        this.parts = parts.ToArray();
        firstVertex = new int[this.parts.Length];
        int vertices = 0, indices = 0;
        for (int p = 0; p < this.parts.Length; p++)
        {
            firstVertex[p] = vertices;
            vertices += this.parts[p].Mesh.Positions.Length;
            indices += this.parts[p].Mesh.Indices.Length;
        }
        if (vertices > ushort.MaxValue) throw new ArgumentException($"Posed mesh '{name}': {vertices} vertices do not fit 16-bit indices.", nameof(parts));

        var uvs = new Vector2[vertices];
        var colors = new Rgba[vertices];
        var index = new ushort[indices];
        int at = 0;
        for (int p = 0; p < this.parts.Length; p++)
        {
            var part = this.parts[p];
            var m = part.Mesh;
            int first = firstVertex[p];
            for (int i = 0; i < m.Positions.Length; i++)
            {
                uvs[first + i] = m.Uvs[i] * part.UvScale + part.UvOffset;
                colors[first + i] = (m.Colors?[i] ?? Rgba.White) * part.Tint;
            }
            foreach (var i in m.Indices) index[at++] = (ushort)(first + i);
        }
        Mesh = new Mesh(name, new Vector3[vertices], new Vector3[vertices], uvs, index, colors) { Dynamic = true };
        Refresh();
    }

    /// <summary>The merged mesh, in the root's frame.</summary>
    public Mesh Mesh { get; }
    public Transform Root => root;
    public IReadOnlyList<Part> Parts => parts;

    /// <summary>Rewrites the vertices from the parts' poses now.</summary>
    public void Refresh()
    {
        Matrix4x4.Invert(root.WorldMatrix, out var toRoot);
        var positions = Mesh.Positions;
        var normals = Mesh.Normals;
        for (int p = 0; p < parts.Length; p++)
        {
            ref readonly var part = ref parts[p];
            var place = part.Offset * part.Follows.WorldMatrix * toRoot;
            // Normals by the inverse transpose, so squashed parts keep them square to the surface; the shader normalises.
            Matrix4x4.Invert(place, out var inverse);
            var normalPlace = Matrix4x4.Transpose(inverse);
            var src = part.Mesh.Positions;
            var srcNormals = part.Mesh.Normals;
            int first = firstVertex[p];
            for (int i = 0; i < src.Length; i++)
            {
                positions[first + i] = Vector3.Transform(src[i], place);
                normals[first + i] = Vector3.TransformNormal(srcNormals[i], normalPlace);
            }
        }
        Mesh.MarkChanged();
    }
}

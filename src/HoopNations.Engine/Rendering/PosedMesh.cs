// Several part meshes, each following a transform of its own (a bone, an
// animated node), drawn as one mesh in the frame of a root transform: a
// jointed figure costs one draw instead of one per part. The mesh keeps every
// part's vertices as the part was made, each marked with its part, so it is
// uploaded once; Refresh works out one placement per part from the current
// poses (the renderer calls it on frames it draws, so runs that draw nothing
// never pay for it) and the host places the vertices as it draws. Posing thus
// costs a matrix per part, not a pass over every vertex and an upload.
//
// A far mesh, the same parts made with fewer triangles, may stand in when the
// whole is small on the screen; it shares the placements.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Rendering;

public sealed class PosedMesh
{
    /// <summary>Most parts one posed mesh may have: hosts keep one placement per part at hand for each draw.</summary>
    public const int MaxParts = 24;

    /// <summary>One part: its mesh placed by <paramref name="Offset"/> in the frame of <paramref name="Follows"/>, its vertex colours times <paramref name="Tint"/>, its texture coordinates mapped by scale then offset.</summary>
    public readonly record struct Part(Transform Follows, Mesh Mesh, Matrix4x4 Offset, Rgba Tint, Vector2 UvScale, Vector2 UvOffset)
    {
        public Part(Transform follows, Mesh mesh, Matrix4x4 offset, Rgba tint) : this(follows, mesh, offset, tint, Vector2.One, Vector2.Zero) { }
    }

    readonly Transform root;
    readonly Part[] parts;
    readonly Matrix4x4[] places;
    readonly Matrix4x4[] normalPlaces;

    /// <param name="farMeshes">When given, one mesh per part, in the order of <paramref name="parts"/>: the far mesh's parts.</param>
    public PosedMesh(string name, Transform root, IReadOnlyList<Part> parts, IReadOnlyList<Mesh>? farMeshes = null)
    {
        if (parts.Count > MaxParts) throw new ArgumentException($"Posed mesh '{name}': {parts.Count} parts, at most {MaxParts}.", nameof(parts));
        if (farMeshes is not null && farMeshes.Count != parts.Count) throw new ArgumentException($"Posed mesh '{name}': one far mesh per part.", nameof(farMeshes));
        this.root = root;
        this.parts = parts.ToArray();
        places = new Matrix4x4[this.parts.Length];
        normalPlaces = new Matrix4x4[this.parts.Length];
        Mesh = Merge(name, this.parts, p => this.parts[p].Mesh);
        if (farMeshes is not null) FarMesh = Merge(name + " far", this.parts, p => farMeshes[p]);
        Refresh();
    }

    /// <summary>Every part's vertices as made, marked with their part (<see cref="Mesh.VertexParts"/>); bounds in the root's frame.</summary>
    public Mesh Mesh { get; }
    /// <summary>The same parts at fewer triangles, for when the whole is small on the screen; null when none was given.</summary>
    public Mesh? FarMesh { get; }
    public Transform Root => root;
    public IReadOnlyList<Part> Parts => parts;
    /// <summary>Each part's placement in the root's frame at the last refresh (row vectors, as System.Numerics).</summary>
    public ReadOnlySpan<Matrix4x4> Placements => places;

    /// <summary>Works out the parts' placements from their poses now, and the bounds they reach.</summary>
    public void Refresh()
    {
        Matrix4x4.Invert(root.WorldMatrix, out var toRoot);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int p = 0; p < parts.Length; p++)
        {
            ref readonly var part = ref parts[p];
            var place = part.Offset * part.Follows.WorldMatrix * toRoot;
            places[p] = place;
            // The part's own box, turned: its centre moves, its half size spreads over the axes.
            var b = part.Mesh.Bounds;
            var centre = Vector3.Transform(b.Center, place);
            var h = b.Size * 0.5f;
            var reach = new Vector3(
                h.X * MathF.Abs(place.M11) + h.Y * MathF.Abs(place.M21) + h.Z * MathF.Abs(place.M31),
                h.X * MathF.Abs(place.M12) + h.Y * MathF.Abs(place.M22) + h.Z * MathF.Abs(place.M32),
                h.X * MathF.Abs(place.M13) + h.Y * MathF.Abs(place.M23) + h.Z * MathF.Abs(place.M33));
            min = Vector3.Min(min, centre - reach);
            max = Vector3.Max(max, centre + reach);
        }
        var bounds = parts.Length == 0 ? default : new BoundingBox(min, max);
        Mesh.SetBounds(bounds);
        FarMesh?.SetBounds(bounds);
    }

    /// <summary>A plain mesh of <paramref name="which"/> (the mesh or the far mesh) with every vertex placed as the host would place it now: for pictures, recordings and hosts that cannot place parts as they draw.</summary>
    public Mesh Bake(Mesh which, bool dynamic = false)
    {
        Check(which);
        var baked = new Mesh(which.Name + " baked", new Vector3[which.Positions.Length], new Vector3[which.Positions.Length], which.Uvs, which.Indices, which.Colors) { Dynamic = dynamic };
        PlaceInto(which, baked);
        return baked;
    }

    /// <summary>Places the vertices of <paramref name="which"/> into <paramref name="baked"/>, a mesh <see cref="Bake"/> made of it, by the placements of the last refresh.</summary>
    public void PlaceInto(Mesh which, Mesh baked)
    {
        Check(which);
        if (baked.Positions.Length != which.Positions.Length) throw new ArgumentException("Not a baked copy of that mesh.", nameof(baked));
        for (int p = 0; p < places.Length; p++)
        {
            // Normals by the inverse transpose, so squashed parts keep them square to the surface.
            Matrix4x4.Invert(places[p], out var inverse);
            normalPlaces[p] = Matrix4x4.Transpose(inverse);
        }
        var of = which.VertexParts!;
        var positions = baked.Positions;
        var normals = baked.Normals;
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector3.Transform(which.Positions[i], places[of[i]]);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(which.Normals[i], normalPlaces[of[i]]));
        }
        baked.MarkChanged();
    }

    void Check(Mesh which)
    {
        if (!ReferenceEquals(which, Mesh) && !ReferenceEquals(which, FarMesh)) throw new ArgumentException("Not a mesh of this posed mesh.", nameof(which));
    }

    static Mesh Merge(string name, Part[] parts, Func<int, Mesh> meshOf)
    {
        int vertices = 0, indices = 0;
        for (int p = 0; p < parts.Length; p++)
        {
            vertices += meshOf(p).Positions.Length;
            indices += meshOf(p).Indices.Length;
        }
        if (vertices > ushort.MaxValue) throw new ArgumentException($"Posed mesh '{name}': {vertices} vertices do not fit 16-bit indices.", nameof(parts));

        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var colors = new Rgba[vertices];
        var of = new byte[vertices];
        var index = new ushort[indices];
        int first = 0, at = 0;
        for (int p = 0; p < parts.Length; p++)
        {
            var part = parts[p];
            var m = meshOf(p);
            for (int i = 0; i < m.Positions.Length; i++)
            {
                positions[first + i] = m.Positions[i];
                normals[first + i] = m.Normals[i];
                uvs[first + i] = m.Uvs[i] * part.UvScale + part.UvOffset;
                colors[first + i] = (m.Colors?[i] ?? Rgba.White) * part.Tint;
                of[first + i] = (byte)p;
            }
            foreach (var i in m.Indices) index[at++] = (ushort)(first + i);
            first += m.Positions.Length;
        }
        return new Mesh(name, positions, normals, uvs, index, colors) { VertexParts = of };
    }
}

// Triangle mesh data. Hosts upload a mesh once and keep the upload while its
// Version stays the same; changing the data means bumping Version.
using System.Numerics;

namespace HoopNations.Engine.Rendering;

public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Rgba[]? colors = null)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (colors is not null && colors.Length != positions.Length))
            throw new ArgumentException($"Mesh '{name}': every vertex stream must have one entry per vertex.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': indices must come in triangles.");
        foreach (var i in indices)
            if (i >= positions.Length) throw new ArgumentException($"Mesh '{name}': index {i} is out of range.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Bounds = BoundingBox.Of(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }
    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Rgba[]? Colors { get; }
    public BoundingBox Bounds { get; private set; }
    public int Version { get; private set; }
    public int TriangleCount => Indices.Length / 3;
    /// <summary>Positions and normals are rewritten often: hosts keep a buffer they can overwrite in place.</summary>
    public bool Dynamic { get; init; }

    /// <summary>
    /// For the mesh of a posed mesh: the part each vertex follows. Its positions and normals are then in
    /// that part's own frame, and the host places each vertex by its part's placement as it draws.
    /// </summary>
    public byte[]? VertexParts
    {
        get => vertexParts;
        init
        {
            if (value is not null && value.Length != Positions.Length) throw new ArgumentException($"Mesh '{Name}': every vertex stream must have one entry per vertex.");
            vertexParts = value;
        }
    }
    readonly byte[]? vertexParts;

    /// <summary>Bounds worked out by their owner (a posed mesh) where the stored positions are not the ones drawn; the upload stays.</summary>
    internal void SetBounds(BoundingBox bounds) => Bounds = bounds;

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = BoundingBox.Of(Positions);
        Version++;
    }
}

public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static BoundingBox Of(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) return new BoundingBox(Vector3.Zero, Vector3.Zero);
        Vector3 min = points[0], max = points[0];
        foreach (var p in points) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return new BoundingBox(min, max);
    }
}

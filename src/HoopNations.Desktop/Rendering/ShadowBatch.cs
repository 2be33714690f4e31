// Every shadow blob of a frame in one dynamic mesh: one quad per blob on the
// floor, its opacity in the vertex alpha, unused quads collapsed to a point.
// One draw for all of them; the mesh grows (and is uploaded again) only when
// a frame has more blobs than ever before.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Rendering;

sealed class ShadowBatch
{
    int capacity;
    int count;

    public ShadowBatch(int capacity = 32) => Allocate(capacity);

    public Mesh Mesh { get; private set; } = null!;
    public int Count => count;

    void Allocate(int quads)
    {
        capacity = quads;
        int n = quads * 4;
        var uvs = new Vector2[n];
        var indices = new ushort[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            uvs[q * 4] = new Vector2(0, 1); uvs[q * 4 + 1] = new Vector2(1, 1); uvs[q * 4 + 2] = new Vector2(1, 0); uvs[q * 4 + 3] = new Vector2(0, 0);
            int v = q * 4, i = q * 6;
            indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 2); indices[i + 2] = (ushort)(v + 1);
            indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 3); indices[i + 5] = (ushort)(v + 2);
        }
        var normals = new Vector3[n];
        Array.Fill(normals, Vector3.UnitY);
        Mesh = new Mesh("shadow blobs", new Vector3[n], normals, uvs, indices, new Rgba[n]) { Dynamic = true };
        count = 0;
    }

    public void Clear() => count = 0;

    /// <summary>A blob of <paramref name="diameter"/> centred at <paramref name="at"/> on the floor.</summary>
    public void Add(Vector3 at, float diameter, byte alpha)
    {
        if (count == capacity)
        {
            // Keep what this frame has placed so far.
            var old = Mesh;
            Allocate(capacity * 2);
            Array.Copy(old.Positions, Mesh.Positions, old.Positions.Length);
            Array.Copy(old.Colors!, Mesh.Colors!, old.Colors!.Length);
            count = old.Positions.Length / 4;
        }
        float h = diameter * 0.5f;
        int v = count * 4;
        var p = Mesh.Positions;
        p[v] = new Vector3(at.X - h, at.Y, at.Z - h);
        p[v + 1] = new Vector3(at.X + h, at.Y, at.Z - h);
        p[v + 2] = new Vector3(at.X + h, at.Y, at.Z + h);
        p[v + 3] = new Vector3(at.X - h, at.Y, at.Z + h);
        var c = new Rgba(255, 255, 255, alpha);
        var colors = Mesh.Colors!;
        colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = c;
        count++;
    }

    /// <summary>Collapses the unused quads and marks the mesh changed; call once all blobs of the frame are in.</summary>
    public void Finish()
    {
        var p = Mesh.Positions;
        for (int v = count * 4; v < p.Length; v++) p[v] = Vector3.Zero;
        Mesh.MarkChanged();
    }
}

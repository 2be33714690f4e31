// Low-poly seated spectators merged into one mesh with vertex colours. Each
// box keeps only the faces seen from the court (front, top, and the sides
// where they show), so a spectator is 20 triangles, 28 with its arms raised.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Crowd;

sealed class SpectatorMesh
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Rgba> colors = new();
    readonly List<ushort> indices = new();

    public int Count { get; private set; }

    /// <summary>One spectator sitting at <paramref name="seat"/> (the seat surface), facing +z.</summary>
    public void AddSpectator(Vector3 seat, Rgba shirt, Rgba trousers, Rgba skin, Rgba hair, bool armsUp)
    {
        Box(seat + new Vector3(0, 0.27f, 0), new Vector3(0.40f, 0.50f, 0.24f), shirt, shirt);
        // The head's top is its hair.
        Box(seat + new Vector3(0, 0.66f, 0.01f), new Vector3(0.21f, 0.26f, 0.22f), skin, hair);
        // Thighs forward over the seat's edge; from the court the shins are hidden by the row in front.
        Front(seat + new Vector3(0, 0.07f, 0.22f), new Vector3(0.38f, 0.14f, 0.44f), trousers);
        if (armsUp)
        {
            Front(seat + new Vector3(-0.25f, 0.78f, 0.02f), new Vector3(0.1f, 0.46f, 0.1f), shirt);
            Front(seat + new Vector3(0.25f, 0.78f, 0.02f), new Vector3(0.1f, 0.46f, 0.1f), shirt);
        }
        Count++;
    }

    // Front, top and both sides, the sides a little darker for shape.
    void Box(Vector3 centre, Vector3 size, Rgba color, Rgba top)
    {
        var h = size * 0.5f;
        Face(centre, new Vector3(0, 0, 1), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), h.Z, color);
        Face(centre, new Vector3(0, 1, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), h.Y, top);
        var side = Rgba.Lerp(color, Rgba.Black, 0.12f);
        Face(centre, new Vector3(-1, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), h.X, side);
        Face(centre, new Vector3(1, 0, 0), new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), h.X, side);
    }

    // Front and top only: parts too thin or too low for their sides to show.
    void Front(Vector3 centre, Vector3 size, Rgba color)
    {
        var h = size * 0.5f;
        Face(centre, new Vector3(0, 0, 1), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), h.Z, color);
        Face(centre, new Vector3(0, 1, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), h.Y, color);
    }

    // A quad whose normal is n, at distance d from the centre, spanned by the half axes u (right) and v (up).
    void Face(Vector3 centre, Vector3 n, Vector3 u, Vector3 v, float d, Rgba color)
    {
        if (positions.Count + 4 > ushort.MaxValue) throw new InvalidOperationException("Too many spectators in one mesh.");
        var c = centre + n * d;
        ushort first = (ushort)positions.Count;
        positions.Add(c - u - v); positions.Add(c + u - v); positions.Add(c + u + v); positions.Add(c - u + v);
        for (int i = 0; i < 4; i++) { normals.Add(n); colors.Add(color); }
        uvs.Add(new Vector2(0, 1)); uvs.Add(new Vector2(1, 1)); uvs.Add(new Vector2(1, 0)); uvs.Add(new Vector2(0, 0));
        // The engine's winding, as its primitives make it: reversed where the
        // right-handed turn of the corners points along the normal.
        bool reverse = Vector3.Dot(Vector3.Cross(2 * u, 2 * u + 2 * v), n) > 0;
        if (reverse)
        {
            indices.Add(first); indices.Add((ushort)(first + 2)); indices.Add((ushort)(first + 1));
            indices.Add(first); indices.Add((ushort)(first + 3)); indices.Add((ushort)(first + 2));
        }
        else
        {
            indices.Add(first); indices.Add((ushort)(first + 1)); indices.Add((ushort)(first + 2));
            indices.Add(first); indices.Add((ushort)(first + 2)); indices.Add((ushort)(first + 3));
        }
    }

    public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), colors.ToArray());
}

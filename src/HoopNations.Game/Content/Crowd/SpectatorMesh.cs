// Low-poly seated spectators merged into one mesh with vertex colours. Each
// box keeps only the faces seen from the court (front, top, both sides), so
// a spectator is five or seven boxes of eight triangles.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Crowd;

sealed class SpectatorMesh
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color32> colors = new();
    readonly List<ushort> indices = new();

    public int Count { get; private set; }

    /// <summary>One spectator sitting at <paramref name="seat"/> (the seat surface), facing +z.</summary>
    public void AddSpectator(Vector3 seat, Color32 shirt, Color32 trousers, Color32 skin, Color32 hair, bool armsUp)
    {
        Box(seat + new Vector3(0, 0.27f, 0), new Vector3(0.40f, 0.50f, 0.24f), shirt);
        Box(seat + new Vector3(0, 0.645f, 0.01f), new Vector3(0.20f, 0.23f, 0.21f), skin);
        Box(seat + new Vector3(0, 0.785f, -0.01f), new Vector3(0.22f, 0.07f, 0.23f), hair);
        Box(seat + new Vector3(0, 0.07f, 0.22f), new Vector3(0.38f, 0.14f, 0.44f), trousers);
        Box(seat + new Vector3(0, -0.2f, 0.4f), new Vector3(0.34f, 0.42f, 0.12f), trousers);
        if (armsUp)
        {
            Box(seat + new Vector3(-0.25f, 0.78f, 0.02f), new Vector3(0.1f, 0.46f, 0.1f), shirt);
            Box(seat + new Vector3(0.25f, 0.78f, 0.02f), new Vector3(0.1f, 0.46f, 0.1f), shirt);
        }
        Count++;
    }

    void Box(Vector3 centre, Vector3 size, Color32 color)
    {
        var h = size * 0.5f;
        // Front (+z), top (+y), left (-x), right (+x); a little darker on the sides for shape.
        Face(centre, new Vector3(0, 0, 1), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), h.Z, color);
        Face(centre, new Vector3(0, 1, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), h.Y, color);
        var side = Color32.Lerp(color, Color32.Black, 0.12f);
        Face(centre, new Vector3(-1, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), h.X, side);
        Face(centre, new Vector3(1, 0, 0), new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), h.X, side);
    }

    // A quad whose normal is n, at distance d from the centre, spanned by the half axes u (right) and v (up).
    void Face(Vector3 centre, Vector3 n, Vector3 u, Vector3 v, float d, Color32 color)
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

// Flat shapes painted on the floor: straight strokes, arcs and filled
// rectangles, gathered into one mesh so the lines cost one draw and stay crisp.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Court;

public sealed class FlatShapes
{
    readonly List<Vector3> pos = new();
    readonly List<Vector2> uv = new();
    readonly List<ushort> idx = new();
    readonly float y;

    public FlatShapes(float height) => y = height;

    /// <summary>A stroke of the given width from a to b (x, z).</summary>
    public FlatShapes Line(Vector2 a, Vector2 b, float width)
    {
        var d = b - a;
        if (d.LengthSquared() < 1e-10f) return this;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (width / 2);
        Quad(a - n, b - n, b + n, a + n);
        return this;
    }

    /// <summary>An arc stroke around c, from angle a0 to a1 in degrees (0 along +z, 90 along +x).</summary>
    public FlatShapes Arc(Vector2 c, float radius, float a0, float a1, float width, int segments = 48)
    {
        for (int i = 0; i < segments; i++)
        {
            float t0 = (a0 + (a1 - a0) * i / segments) * MathF.PI / 180f;
            float t1 = (a0 + (a1 - a0) * (i + 1) / segments) * MathF.PI / 180f;
            Vector2 d0 = new(MathF.Sin(t0), MathF.Cos(t0)), d1 = new(MathF.Sin(t1), MathF.Cos(t1));
            float ri = radius - width / 2, ro = radius + width / 2;
            Quad(c + d0 * ri, c + d1 * ri, c + d1 * ro, c + d0 * ro);
        }
        return this;
    }

    public FlatShapes Rect(Vector2 min, Vector2 max) { Quad(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)); return this; }

    /// <summary>A filled disc (or a sector of one).</summary>
    public FlatShapes Disc(Vector2 c, float radius, float a0 = 0, float a1 = 360, int segments = 48)
    {
        for (int i = 0; i < segments; i++)
        {
            float t0 = (a0 + (a1 - a0) * i / segments) * MathF.PI / 180f;
            float t1 = (a0 + (a1 - a0) * (i + 1) / segments) * MathF.PI / 180f;
            Tri(c, c + new Vector2(MathF.Sin(t0), MathF.Cos(t0)) * radius, c + new Vector2(MathF.Sin(t1), MathF.Cos(t1)) * radius);
        }
        return this;
    }

    void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d) { Tri(a, b, c); Tri(a, c, d); }

    void Tri(Vector2 a, Vector2 b, Vector2 c)
    {
        // Wind every triangle so it faces up.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        ushort i = (ushort)pos.Count;
        foreach (var p in new[] { a, b, c })
        {
            pos.Add(new Vector3(p.X, y, p.Y));
            uv.Add(new Vector2(p.X, p.Y));
        }
        idx.Add(i); idx.Add((ushort)(i + 1)); idx.Add((ushort)(i + 2));
    }

    public Mesh ToMesh(string name)
    {
        var normals = new Vector3[pos.Count];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh(name, pos.ToArray(), normals, uv.ToArray(), idx.ToArray());
    }
}

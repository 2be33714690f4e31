// Generated primitive meshes, centred on the origin, low-poly on purpose:
// the software renderer's cost grows with the triangles drawn.
using System.Numerics;

namespace HoopNations.Engine.Rendering;

/// <summary>
/// Builds vertex and index arrays in code and wraps them in a new Mesh on each call, so no state is
/// shared between calls and the Mesh constructor checks stream lengths and index range. Boxes and
/// rectangles place their corners directly. Round bodies write rows of vertices that Grid joins
/// into triangles, and Cap adds the fans for discs and cylinder ends. The helpers append to lists
/// owned by the caller. Grid numbers its vertices from zero, so rows must come first in the list
/// and caps after them.
/// </summary>
public static class Primitives
{
    /// <summary>A box of the given size; uvs per face.</summary>
    public static Mesh Box(Vector3 size, string name = "box")
    {
        var h = size * 0.5f;
        // Each face gets four vertices of its own, 24 in all, because a corner shared by three
        // faces would need three normals and three texture coordinates.
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<ushort>();
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // u and v span the face; n is its outward normal.
            ushort b = (ushort)pos.Count;
            // Multiplying the unit normal by the half size gives the face's centre, and u and v
            // scale the same way into half edges. For size (2, 4, 6) the +x face has c = (1, 0,
            // 0), du = (0, 0, -3), dv = (0, 2, 0), so its first corner is (1, -2, 3).
            Vector3 c = n * new Vector3(h.X, h.Y, h.Z);
            Vector3 du = u * new Vector3(h.X, h.Y, h.Z), dv = v * new Vector3(h.X, h.Y, h.Z);
            pos.Add(c - du - dv); pos.Add(c + du - dv); pos.Add(c + du + dv); pos.Add(c - du + dv);
            for (int i = 0; i < 4; i++) nrm.Add(n);
            uv.Add(new(0, 1)); uv.Add(new(1, 1)); uv.Add(new(1, 0)); uv.Add(new(0, 0));
            Quad(idx, b, n, pos);
        }
        // In each call u cross v equals n, and the four side faces take +y as v so their textures
        // stand upright.
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    public static Mesh Cube(float size = 1f) => Box(new Vector3(size), "cube");

    /// <summary>A flat rectangle in the xz plane facing +y.</summary>
    public static Mesh Plane(float width, float depth, string name = "plane")
    {
        float x = width / 2, z = depth / 2;
        // Texture v is 1 along the -z edge and 0 along the +z edge; the subdivided plane and Cap
        // run the same way.
        return new Mesh(name,
            new[] { new Vector3(-x, 0, -z), new Vector3(x, 0, -z), new Vector3(x, 0, z), new Vector3(-x, 0, z) },
            new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
            new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) },
            new ushort[] { 0, 2, 1, 0, 3, 2 });
    }

    /// <summary>
    /// The same rectangle cut into <paramref name="columns"/> by <paramref name="rows"/> cells, its texture stretched over
    /// the whole as on the plain one: light worked out at the corners then has corners enough to show a highlight.
    /// </summary>
    public static Mesh Plane(float width, float depth, int columns, int rows, string name = "plane")
    {
        // Corners are counted, not cells, because indices are 16-bit: 254 by 255 cells need 65,280
        // vertices and pass, while 255 by 255 need 65,536 and are refused.
        if (columns < 1 || rows < 1 || (columns + 1) * (rows + 1) > ushort.MaxValue) throw new ArgumentOutOfRangeException(nameof(columns), $"Plane '{name}': {columns} by {rows} cells.");
        int stride = columns + 1;
        var positions = new Vector3[stride * (rows + 1)];
        var uvs = new Vector2[positions.Length];
        var normals = new Vector3[positions.Length];
        for (int j = 0; j <= rows; j++)
            for (int i = 0; i <= columns; i++)
            {
                float u = i / (float)columns, t = j / (float)rows;
                // The fractions run from 0 to 1 inclusive, so the outer vertices land on the edges
                // at half the width and half the depth. Interior vertices are shared by up to four
                // cells, which works because the normal is the same everywhere.
                positions[j * stride + i] = new Vector3((u - 0.5f) * width, 0, (t - 0.5f) * depth);
                uvs[j * stride + i] = new Vector2(u, 1 - t);
                normals[j * stride + i] = Vector3.UnitY;
            }
        var indices = new ushort[columns * rows * 6];
        int at = 0;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                // Corners as the plain plane's: -x-z, +x-z, +x+z, -x+z.
                ushort a = (ushort)(j * stride + i), b = (ushort)(a + 1), c = (ushort)(a + stride + 1), d = (ushort)(a + stride);
                indices[at++] = a; indices[at++] = c; indices[at++] = b;
                indices[at++] = a; indices[at++] = d; indices[at++] = c;
            }
        return new Mesh(name, positions, normals, uvs, indices);
    }

    /// <summary>A flat rectangle in the xy plane facing -z (towards a camera looking along +z).</summary>
    public static Mesh Quad(float width, float height, string name = "quad")
    {
        float x = width / 2, y = height / 2;
        return new Mesh(name,
            new[] { new Vector3(-x, -y, 0), new Vector3(x, -y, 0), new Vector3(x, y, 0), new Vector3(-x, y, 0) },
            new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
            new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) },
            new ushort[] { 0, 2, 1, 0, 3, 2 });
    }

    /// <summary>
    /// Rows run from the top pole to the bottom one and columns go round the y axis. The defaults
    /// give 13 x 9 = 117 vertices and 192 triangles, counting the ones that collapse at the poles,
    /// where a whole row shares one position.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 12, int rings = 8, string name = "sphere")
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<ushort>();
        for (int r = 0; r <= rings; r++)
        {
            float v = r / (float)rings;
            float phi = v * MathF.PI;
            // The last column repeats the first one's position with u = 1 instead of 0; without it
            // the final strip would run the texture backwards from its last u to 0.
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments;
                float th = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(th));
                pos.Add(n * radius); nrm.Add(n); uv.Add(new Vector2(u, v));
            }
        }
        Grid(idx, segments, rings, pos);
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>A cylinder along y from -height/2 to +height/2, capped.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, bool caps = true, string name = "cylinder") =>
        Frustum(radius, radius, height, segments, caps, name);

    /// <summary>A cylinder whose radius changes from bottom to top (limbs, cones).</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 12, bool caps = true, string name = "frustum")
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<ushort>();
        float hh = height / 2;
        // Tilts the side normals to stay square to a sloping wall: radii 2 and 1 over height 2
        // give 0.5, so normals lean upwards, and equal radii give 0. Height must not be zero,
        // since it divides here.
        float slope = (bottomRadius - topRadius) / height;
        for (int r = 0; r <= 1; r++)
        {
            float rad = r == 0 ? bottomRadius : topRadius;
            for (int s = 0; s <= segments; s++)
            {
                float th = s / (float)segments * MathF.Tau;
                var d = new Vector3(MathF.Sin(th), 0, MathF.Cos(th));
                pos.Add(d * rad + new Vector3(0, r == 0 ? -hh : hh, 0));
                nrm.Add(Vector3.Normalize(d + new Vector3(0, slope, 0)));
                uv.Add(new Vector2(s / (float)segments, 1 - r));
            }
        }
        // Rows here run from bottom to top, opposite to the sphere's and capsule's, so the index
        // order is flipped to match theirs.
        Grid(idx, segments, 1, pos, flip: true);
        if (caps)
        {
            // Caps bring their own rim vertices instead of reusing the side's, because the normal
            // turns sharply at the edge.
            Cap(pos, nrm, uv, idx, topRadius, hh, segments, up: true);
            Cap(pos, nrm, uv, idx, bottomRadius, -hh, segments, up: false);
        }
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>A capsule along y, total height including the two half-spheres.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12, int capRings = 4, string name = "capsule")
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<ushort>();
        // Distance from the middle to each half-sphere's centre. Height 2 with radius 0.5 gives
        // 0.5; a height under twice the radius gives 0, so the result is a full sphere taller than
        // asked.
        float half = MathF.Max(0, height / 2 - radius);
        // Counts bands, so there is one more row of vertices. With capRings 4, rows 0 to 4 form
        // the top and 5 to 9 the bottom; rows 4 and 5 both lie on the equator angle, and the band
        // between them is the straight part. capRings must be at least 1, as it divides below.
        int rings = capRings * 2 + 1;
        for (int r = 0; r <= rings; r++)
        {
            // Top cap rings, then the straight part, then the bottom cap.
            float phi; float yOff;
            if (r <= capRings) { phi = r / (float)capRings * MathF.PI / 2; yOff = half; }
            else { phi = MathF.PI / 2 + (r - capRings - 1) / (float)capRings * MathF.PI / 2; yOff = -half; }
            for (int s = 0; s <= segments; s++)
            {
                float th = s / (float)segments * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(th));
                pos.Add(n * radius + new Vector3(0, yOff, 0)); nrm.Add(n); uv.Add(new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        Grid(idx, segments, rings, pos);
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>A torus in the xz plane (a hoop's rim).</summary>
    public static Mesh Torus(float ringRadius, float tubeRadius, int segments = 24, int sides = 6, string name = "torus")
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<ushort>();
        for (int r = 0; r <= sides; r++)
        {
            float phi = r / (float)sides * MathF.Tau;
            for (int s = 0; s <= segments; s++)
            {
                float th = s / (float)segments * MathF.Tau;
                var d = new Vector3(MathF.Sin(th), 0, MathF.Cos(th));
                // n points from the centre of the tube to its surface, so it serves as both normal
                // and offset. At phi = 0 the vertex is on the outer edge, at ringRadius +
                // tubeRadius. Both directions close on themselves, so the last row and the last
                // column repeat the first.
                var n = d * MathF.Cos(phi) + Vector3.UnitY * MathF.Sin(phi);
                pos.Add(d * ringRadius + n * tubeRadius); nrm.Add(n); uv.Add(new Vector2(s / (float)segments, r / (float)sides));
            }
        }
        Grid(idx, segments, sides, pos);
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>A flat disc in the xz plane facing +y.</summary>
    public static Mesh Disc(float radius, int segments = 24, string name = "disc")
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<ushort>();
        Cap(pos, nrm, uv, idx, radius, 0, segments, up: true);
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    // ---- helpers ---------------------------------------------------------------

    // Two triangles for the four vertices from b, wound so the front faces along n.
    static void Quad(List<ushort> idx, ushort b, Vector3 n, List<Vector3> pos)
    {
        // The cross product tells which way the given corners turn about n. Both branches end in
        // the same turn, so a caller may list the corners either way round.
        var e1 = pos[b + 1] - pos[b]; var e2 = pos[b + 2] - pos[b];
        bool ccwFacesN = Vector3.Dot(Vector3.Cross(e1, e2), n) > 0;
        if (ccwFacesN) { idx.Add(b); idx.Add((ushort)(b + 2)); idx.Add((ushort)(b + 1)); idx.Add(b); idx.Add((ushort)(b + 3)); idx.Add((ushort)(b + 2)); }
        else { idx.Add(b); idx.Add((ushort)(b + 1)); idx.Add((ushort)(b + 2)); idx.Add(b); idx.Add((ushort)(b + 2)); idx.Add((ushort)(b + 3)); }
    }

    // Triangles of a (segments+1) x (rings+1) vertex grid, outward-facing.
    static void Grid(List<ushort> idx, int segments, int rings, List<Vector3> pos, bool flip = false)
    {
        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // Corners of one cell: a and b on this row, c and d below them in the list. With
                // 12 segments the stride is 13, so row 1, column 0 gives 13, 14, 26, 27. This
                // relies on rows of segments + 1 vertices starting at index 0 of the mesh.
                ushort a = (ushort)(r * stride + s), b = (ushort)(a + 1), c = (ushort)(a + stride), d = (ushort)(c + 1);
                if (!flip) { idx.Add(a); idx.Add(b); idx.Add(c); idx.Add(b); idx.Add(d); idx.Add(c); }
                else { idx.Add(a); idx.Add(c); idx.Add(b); idx.Add(b); idx.Add(c); idx.Add(d); }
            }
        _ = pos;
    }

    /// <summary>
    /// Appends a fan round a new centre vertex. It numbers from the current end of the list, so it
    /// can follow other geometry.
    /// </summary>
    static void Cap(List<Vector3> pos, List<Vector3> nrm, List<Vector2> uv, List<ushort> idx, float radius, float y, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        ushort centre = (ushort)pos.Count;
        pos.Add(new Vector3(0, y, 0)); nrm.Add(n); uv.Add(new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= segments; s++)
        {
            float th = s / (float)segments * MathF.Tau;
            pos.Add(new Vector3(MathF.Sin(th) * radius, y, MathF.Cos(th) * radius)); nrm.Add(n);
            // The texture is laid flat over the disc: the centre is (0.5, 0.5), the rim at +z is
            // (0.5, 0) and at +x is (1, 0.5).
            uv.Add(new Vector2(0.5f + MathF.Sin(th) * 0.5f, 0.5f - MathF.Cos(th) * 0.5f));
        }
        for (int s = 0; s < segments; s++)
        {
            // The rim's repeated last vertex lets b be a + 1 even in the final triangle, with no
            // wrap back to the first.
            ushort a = (ushort)(centre + 1 + s), b = (ushort)(a + 1);
            if (up) { idx.Add(centre); idx.Add(a); idx.Add(b); } else { idx.Add(centre); idx.Add(b); idx.Add(a); }
        }
    }
}

// Shapes of the player figure that the engine's primitives do not offer: the
// shirt's torso with its number areas, a hair cap, the head and the shoes.
// Sizes are in metres for a figure of about 1.9.
using System.Numerics;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Figure;

static class FigureShapes
{
    // Where the shirt texture keeps its three areas (u from 0 to 1 across).
    public const float FrontEndU = 0.5f;
    static readonly Vector2 PlainUv = new(0.03f, 0.92f);

    /// <summary>
    /// The chest: an eight-sided tube through rings (height, half width, half depth),
    /// closed at top and bottom. The front face maps to the left half of the shirt
    /// texture and the back face to the right half, each read the right way by a
    /// viewer looking at it; the other faces take a plain spot of the shirt colour.
    /// </summary>
    public static Mesh Torso(ReadOnlySpan<(float Y, float HalfWidth, float HalfDepth)> rings, string name = "torso")
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<ushort>();
        float top = rings[^1].Y, bottom = rings[0].Y;
        // The ring's corners, counter-clockwise seen from above, starting at the front right.
        static Vector3 Corner(int k, float y, float w, float d) => k switch
        {
            0 => new(0.55f * w, y, d), 1 => new(-0.55f * w, y, d), 2 => new(-w, y, 0.55f * d), 3 => new(-w, y, -0.55f * d),
            4 => new(-0.55f * w, y, -d), 5 => new(0.55f * w, y, -d), 6 => new(w, y, -0.55f * d), _ => new(w, y, 0.55f * d),
        };
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            var (y0, w0, d0) = rings[r];
            var (y1, w1, d1) = rings[r + 1];
            for (int k = 0; k < 8; k++)
            {
                int k2 = (k + 1) % 8;
                Vector3 a = Corner(k, y0, w0, d0), b = Corner(k2, y0, w0, d0), c = Corner(k2, y1, w1, d1), e = Corner(k, y1, w1, d1);
                Vector3 n = Vector3.Normalize(Vector3.Cross(c - a, b - a));
                if (Vector3.Dot(n, (a + c) * new Vector3(1, 0, 1)) < 0) n = -n;
                ushort s = (ushort)pos.Count;
                pos.Add(a); pos.Add(b); pos.Add(c); pos.Add(e);
                for (int i = 0; i < 4; i++) nrm.Add(n);
                if (k == 0 || k == 4)
                {
                    // Number areas: u runs to the viewer's right, v from the top of the shirt down.
                    float u0 = k == 0 ? 0f : FrontEndU, u1 = k == 0 ? FrontEndU : 1f;
                    Vector2 At(Vector3 p, float halfWidthHere)
                    {
                        float across = (p.X / (0.55f * halfWidthHere) + 1f) * 0.5f; // 0 at -x, 1 at +x
                        if (k == 0) across = 1f - across; // seen from the front, +x is on the left
                        return new Vector2(u0 + (u1 - u0) * across, (top - p.Y) / (top - bottom));
                    }
                    uv.Add(At(a, w0)); uv.Add(At(b, w0)); uv.Add(At(c, w1)); uv.Add(At(e, w1));
                }
                else for (int i = 0; i < 4; i++) uv.Add(PlainUv);
                idx.Add(s); idx.Add((ushort)(s + 1)); idx.Add((ushort)(s + 2));
                idx.Add(s); idx.Add((ushort)(s + 2)); idx.Add((ushort)(s + 3));
            }
        }
        Lid(pos, nrm, uv, idx, rings[0], Corner, -1f);
        Lid(pos, nrm, uv, idx, rings[^1], Corner, 1f);
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    static void Lid(List<Vector3> pos, List<Vector3> nrm, List<Vector2> uv, List<ushort> idx, (float Y, float W, float D) ring, Func<int, float, float, float, Vector3> corner, float up)
    {
        ushort centre = (ushort)pos.Count;
        pos.Add(new Vector3(0, ring.Y, 0)); nrm.Add(new Vector3(0, up, 0)); uv.Add(PlainUv);
        for (int k = 0; k < 8; k++) { pos.Add(corner(k, ring.Y, ring.W, ring.D)); nrm.Add(new Vector3(0, up, 0)); uv.Add(PlainUv); }
        for (int k = 0; k < 8; k++)
        {
            idx.Add(centre); idx.Add((ushort)(centre + 1 + k)); idx.Add((ushort)(centre + 1 + (k + 1) % 8));
        }
    }

    /// <summary>A cap of a sphere from the top down to <paramref name="coverDegrees"/> from the pole (hair).</summary>
    public static Mesh Dome(float radius, float coverDegrees, int segments = 10, int rings = 4, string name = "dome")
    {
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<ushort>();
        float maxPhi = coverDegrees * Angles.DegToRad;
        for (int r = 0; r <= rings; r++)
        {
            float phi = r / (float)rings * maxPhi;
            for (int s = 0; s <= segments; s++)
            {
                float th = s / (float)segments * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(th));
                pos.Add(n * radius); nrm.Add(n); uv.Add(new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                ushort a = (ushort)(r * stride + s), b = (ushort)(a + 1), c = (ushort)(a + stride), d = (ushort)(c + 1);
                idx.Add(a); idx.Add(b); idx.Add(c); idx.Add(b); idx.Add(d); idx.Add(c);
            }
        return new Mesh(name, pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>The head, upright, centred on its skull: a slightly long sphere with a nose and ears. Skin colour comes from the material.</summary>
    public static Mesh Head(int segments = 10, int rings = 7)
    {
        var skull = Primitives.Sphere(0.11f, segments, rings);
        return new MeshBuilder()
            .Add(skull, Matrix4x4.CreateScale(0.92f, 1.1f, 1f), Rgba.White)
            .Add(Primitives.Box(new Vector3(0.03f, 0.045f, 0.04f)), new Vector3(0, -0.01f, 0.108f), Rgba.White)
            .Add(Primitives.Box(new Vector3(0.02f, 0.05f, 0.035f)), new Vector3(0.1f, 0f, 0f), new Rgba(225, 225, 225))
            .Add(Primitives.Box(new Vector3(0.02f, 0.05f, 0.035f)), new Vector3(-0.1f, 0f, 0f), new Rgba(225, 225, 225))
            .Build(segments == 10 ? "figure head" : "figure head far");
    }

    /// <summary>A shoe under the ankle with the sock above it: white sole and sock, upper in the shoe colour.</summary>
    public static Mesh Shoe(Rgba upper, int sockSegments = 8)
    {
        return new MeshBuilder()
            .Add(Primitives.Cylinder(0.047f, 0.14f, sockSegments), new Vector3(0, 0.05f, -0.005f), new Rgba(240, 240, 240))
            .Add(Primitives.Box(new Vector3(0.105f, 0.075f, 0.27f)), new Vector3(0, -0.03f, 0.045f), upper)
            .Add(Primitives.Box(new Vector3(0.11f, 0.025f, 0.285f)), new Vector3(0, -0.0675f, 0.047f), new Rgba(245, 245, 245))
            .Build("figure shoe");
    }
}

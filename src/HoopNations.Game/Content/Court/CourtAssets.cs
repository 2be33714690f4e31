// Meshes, textures and materials of the court, made once per game session
// and shared by every court scene (the host uploads each once).
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Court;

public sealed class CourtAssets
{
    readonly object gate = new();
    Built? built;

    public sealed class Built
    {
        public required Material Floor, Apron, Lines, KeyPaint, CentrePaint, Ball, Board, Rim, Net, Steel, Padding, Seats, Wall;
        public required Mesh BallMesh, RimMesh, NetMesh, BoardMesh, PoleMesh, ArmMesh, BaseMesh, MarkerMesh;
    }

    /// <summary>The shared assets, made on first use; safe from a scene built in the background.</summary>
    public Built Get()
    {
        // The lock spans both the null check and Make, so a second thread waits for the finished
        // set and does not build its own. If Make throws, built stays null and the next call tries
        // again.
        lock (gate) return built ??= Make();
    }

    static Built Make()
    {
        var wood = CourtTextures.Planks(new Rgba(214, 160, 102), "planks");
        var darkWood = CourtTextures.Planks(new Rgba(120, 70, 44), "planks-dark");
        return new Built
        {
            // One tile of planks is 1.6 m across: eight boards of 20 cm. The floors are lit at the
            // corners of their cells (CourtBuilder): the broad sheen needs no more, and the floor
            // covers more of the screen than anything else.
            Floor = new Material("floor", Rgba.White, wood)
            {
                UvScale = new Vector2(2 * CourtSize.HalfWidth / 1.6f, 2 * CourtSize.HalfLength / 1.6f), Specular = 0.35f, Lighting = LightingMode.PerVertex,
            },
            Apron = new Material("apron", Rgba.White, darkWood)
            {
                UvScale = new Vector2(2 * (CourtSize.HalfWidth + CourtSize.Apron) / 1.6f, 2 * (CourtSize.HalfLength + CourtSize.Apron) / 1.6f),
                Specular = 0.25f,
                Lighting = LightingMode.PerVertex,
            },
            Lines = new Material("lines", new Rgba(245, 245, 240)) { Specular = 0.2f },
            KeyPaint = new Material("key", new Rgba(28, 74, 150)) { Specular = 0.3f },
            CentrePaint = new Material("centre", new Rgba(28, 74, 150)) { Specular = 0.3f },
            Ball = new Material("ball", Rgba.White, CourtTextures.Ball()) { Specular = 0.25f },
            Board = new Material("board", Rgba.White, CourtTextures.Board()) { Blend = BlendMode.Transparent, Specular = 0.6f, DoubleSided = true },
            Rim = new Material("rim", new Rgba(235, 90, 20)) { Specular = 0.6f },
            Net = new Material("net", Rgba.White, CourtTextures.Net()) { Blend = BlendMode.Transparent, DoubleSided = true, UvScale = new Vector2(4f, 1.5f) },
            // A highlight only where it shows (the floor and its paint, the ball, the rim and board):
            // elsewhere it was too faint to see and cost every pixel it covered.
            Steel = new Material("steel", new Rgba(60, 66, 78)),
            Padding = new Material("padding", new Rgba(24, 56, 120)),
            // The stands and walls are flat boxes: light at their corners is the light of the whole face.
            Seats = new Material("seats", Rgba.White, CourtTextures.Seats(new Rgba(150, 28, 36), new Rgba(52, 52, 60))) { UvScale = new Vector2(1f, 1f), Lighting = LightingMode.PerVertex },
            Wall = new Material("wall", new Rgba(34, 38, 52)) { Lighting = LightingMode.PerVertex },
            BallMesh = Primitives.Sphere(0.12f, 16, 10, "ball"),
            RimMesh = Primitives.Torus(CourtSize.RimRadius, CourtSize.RimTube, 24, 6, "rim"),
            NetMesh = Primitives.Frustum(0.14f, CourtSize.RimRadius, 0.42f, 16, caps: false, name: "net"),
            BoardMesh = Primitives.Box(new Vector3(CourtSize.BoardWidth, CourtSize.BoardHeight, CourtSize.BoardThickness), "board"),
            PoleMesh = Primitives.Cylinder(0.09f, 3.3f, 10, true, "pole"),
            ArmMesh = Primitives.Box(new Vector3(0.12f, 0.12f, 1.1f), "arm"),
            BaseMesh = Primitives.Box(new Vector3(1.0f, 0.9f, 1.3f), "hoop-base"),
            MarkerMesh = new FlatShapes(0f).Arc(Vector2.Zero, 0.5f, 0, 360, 0.08f, 40).ToMesh("marker"),
        };
    }
}

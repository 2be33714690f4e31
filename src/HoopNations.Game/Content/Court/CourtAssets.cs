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
        public required Material Floor, Apron, Lines, KeyPaint, CentrePaint, Ball, Board, Rim, Net, Steel, Padding, Seats, Wall, Marker, MarkerArrow;
        public required Mesh BallMesh, RimMesh, NetMesh, BoardMesh, PoleMesh, ArmMesh, BaseMesh, MarkerMesh, MarkerArrowMesh;
    }

    /// <summary>The shared assets, made on first use; safe from a scene built in the background.</summary>
    public Built Get()
    {
        lock (gate) return built ??= Make();
    }

    static Built Make()
    {
        var wood = CourtTextures.Planks(new Color32(214, 160, 102), "planks");
        var darkWood = CourtTextures.Planks(new Color32(120, 70, 44), "planks-dark");
        return new Built
        {
            Floor = new Material("floor", Color32.White, wood) { UvScale = new Vector2(0.5f, 0.5f), Specular = 0.35f },
            Apron = new Material("apron", Color32.White, darkWood) { UvScale = new Vector2(0.5f, 0.5f), Specular = 0.25f },
            Lines = new Material("lines", new Color32(245, 245, 240)) { Specular = 0.2f },
            KeyPaint = new Material("key", new Color32(28, 74, 150)) { Specular = 0.3f },
            CentrePaint = new Material("centre", new Color32(200, 46, 40)) { Specular = 0.3f },
            Ball = new Material("ball", Color32.White, CourtTextures.Ball()) { Specular = 0.25f },
            Board = new Material("board", Color32.White, CourtTextures.Board()) { Blend = BlendMode.Transparent, Specular = 0.6f, DoubleSided = true },
            Rim = new Material("rim", new Color32(235, 90, 20)) { Specular = 0.6f },
            Net = new Material("net", Color32.White, CourtTextures.Net()) { Blend = BlendMode.Transparent, DoubleSided = true, UvScale = new Vector2(4f, 1.5f) },
            Steel = new Material("steel", new Color32(60, 66, 78)) { Specular = 0.5f },
            Padding = new Material("padding", new Color32(24, 56, 120)) { Specular = 0.1f },
            Seats = new Material("seats", Color32.White, CourtTextures.Seats(new Color32(150, 28, 36), new Color32(52, 52, 60))) { UvScale = new Vector2(1f, 1f), Specular = 0.05f },
            Wall = new Material("wall", new Color32(34, 38, 52)) { Specular = 0.05f },
            Marker = new Material("marker", new Color32(255, 220, 40, 200)) { Blend = BlendMode.Transparent, Unlit = true },
            MarkerArrow = new Material("marker-arrow", new Color32(255, 240, 120, 230)) { Blend = BlendMode.Transparent, Unlit = true },
            BallMesh = Primitives.Sphere(0.12f, 16, 10, "ball"),
            RimMesh = Primitives.Torus(CourtSize.RimRadius, CourtSize.RimTube, 24, 6, "rim"),
            NetMesh = Primitives.Frustum(0.14f, CourtSize.RimRadius, 0.42f, 16, caps: false, name: "net"),
            BoardMesh = Primitives.Box(new Vector3(CourtSize.BoardWidth, CourtSize.BoardHeight, CourtSize.BoardThickness), "board"),
            PoleMesh = Primitives.Cylinder(0.09f, 3.3f, 10, true, "pole"),
            ArmMesh = Primitives.Box(new Vector3(0.12f, 0.12f, 1.1f), "arm"),
            BaseMesh = Primitives.Box(new Vector3(1.0f, 0.9f, 1.3f), "hoop-base"),
            MarkerMesh = new FlatShapes(0f).Arc(Vector2.Zero, 0.5f, 0, 360, 0.08f, 40).ToMesh("marker"),
            MarkerArrowMesh = new FlatShapes(0f).Disc(new Vector2(0, 0.6f), 0.16f, -30, 30, 6).ToMesh("marker-arrow"),
        };
    }
}

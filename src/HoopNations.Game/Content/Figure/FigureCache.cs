// Meshes, materials, textures and clips shared by every player figure of one
// game session (held by session.State<FigureCache>()): figures of one team
// share their kit materials, all figures share their meshes and clips.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Figure;

// Locked: a scene may be built in the background while another is live.
public sealed class FigureCache
{
    readonly object gate = new();
    readonly Dictionary<(string Kind, Rgba Color), Material> plain = new();
    readonly Dictionary<(Rgba Shirt, Rgba Trim, int Number), Material> shirts = new();
    readonly Dictionary<(Rgba Upper, bool Far), Mesh> shoes = new();
    FigureMeshes? meshes;
    IReadOnlyList<AnimationClip>? clips;

    internal FigureMeshes Meshes { get { lock (gate) return meshes ??= new FigureMeshes(); } }

    /// <summary>The eight player clips, built once and shared; each player keeps its own speeds and times.</summary>
    public IReadOnlyList<AnimationClip> Clips { get { lock (gate) return clips ??= PlayerClips.Build(); } }

    public Material Plain(string kind, Rgba color)
    {
        lock (gate)
        {
            if (!plain.TryGetValue((kind, color), out var m))
                plain[(kind, color)] = m = new Material($"figure {kind}", color);
            return m;
        }
    }

    /// <summary>The one material of a figure's body: its kit texture (the shirt with its number, and a white patch the plain parts use); matte, as cloth and skin are at this size.</summary>
    public Material Kit(FigureLook look)
    {
        lock (gate)
        {
            var key = (look.Shirt, look.Trim, look.Number);
            if (!shirts.TryGetValue(key, out var m))
                shirts[key] = m = new Material($"figure kit {look.Number}", Rgba.White, FigureTexture.Create(look.Shirt, look.Trim, look.Number));
            return m;
        }
    }

    public Mesh Shoe(Rgba upper) => Shoe(upper, far: false);

    /// <summary>The shoe of the figure's far mesh: the same shapes, a coarser sock.</summary>
    public Mesh FarShoe(Rgba upper) => Shoe(upper, far: true);

    Mesh Shoe(Rgba upper, bool far)
    {
        lock (gate)
        {
            if (!shoes.TryGetValue((upper, far), out var m)) shoes[(upper, far)] = m = FigureShapes.Shoe(upper, far ? FigureMeshes.FarSegments : 8);
            return m;
        }
    }
}

/// <summary>The figure's shared meshes, sized for a player of about 1.9, and the far mesh's coarser ones (FigureBuilder pairs them part by part).</summary>
sealed class FigureMeshes
{
    /// <summary>Sides of a round part in the far mesh: enough for a limb a few pixels wide.</summary>
    public const int FarSegments = 5;

    public readonly Mesh Marker = Primitives.Disc(0.45f, 20, "figure marker");
    public readonly Mesh Shorts = Primitives.Frustum(0.175f, 0.165f, 0.22f, 10, true, "figure shorts");
    public readonly Mesh Waist = Primitives.Frustum(0.15f, 0.165f, 0.24f, 10, false, "figure waist");
    public readonly Mesh Torso = FigureShapes.Torso(new (float, float, float)[] { (-0.04f, 0.165f, 0.11f), (0.13f, 0.2f, 0.125f), (0.26f, 0.19f, 0.1f) }, "figure torso");
    public readonly Mesh Neck = Primitives.Cylinder(0.058f, 0.13f, 8, false, "figure neck");
    public readonly Mesh Head = FigureShapes.Head();
    public readonly Mesh Hair = FigureShapes.Dome(0.114f, 80f, 10, 3, "figure hair");
    public readonly Mesh UpperArm = Primitives.Capsule(0.062f, 0.37f, 8, 2, "figure upper arm");
    public readonly Mesh Forearm = Primitives.Capsule(0.052f, 0.32f, 8, 2, "figure forearm");
    public readonly Mesh Hand = Primitives.Capsule(0.048f, 0.17f, 6, 2, "figure hand");
    public readonly Mesh Thigh = Primitives.Frustum(0.1f, 0.115f, 0.4f, 10, true, "figure thigh");
    public readonly Mesh Shin = Primitives.Capsule(0.064f, 0.48f, 8, 2, "figure shin");

    public readonly Mesh FarShorts = Primitives.Frustum(0.175f, 0.165f, 0.22f, 6, true, "figure shorts far");
    public readonly Mesh FarWaist = Primitives.Frustum(0.15f, 0.165f, 0.24f, 6, false, "figure waist far");
    public readonly Mesh FarNeck = Primitives.Cylinder(0.058f, 0.13f, FarSegments, false, "figure neck far");
    public readonly Mesh FarHead = FigureShapes.Head(6, 4);
    public readonly Mesh FarHair = FigureShapes.Dome(0.114f, 80f, 6, 2, "figure hair far");
    public readonly Mesh FarUpperArm = Primitives.Capsule(0.062f, 0.37f, FarSegments, 1, "figure upper arm far");
    public readonly Mesh FarForearm = Primitives.Capsule(0.052f, 0.32f, FarSegments, 1, "figure forearm far");
    public readonly Mesh FarHand = Primitives.Capsule(0.048f, 0.17f, 4, 1, "figure hand far");
    public readonly Mesh FarThigh = Primitives.Frustum(0.1f, 0.115f, 0.4f, 6, true, "figure thigh far");
    public readonly Mesh FarShin = Primitives.Capsule(0.064f, 0.48f, FarSegments, 1, "figure shin far");
}

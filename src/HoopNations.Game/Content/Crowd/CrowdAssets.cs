using System.Collections.Immutable;
// The crowd's meshes, material and clips, made once per game session (held by
// session.State<CrowdAssets>()) and shared by every court: one merged mesh
// per row group of each section, coloured from a seeded draw so every court
// shows the same crowd.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Randomness;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Crowd;

public sealed class CrowdAssets
{
    const int Seed = 0x5EA75;

    readonly object gate = new();
    Built? built;

    public sealed class Built
    {
        public required Material Material { get; init; }
        public required IReadOnlyList<AnimationClip> Clips { get; init; }
        /// <summary>[stand][section][group]</summary>
        public required Mesh[][][] Groups { get; init; }
        public required int Spectators { get; init; }
    }

    /// <summary>The shared crowd, made on first use; safe from a scene built in the background.</summary>
    public Built Get()
    {
        lock (gate) return built ??= Make();
    }

    static readonly ImmutableArray<Rgba> Shirts = ImmutableArray.Create<Rgba>(
        new(255, 196, 24), new(0, 112, 60), new(214, 18, 40), new(150, 14, 34), new(255, 112, 0), new(242, 242, 238),
        new(24, 72, 186), new(22, 32, 84), new(60, 60, 66), new(120, 170, 220), new(230, 230, 90), new(90, 40, 120),
        new(200, 80, 140), new(40, 150, 150));
    static readonly ImmutableArray<Rgba> Trousers = ImmutableArray.Create<Rgba>(new(30, 34, 52), new(46, 52, 70), new(70, 60, 50), new(24, 24, 28), new(90, 100, 120));
    static readonly ImmutableArray<Rgba> Skins = ImmutableArray.Create<Rgba>(new(236, 192, 160), new(214, 160, 120), new(176, 120, 84), new(120, 80, 54), new(84, 56, 40));
    static readonly ImmutableArray<Rgba> Hair = ImmutableArray.Create<Rgba>(new(30, 22, 18), new(70, 46, 28), new(150, 110, 60), new(200, 170, 110), new(20, 20, 22), new(140, 140, 140));

    static Built Make()
    {
        var random = new GameRandom(Seed);
        var stands = CrowdLayout.Stands;
        var groups = new Mesh[stands.Length][][];
        int count = 0;
        for (int s = 0; s < stands.Length; s++)
        {
            var stand = stands[s];
            groups[s] = new Mesh[stand.Sections][];
            for (int section = 0; section < stand.Sections; section++)
            {
                groups[s][section] = new Mesh[CrowdLayout.Groups];
                for (int g = 0; g < CrowdLayout.Groups; g++)
                {
                    var mesh = new SpectatorMesh();
                    for (int r = 0; r < CrowdLayout.RowsPerGroup; r++)
                    {
                        int row = g * CrowdLayout.RowsPerGroup + r;
                        var (from, to) = CrowdLayout.SectionSpan(stand, section, row);
                        int seats = (int)((to - from) / CrowdLayout.SeatSpacing);
                        float start = from + ((to - from) - (seats - 1) * CrowdLayout.SeatSpacing) / 2;
                        for (int i = 0; i < seats; i++)
                        {
                            if (random.NextFloat() > CrowdLayout.Occupancy) continue;
                            // A little out of line, as people sit.
                            var seat = CrowdLayout.SeatInGroup(r, start + i * CrowdLayout.SeatSpacing + random.Range(-0.06f, 0.06f));
                            seat.Z += random.Range(-0.05f, 0.05f);
                            mesh.AddSpectator(seat, Pick(random, Shirts), Pick(random, Trousers), Pick(random, Skins), Pick(random, Hair), random.NextFloat() < 0.15f);
                        }
                    }
                    count += mesh.Count;
                    groups[s][section][g] = mesh.Build($"crowd {stand.Name} {section}.{g}");
                }
            }
        }
        return new Built
        {
            // Unlit: shading costs the software renderer per pixel, and the
            // darker side faces in the vertex colours give the shapes enough depth.
            Material = new Material("crowd", Rgba.White) { Unlit = true },
            Clips = CrowdClips.Build(),
            Groups = groups,
            Spectators = count,
        };
    }

    static Rgba Pick(GameRandom random, ImmutableArray<Rgba> from) => from[random.Range(0, from.Length)];
}

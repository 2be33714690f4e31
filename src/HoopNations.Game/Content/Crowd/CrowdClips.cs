// The six clips of a stand section. Each moves the section's three row
// groups (nodes "Rows0".."Rows2") about their rest seats: bounces, sways,
// a wave running up the rows, squashes on landing. All loop, 1.5 s long, the
// time a spectator cycle gives each clip.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Animation;

namespace HoopNations.Game.Content.Crowd;

public static class CrowdClips
{
    public const string Cheer = "cheer", Clap = "clap", Wave = "wave", Jump = "jump", Sit = "sit", Stand = "stand";
    public const float Length = 1.5f;

    public static readonly ImmutableArray<string> Names = [ Cheer, Clap, Wave, Jump, Sit, Stand ];

    public static string GroupNode(int group) => "Rows" + group;

    public static IReadOnlyList<AnimationClip> Build() => new[] { BuildCheer(), BuildClap(), BuildWave(), BuildJump(), BuildSit(), BuildStand() };

    delegate (Vector3 Offset, float Lean, Vector3 Scale) Pose(int group, float t);

    // Samples a pose function every 1/12 s for each group; the engine interpolates between keys.
    static AnimationClip Keyed(string name, Pose pose)
    {
        var clip = new AnimationClip(name, Length, WrapMode.Loop);
        const int Steps = 18;
        for (int g = 0; g < CrowdLayout.Groups; g++)
        {
            var track = clip.Node(GroupNode(g));
            var rest = CrowdLayout.GroupSeat(g);
            for (int i = 0; i <= Steps; i++)
            {
                float t = Length * i / Steps;
                var (offset, lean, scale) = pose(g, t);
                track.Position(t, rest + offset).Euler(t, lean, 0, 0).Scale(t, scale);
            }
        }
        return clip;
    }

    static float Bounce(float t, float period, float phase) => MathF.Max(0f, MathF.Sin((t / period + phase) * MathF.Tau));

    // Arms up and bouncing, the rows a beat apart, leaning towards the court at each peak.
    static AnimationClip BuildCheer() => Keyed(Cheer, (g, t) =>
    {
        float b = Bounce(t, 0.75f, g * 0.15f);
        return (new Vector3(0, 0.14f * b, 0), 4f * b, new Vector3(1, 1 + 0.05f * b, 1));
    });

    // Small quick bobs, six a clip.
    static AnimationClip BuildClap() => Keyed(Clap, (g, t) =>
    {
        float b = Bounce(t, 0.25f, g * 0.3f);
        return (new Vector3(0, 0.035f * b, 0), 1.5f * b, Vector3.One);
    });

    // A wave running from the front rows to the back: each group rises and stretches in turn.
    static AnimationClip BuildWave() => Keyed(Wave, (g, t) =>
    {
        float centre = 0.3f + 0.35f * g, d = (t - centre) / 0.22f;
        float up = MathF.Exp(-d * d);
        return (new Vector3(0, 0.24f * up, 0), 3f * up, new Vector3(1, 1 + 0.08f * up, 1));
    });

    // Two big jumps with a squash on each landing.
    static AnimationClip BuildJump() => Keyed(Jump, (g, t) =>
    {
        float s = (t / 0.75f + g * 0.1f) % 1f;
        float air = s < 0.6f ? MathF.Sin(s / 0.6f * MathF.PI) : 0f;
        float squash = s >= 0.6f ? MathF.Sin((s - 0.6f) / 0.4f * MathF.PI) : 0f;
        return (new Vector3(0, 0.32f * air - 0.04f * squash, 0), 0f, new Vector3(1 + 0.03f * squash, 1 + 0.06f * air - 0.1f * squash, 1));
    });

    // Settling back into the seats, with a slow breathing sway.
    static AnimationClip BuildSit() => Keyed(Sit, (g, t) =>
    {
        float settle = MathF.Min(1f, t / 0.4f);
        float sway = MathF.Sin((t / Length + g * 0.33f) * MathF.Tau);
        return (new Vector3(0.04f * sway, -0.04f * settle, 0), -2f * settle, new Vector3(1, 1 - 0.06f * settle, 1));
    });

    // On their feet and swaying side to side.
    static AnimationClip BuildStand() => Keyed(Stand, (g, t) =>
    {
        float rise = MathF.Min(1f, t / 0.3f);
        float sway = MathF.Sin((t / 0.75f + g * 0.25f) * MathF.Tau);
        return (new Vector3(0.07f * sway, 0.2f * rise, 0), 2f * rise, new Vector3(1, 1 + 0.07f * rise, 1));
    });
}

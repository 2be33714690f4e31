// Keeps name tags from stacking into one unreadable word: where two overlap
// on the screen, the controlled player's and the carrier's stay, then the
// one nearer the camera, and the tag behind fades until they part. Runs
// after the tags have turned and sized themselves for this frame.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class TagLayout : Component, IAfterFrame, IOnlyWhenDrawn
{
    /// <summary>What is left of a tag that gives way: a hint of it, its letters no longer in the way.</summary>
    public const byte FadedAlpha = 40;
    /// <summary>Room kept between two readable tags, in tag heights.</summary>
    public const float Margin = 0.15f;

    public Sphere? Sphere;

    public override int ExecutionOrder => FrameOrder.TagLayout;

    TagOrientation[] tags = Array.Empty<TagOrientation>();
    MeshRenderer?[] renderers = Array.Empty<MeshRenderer?>();
    Vector4[] boxes = Array.Empty<Vector4>();
    float[] depth = Array.Empty<float>();
    int[] order = Array.Empty<int>();
    bool[] faded = Array.Empty<bool>();
    Camera? cam;

    protected override void OnStart()
    {
        var found = new List<TagOrientation>();
        SceneObject.Scene.FindAll(found, includeInactive: true);
        tags = found.ToArray();
        renderers = new MeshRenderer?[tags.Length];
        for (int i = 0; i < tags.Length; i++) renderers[i] = tags[i].Get<MeshRenderer>();
        boxes = new Vector4[tags.Length];
        depth = new float[tags.Length];
        order = new int[tags.Length];
        faded = new bool[tags.Length];
    }

    /// <summary>Whether this tag gives way to another this frame.</summary>
    public bool IsFaded(TagOrientation tag) => Array.IndexOf(tags, tag) is int i && i >= 0 && faded[i];

    public void OnAfterFrame()
    {
        if (cam is null || !cam.IsLive) cam = Camera.Main(SceneObject.Scene);
        if (cam is null) return;
        float tanHalf = MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f);
        int n = 0;
        for (int i = 0; i < tags.Length; i++)
        {
            var t = tags[i];
            if (!t.IsLive) continue;
            var p = cam.Transform.ToLocal(t.Transform.Position);
            if (p.Z <= cam.Near) { Fade(i, false); continue; }
            // In half picture heights: the same unit across and up, whatever the window's shape.
            float k = 1f / (p.Z * tanHalf);
            float hh = TagOrientation.BaseHeight * t.Transform.LocalScale.Y * 0.5f * k;
            boxes[i] = new Vector4(p.X * k, p.Y * k, hh * t.Aspect + hh * Margin, hh + hh * Margin);
            depth[i] = p.Z - Priority(t.SceneObject.Parent);
            order[n++] = i;
        }
        // Nearest first, the two that matter most ahead of everyone (insertion sort: a handful of tags, no allocation).
        for (int a = 1; a < n; a++)
        {
            int v = order[a], b = a - 1;
            while (b >= 0 && depth[order[b]] > depth[v]) { order[b + 1] = order[b]; b--; }
            order[b + 1] = v;
        }
        for (int a = 0; a < n; a++)
        {
            int i = order[a];
            bool covered = false;
            for (int b = 0; b < a && !covered; b++)
                if (!faded[order[b]] && Overlap(boxes[i], boxes[order[b]])) covered = true;
            Fade(i, covered);
        }
    }

    // Pulls the controlled player's tag and the carrier's ahead of every distance on a court.
    float Priority(SceneObject? player)
    {
        if (player is null || Sphere is null) return 0f;
        if (player == Sphere.inputPlayer) return 2000f;
        if (player == Sphere.owner) return 1000f;
        return 0f;
    }

    static bool Overlap(Vector4 a, Vector4 b) => MathF.Abs(a.X - b.X) < a.Z + b.Z && MathF.Abs(a.Y - b.Y) < a.W + b.W;

    void Fade(int i, bool value)
    {
        if (faded[i] == value || renderers[i]?.Material is not { } m) return;
        faded[i] = value;
        m.Color = new Rgba(255, 255, 255, value ? FadedAlpha : (byte)255);
    }
}

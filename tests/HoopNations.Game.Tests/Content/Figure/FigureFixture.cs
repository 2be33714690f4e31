// A live scene holding player figures built by the real builder, one per
// heading given (degrees about y; 0 faces +z), spaced along x.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using HoopNations.Game.Content.Figure;

namespace HoopNations.Game.Tests.Content.Figure;

sealed class FigureFixture
{
    public FigureFixture(params float[] headings)
    {
        if (headings.Length == 0) headings = new[] { 0f };
        Log = EngineLog.InMemory();
        Session = new GameSession(new SceneList().Add("T", scene =>
        {
            for (int i = 0; i < headings.Length; i++)
            {
                var root = scene.CreateObject($"Player{i}");
                root.Transform.LocalPosition = new System.Numerics.Vector3(i * 3f, 0, 0);
                root.Transform.LocalRotation = Angles.FromEuler(0, headings[i], 0);
                Figures.Add(FigureBuilder.Build(root, FigureLook.Default with { Number = 10 + i }));
                // Stands in for the player, who answers the clips' events: a scene whose events nobody answers does not build.
                root.Add<ReleaseRecorder>();
            }
        }), SettingsStore.InMemory(), Log, seed: 1);
        Session.Scenes.Load("T");
        // The whole rig is posed, as when a window draws it.
        Session.IsDrawn = true;
        Host = new HeadlessHost(Session);
        Host.RunFrames(1);
    }

    public EngineLog Log { get; }
    public GameSession Session { get; }
    public HeadlessHost Host { get; }
    public List<PlayerFigure> Figures { get; } = new();
    public PlayerFigure Figure => Figures[0];

    /// <summary>Shows the pose of a clip at a clip time: played from its start, moved there, applied by one frame at speed 0.</summary>
    public void PoseAt(string clip, float time, PlayerFigure? figure = null)
    {
        var f = figure ?? Figure;
        var state = f.Animation.GetClip(clip)!;
        float speed = state.Speed;
        state.Speed = 0f;
        f.Animation.PlayFromStart(clip, 0f);
        state.Time = time;
        f.Animation.AdvanceAnimation(0f);
        state.Speed = speed;
    }

    public static Transform Find(Transform node, string name)
    {
        if (node.SceneObject.Name == name) return node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var t = TryFind(node.Child(i), name);
            if (t is not null) return t;
        }
        throw new InvalidOperationException($"No node '{name}' below '{node.SceneObject.Name}'.");
    }

    static Transform? TryFind(Transform node, string name)
    {
        if (node.SceneObject.Name == name) return node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var t = TryFind(node.Child(i), name);
            if (t is not null) return t;
        }
        return null;
    }
}

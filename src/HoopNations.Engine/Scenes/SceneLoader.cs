// Holds the current scene and replaces it. A load at once takes effect at the
// start of the next frame; a background load builds the scene on a worker and
// waits for its activation to be allowed. Unknown names and positions are
// logged and change nothing.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;

namespace HoopNations.Engine.Scenes;

public sealed class SceneLoader
{
    readonly GameSession session;
    readonly EngineLog log;
    readonly List<SceneLoadOperation> background = new();
    int pendingPosition = -1;
    Scene current;

    internal SceneLoader(GameSession session, SceneList list, EngineLog log)
    {
        this.session = session;
        this.log = log;
        List = list;
        Persistent = new Scene(session, "Persistent", -1);
        Persistent.MarkLive();
        current = new Scene(session, "", -1);
        current.MarkLive();
    }

    public SceneList List { get; }
    public Scene Current => current;
    /// <summary>The root of objects kept across scene changes.</summary>
    public Scene Persistent { get; }
    /// <summary>Scenes made current so far (the first scene included).</summary>
    public int LoadCount { get; private set; }
    /// <summary>Headless hosts wait for background builds at the frame boundary so runs repeat exactly.</summary>
    public bool WaitForBackgroundBuilds { get; set; }
    public bool HasPendingLoad => pendingPosition >= 0;

    public bool Load(string name)
    {
        int i = List.IndexOf(name);
        if (i < 0) { log.Warning($"Scene '{name}' is not in the scene list; nothing loaded."); return false; }
        pendingPosition = i;
        return true;
    }

    public bool Load(int position)
    {
        if (position < 0 || position >= List.Count) { log.Warning($"Scene position {position} is not in the scene list; nothing loaded."); return false; }
        pendingPosition = position;
        return true;
    }

    public SceneLoadOperation? LoadInBackground(string name)
    {
        int i = List.IndexOf(name);
        if (i < 0) { log.Warning($"Scene '{name}' is not in the scene list; nothing loaded."); return null; }
        return StartBackground(i);
    }

    public SceneLoadOperation? LoadInBackground(int position)
    {
        if (position < 0 || position >= List.Count) { log.Warning($"Scene position {position} is not in the scene list; nothing loaded."); return null; }
        return StartBackground(position);
    }

    SceneLoadOperation StartBackground(int position)
    {
        var op = new SceneLoadOperation(position, List.NameAt(position));
        op.Build = Task.Run(() => BuildScene(position));
        background.Add(op);
        return op;
    }

    Scene BuildScene(int position)
    {
        var scene = new Scene(session, List.NameAt(position), position);
        List.BuilderAt(position)(scene);
        return scene;
    }

    internal void MoveToPersistent(SceneObject o)
    {
        if (o.Scene == Persistent) return;
        o.Scene.MoveSubtreeTo(o, Persistent);
    }

    /// <summary>Step 2 of the frame: a requested scene replaces the current one.</summary>
    internal void ActivatePending()
    {
        if (pendingPosition >= 0)
        {
            int p = pendingPosition;
            pendingPosition = -1;
            foreach (var op in background) op.Abandoned = true;
            background.Clear();
            Replace(BuildScene(p));
            return;
        }
        for (int i = 0; i < background.Count; i++)
        {
            var op = background[i];
            if (WaitForBackgroundBuilds) op.Build!.Wait();
            if (!op.Build!.IsCompleted || op.HoldActivation) continue;
            if (op.Build.IsFaulted)
            {
                log.Error($"Scene '{op.SceneName}' failed to build: {op.Build.Exception!.GetBaseException().Message}");
                background.RemoveAt(i); i--;
                continue;
            }
            background.RemoveAt(i);
            Replace(op.Build.Result);
            op.Activated = true;
            return;
        }
    }

    void Replace(Scene next)
    {
        current.Unload();
        current = next;
        LoadCount++;
        log.Info($"Scene '{next.Name}' loaded.");
        next.GoLive();
    }
}

// Holds the current scene and replaces it. A load at once takes effect at the
// start of the next frame; a background load builds the scene on a worker and
// waits while its activation is held. Unknown names and positions are logged
// and change nothing. A builder that throws, at once or in the background, is
// an error in the log and the current scene plays on; every host sees the same.
// So is a built scene whose calls by name do not all resolve (CallsByNameCheck).
// Builders read a snapshot of the settings taken on the main thread when the
// load was asked for.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Scenes;

public sealed class SceneLoader
{
    readonly GameSession session;
    readonly EngineLog log;
    readonly List<SceneLoadOperation> background = new();
    int pendingPosition = -1;
    SettingsSnapshot pendingSettings = SettingsSnapshot.Empty;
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
    /// <summary>A scene change is on its way: requested for the next frame, or building in the background.</summary>
    public bool IsLoading => pendingPosition >= 0 || background.Count > 0;

    public bool Load(string name)
    {
        int i = List.IndexOf(name);
        if (i < 0) { log.Warning($"Scene '{name}' is not in the scene list; nothing loaded."); return false; }
        RequestAtOnce(i);
        return true;
    }

    public bool Load(int position)
    {
        if (position < 0 || position >= List.Count) { log.Warning($"Scene position {position} is not in the scene list; nothing loaded."); return false; }
        RequestAtOnce(position);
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

    void RequestAtOnce(int position)
    {
        pendingPosition = position;
        pendingSettings = TakeSnapshot();
    }

    SceneLoadOperation StartBackground(int position)
    {
        var op = new SceneLoadOperation(position, List.NameAt(position));
        var settings = TakeSnapshot();
        op.Build = Task.Run(() => BuildScene(position, settings));
        background.Add(op);
        return op;
    }

    SettingsSnapshot TakeSnapshot() => new(session.Settings.Snapshot());

    Scene BuildScene(int position, SettingsSnapshot settings)
    {
        var scene = new Scene(session, List.NameAt(position), position) { Settings = settings };
        List.BuilderAt(position)(scene);
        CallsByNameCheck.Run(scene, session.Operations);
        return scene;
    }

    void ReportFailedBuild(string name, Exception e)
    {
        var cause = e is AggregateException a ? a.GetBaseException() : e;
        log.Error($"Scene '{name}' failed to build ({cause.GetType().Name}: {cause.Message}); staying on '{current.Name}'.");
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
            Scene built;
            // The builder is the game's code: whatever it throws must not take the frame down with it.
            try { built = BuildScene(p, pendingSettings); }
            catch (Exception e) { ReportFailedBuild(List.NameAt(p), e); return; }
            Replace(built);
            return;
        }
        for (int i = 0; i < background.Count; i++)
        {
            var op = background[i];
            // Waiting on the handle, not the task, so a failed build is reported below rather than thrown here.
            if (WaitForBackgroundBuilds) ((IAsyncResult)op.Build!).AsyncWaitHandle.WaitOne();
            if (op.Build!.IsFaulted)
            {
                ReportFailedBuild(op.SceneName, op.Build.Exception!);
                op.Failed = true;
                background.RemoveAt(i); i--;
                continue;
            }
            if (!op.Build.IsCompleted || op.HoldActivation) continue;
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

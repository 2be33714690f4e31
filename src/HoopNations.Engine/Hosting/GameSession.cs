// One running game: its engine services, its scenes, its settings store and
// its random numbers. Nothing here is static, so several games can run side
// by side in one process (tests do).
//
// The frame, all on one thread:
//   1 the host fills Input        2 a requested scene replaces the current one
//   3 components that have not started start
//   4 fixed physics steps for the scaled time accumulated
//   5 per-frame calls by execution order; interface events at InterfaceEventsOrder,
//     followed by the calls made at them (IAtInterfaceEvents)
//   6 delayed calls and timed sequences   7 animation players advance
//   8 after-frame calls           9 the host draws; the settings store saves
// While the application is paused (PauseApplication) game time stands still
// and only objects kept across scenes get their per-frame and after-frame calls.
// While the current scene is held (Scene.Hold) game time stands still too,
// steps 4, 6 and 7 are left out, and of the scene's components only those
// marked IRunsWhileHeld get their frame calls.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Randomness;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Engine.Storage;
using HoopNations.Engine.Timing;
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Hosting;

public sealed class GameSession : IDisposable
{
    readonly Dictionary<Type, object> sessionState = new();
    int nextObjectIndex;
    int nextComponentIndex;
    float physicsAccumulator;

    /// <summary>Per-frame calls of a lower execution order run before the frame's interface events, the rest after.</summary>
    public const int InterfaceEventsOrder = 0;

    public GameSession(SceneList scenes, SettingsStore settings, EngineLog log, int seed = 1)
    {
        Log = log;
        Settings = settings;
        Random = new GameRandom(seed);
        Operations = new OperationTable();
        Scheduler = new Scheduler(Operations, Time, log);
        Scenes = new SceneLoader(this, scenes, log);
        UI = new UiSystem(Input);
        Audio = new AudioSystem(log);
        App = new ApplicationServices(log, RequestQuit);
        Advertising = new LocalAdvertising(this, AdFill.Ok);
    }

    public EngineLog Log { get; }
    public SettingsStore Settings { get; }
    public GameRandom Random { get; }
    public GameTime Time { get; } = new();
    public OperationTable Operations { get; }
    public Scheduler Scheduler { get; }
    public SceneLoader Scenes { get; }
    public ComponentRegistry Registry { get; } = new();
    public InputState Input { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public UiSystem UI { get; }
    public AudioSystem Audio { get; }
    public ApplicationServices App { get; }
    /// <summary>Where analytics events go; in memory until the program sets its own service.</summary>
    public IAnalyticsService Analytics { get; set; } = new RecordingAnalytics();
    /// <summary>The advertising service; a local house-ad service that always fills until the program sets another.</summary>
    public IAdvertisingService Advertising { get; set; }
    public bool QuitRequested { get; private set; }

    /// <summary>True when a host draws the frames; headless runs skip work that only shows (poses of bones nobody reads, interface layout).</summary>
    public bool IsDrawn { get => UI.Drawn; set => UI.Drawn = value; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Pauses or resumes the application: game time stands still (physics, delayed calls, animation and every
    /// scaled timer) and each live component hears of it. Repeating the current state does nothing.
    /// </summary>
    public void PauseApplication(bool paused)
    {
        if (Time.ApplicationPaused == paused) return;
        Time.ApplicationPaused = paused;
        var list = Registry.ApplicationPause;
        list.Settle();
        for (int i = 0; i < list.SlotCount; i++) list.At(i, out _)?.OnApplicationPause(paused);
    }

    /// <summary>Values that live as long as the game, not a scene (class-wide values of the game).</summary>
    /// <remarks>Safe to call from a scene built in the background.</remarks>
    public T State<T>() where T : class, new()
    {
        lock (sessionState)
        {
            if (!sessionState.TryGetValue(typeof(T), out var v)) sessionState[typeof(T)] = v = new T();
            return (T)v;
        }
    }

    internal int NextObjectIndex() => Interlocked.Increment(ref nextObjectIndex);
    internal int NextComponentIndex() => Interlocked.Increment(ref nextComponentIndex);

    /// <summary>Runs steps 2 to 8 of one frame and saves the settings if they changed. The host fills input before and draws after.</summary>
    public void RunFrame(float realSeconds)
    {
        var scene = Scenes.Current;
        bool held = scene.BeginFrameHold();
        Time.BeginFrame(realSeconds, held);
        Scenes.ActivatePending();
        // A scene that replaced a held one moves from its first frame on.
        held &= Scenes.Current == scene;
        Registry.RunStarts();
        if (!held) RunPhysics();
        RunPerFrame(held);
        if (!held)
        {
            Scheduler.Advance(Time.FrameSeconds);
            RunAnimation();
        }
        RunAfterFrame(held);
        Input.EndFrame();
        Settings.Save();
    }

    void RunPhysics()
    {
        physicsAccumulator += Time.FrameSeconds;
        var list = Registry.PhysicsStep;
        // A small tolerance so 0.02 s frames take exactly one step despite rounding.
        while (physicsAccumulator >= GameTime.FixedStepSeconds - 1e-6f)
        {
            physicsAccumulator -= GameTime.FixedStepSeconds;
            Time.InPhysicsStep = true;
            list.Settle();
            for (int i = 0; i < list.SlotCount; i++) list.At(i, out _)?.OnPhysicsStep();
            Physics.Step(GameTime.FixedStepSeconds);
            Time.InPhysicsStep = false;
        }
        if (physicsAccumulator < 0f) physicsAccumulator = 0f;
        Time.PhysicsLeftover = physicsAccumulator;
    }

    void RunPerFrame(bool held)
    {
        var list = Registry.PerFrame;
        list.Settle();
        bool delivered = false;
        bool paused = Time.ApplicationPaused;
        bool drawn = IsDrawn;
        for (int i = 0; i < list.SlotCount; i++)
        {
            var c = list.At(i, out int order, drawn);
            if (!delivered && order >= InterfaceEventsOrder) { DeliverInterfaceEvents(paused, held); delivered = true; }
            if (c is not null && Runs(c, paused, held)) c.OnFrame();
        }
        if (!delivered) DeliverInterfaceEvents(paused, held);
    }

    void DeliverInterfaceEvents(bool paused, bool held)
    {
        UI.DeliverEvents(Time.RealFrameSeconds);
        var list = Registry.AtInterfaceEvents;
        list.Settle();
        for (int i = 0; i < list.SlotCount; i++)
        {
            var c = list.At(i, out _);
            if (c is not null && Runs(c, paused, held)) c.OnInterfaceEvents();
        }
    }

    void RunAnimation()
    {
        var list = Registry.AnimationStep;
        list.Settle();
        float dt = Time.FrameSeconds;
        for (int i = 0; i < list.SlotCount; i++) list.At(i, out _)?.AdvanceAnimation(dt);
    }

    void RunAfterFrame(bool held)
    {
        var list = Registry.AfterFrame;
        list.Settle();
        bool paused = Time.ApplicationPaused;
        bool drawn = IsDrawn;
        for (int i = 0; i < list.SlotCount; i++)
        {
            var c = list.At(i, out _, drawn);
            if (c is not null && Runs(c, paused, held)) c.OnAfterFrame();
        }
    }

    // While the application is paused the scene stands still; only what is kept across scenes (the
    // application's own overlays, such as a full-screen advertisement) still runs its frame calls.
    bool RunsWhilePaused(object frameCall) => ((Component)frameCall).SceneObject.Scene == Scenes.Persistent;

    bool Runs(object frameCall, bool paused, bool held) =>
        paused ? RunsWhilePaused(frameCall) : !held || frameCall is IRunsWhileHeld || RunsWhilePaused(frameCall);

    public void Dispose()
    {
        Settings.Save();
    }
}

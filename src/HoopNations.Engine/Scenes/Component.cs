// Base of every behaviour on a scene object.
//
// Lifecycle, in the order the engine calls it:
//   OnCreated   once, when the object is first active in a live scene
//   OnEnabled   each time the component becomes active and enabled
//   OnStart     once, before the first frame the component is active and enabled
//   physics step (IPhysicsStep), per-frame (IPerFrame), after-frame (IAfterFrame)
//               each frame while active and enabled, opt-in through the interfaces
//   OnDisabled  each time it stops being active and enabled
// Contact and trigger calls come through IContactListener and ITriggerListener.
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Timing;

namespace HoopNations.Engine.Scenes;

public abstract class Component
{
    SceneObject? sceneObject;
    // Read by nearly every frame call: kept here rather than fetched through the object and its scene.
    GameSession? session;
    bool enabled = true;

    internal int CreationIndex { get; private set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    /// <summary>True between OnEnabled and OnDisabled.</summary>
    internal bool Live { get; set; }

    internal void Attach(SceneObject owner, int creationIndex)
    {
        sceneObject = owner;
        session = owner.Session;
        CreationIndex = creationIndex;
    }

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("The component is not attached to a scene object.");
    public Transform Transform => SceneObject.Transform;
    public GameSession Session => session ?? throw new InvalidOperationException("The component is not attached to a scene object.");
    public string Tag => SceneObject.Tag;

    /// <summary>Per-frame calls run by this order first, then by creation order. Negative orders run before the interface events of the frame.</summary>
    public virtual int ExecutionOrder => 0;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject.Scene.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in its hierarchy.</summary>
    public bool IsLive => Live;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnDisabled() { }

    /// <summary>
    /// Called once when the scene is built: lists every operation this component calls by name,
    /// so the build fails on a name that would not resolve. Pair each CallLater with an entry here.
    /// </summary>
    protected internal virtual void DeclareCallsByName(CallsByName calls) { }

    // ---- scheduling ------------------------------------------------------------

    /// <summary>Calls one of this component's own operations by name after <paramref name="seconds"/> of game time. Use nameof.</summary>
    public void CallLater(string operation, float seconds) => Session.Scheduler.CallLater(this, operation, seconds);

    /// <summary>Drops every pending delayed call of this component (all of them, or those of one operation).</summary>
    public void CancelCalls(string? operation = null) => Session.Scheduler.CancelCalls(this, operation);

    /// <summary>Starts a timed sequence owned by this component. It runs at once up to its first wait.</summary>
    public TimedSequence StartSequence(IEnumerator<Wait> routine) => Session.Scheduler.StartSequence(this, routine);

    /// <summary>Starts a steps object's sequence from its first step; unlike an iterator routine, starting one again allocates nothing.</summary>
    public TimedSequence StartSequence(SequenceSteps steps) => Session.Scheduler.StartSequence(this, steps);

    public T? Get<T>() where T : class => SceneObject.Get<T>();
}

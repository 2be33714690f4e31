// One scene: its objects in creation order and its root objects in sibling
// order. A scene is built first (not live: no lifecycle calls), then becomes
// live when the scene manager makes it current.
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Scenes;

public sealed class Scene
{
    readonly List<SceneObject> objects = new();
    readonly List<SceneObject> roots = new();

    internal Scene(GameSession session, string name, int position)
    {
        Session = session;
        Name = name;
        Position = position;
    }

    public GameSession Session { get; }
    public string Name { get; }
    /// <summary>The stored settings as they were when this scene's load was asked for; builders read these.</summary>
    public SettingsSnapshot Settings { get; internal set; } = SettingsSnapshot.Empty;
    /// <summary>Position in the scene list; -1 for the persistent root.</summary>
    public int Position { get; }
    public bool IsLive { get; private set; }
    bool holdRequested;

    /// <summary>
    /// Asks the scene to stand still (or to move again) from the start of the next frame, so the frame that asks
    /// runs whole. While held, game time does not pass, physics, delayed calls, timed sequences and animation do
    /// not advance, and only components marked <see cref="IRunsWhileHeld"/> (and those kept across scenes) get
    /// their frame calls; the interface still delivers its events.
    /// </summary>
    public void Hold(bool held) => holdRequested = held;

    /// <summary>True for the frames the scene stands still.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>A frame begins: the last request of <see cref="Hold"/> takes effect.</summary>
    internal bool BeginFrameHold() => IsHeld = holdRequested && IsLive;
    public IReadOnlyList<SceneObject> Objects => objects;
    public IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name, Session.NextObjectIndex());
        objects.Add(o);
        roots.Add(o);
        if (parent is not null) o.Transform.AttachTo(parent.Transform, keepWorldPose: false);
        return o;
    }

    internal int NextComponentIndex() => Session.NextComponentIndex();

    // ---- look-ups ----------------------------------------------------------

    /// <summary>Every active object with the tag, in creation order.</summary>
    public SceneObject[] AllTagged(string tag)
    {
        int n = 0;
        foreach (var o in objects) if (o.Tag == tag && o.IsOnInHierarchy) n++;
        var result = new SceneObject[n];
        int i = 0;
        foreach (var o in objects) if (o.Tag == tag && o.IsOnInHierarchy) result[i++] = o;
        return result;
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public SceneObject? FirstTagged(string tag)
    {
        foreach (var o in objects) if (o.Tag == tag && o.IsOnInHierarchy) return o;
        return null;
    }

    public SceneObject? Find(string name, bool includeInactive = false)
    {
        foreach (var o in objects)
            if (o.Name == name && (includeInactive || o.IsOnInHierarchy)) return o;
        return null;
    }

    /// <summary>The first component of the type on an active object, in creation order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (!includeInactive && !o.IsOnInHierarchy) continue;
            var c = o.Get<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (!includeInactive && !o.IsOnInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is T t) into.Add(t);
        }
    }

    // ---- root order ------------------------------------------------------------

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    internal void OnParentChanged(SceneObject o)
    {
        bool isRoot = o.Transform.Parent is null;
        bool listed = roots.Contains(o);
        if (isRoot && !listed) roots.Add(o);
        else if (!isRoot && listed) roots.Remove(o);
    }

    // ---- lifecycle ---------------------------------------------------------------

    internal void OnComponentAdded(Component c)
    {
        if (!IsLive || !c.SceneObject.IsOnInHierarchy) return;
        Create(c);
        if (c.Enabled && c.SceneObject.IsOnInHierarchy) Session.Registry.Enable(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!IsLive || !c.SceneObject.IsOnInHierarchy) return;
        if (c.Enabled) { Create(c); Session.Registry.Enable(c); }
        else Session.Registry.Disable(c);
    }

    // Reused between switches (a switch may switch others from inside a call, hence a stack).
    readonly Stack<List<Component>> switchLists = new();

    internal void OnActiveChanged(SceneObject root, bool isActive)
    {
        if (!IsLive) return;
        var subtree = switchLists.Count > 0 ? switchLists.Pop() : new List<Component>();
        try { Switch(root, isActive, subtree); }
        finally { subtree.Clear(); switchLists.Push(subtree); }
    }

    void Switch(SceneObject root, bool isActive, List<Component> subtree)
    {
        CollectSwitched(root, subtree);
        if (isActive)
        {
            foreach (var c in subtree) if (c.SceneObject.IsOnInHierarchy) Create(c);
            foreach (var c in subtree)
                if (c.Enabled && c.SceneObject.IsOnInHierarchy) Session.Registry.Enable(c);
        }
        else
        {
            foreach (var c in subtree)
            {
                Session.Scheduler.StopSequencesOf(c);
                Session.Registry.Disable(c);
            }
        }
    }

    // The object and the descendants whose hierarchy state follows it.
    static void CollectSwitched(SceneObject o, List<Component> into)
    {
        into.AddRange(o.Components);
        for (int i = 0; i < o.ChildCount; i++)
        {
            var child = o.Child(i);
            if (child.IsSwitchedOn) CollectSwitched(child, into);
        }
    }

    static void Create(Component c)
    {
        if (c.Created) return;
        c.Created = true;
        c.OnCreated();
    }

    /// <summary>Makes the scene live: every component of an active object is created, then enabled, in creation order.</summary>
    internal void GoLive()
    {
        IsLive = true;
        var snapshot = objects.ToArray();
        foreach (var o in snapshot)
        {
            if (!o.IsOnInHierarchy) continue;
            foreach (var c in o.Components.ToArray())
                if (o.IsOnInHierarchy) Create(c);
        }
        foreach (var o in snapshot)
        {
            if (!o.IsOnInHierarchy) continue;
            foreach (var c in o.Components.ToArray())
                if (c.Enabled && o.IsOnInHierarchy) Session.Registry.Enable(c);
        }
    }

    /// <summary>Ends the scene: every live component is disabled and its delayed calls and sequences are dropped.</summary>
    internal void Unload()
    {
        foreach (var o in objects)
            foreach (var c in o.Components)
                Session.Registry.Disable(c);
        Session.Scheduler.DropScene(this);
        IsLive = false;
    }

    // ---- persistence -----------------------------------------------------------

    internal void MoveSubtreeTo(SceneObject root, Scene target)
    {
        if (root.Transform.Parent is not null) root.Transform.AttachTo(null);
        roots.Remove(root);
        target.roots.Add(root);
        Move(root, target);
    }

    void Move(SceneObject o, Scene target)
    {
        objects.Remove(o);
        target.objects.Add(o);
        o.Scene = target;
        for (int i = 0; i < o.ChildCount; i++) Move(o.Child(i), target);
    }

    internal void Remove(SceneObject root)
    {
        if (root.Transform.Parent is not null) root.Transform.AttachTo(null);
        roots.Remove(root);
        Forget(root);
    }

    void Forget(SceneObject o)
    {
        objects.Remove(o);
        foreach (var c in o.Components)
        {
            Session.Scheduler.CancelCalls(c, null);
            Session.Scheduler.StopSequencesOf(c);
        }
        for (int i = 0; i < o.ChildCount; i++) Forget(o.Child(i));
    }

    internal void MarkLive() => IsLive = true;

    public override string ToString() => Name;
}

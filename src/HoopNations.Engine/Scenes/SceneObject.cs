// A named, tagged node of a scene: a transform, an active flag and components.
// Switching an object off disables its components (and its children's); switching
// it on enables them again, creating them first if they were never created.
using HoopNations.Engine.Hosting;

namespace HoopNations.Engine.Scenes;

public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    internal SceneObject(Scene scene, string name, int creationIndex)
    {
        Scene = scene;
        Session = scene.Session;
        Name = name;
        CreationIndex = creationIndex;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    /// <summary>The game this object belongs to; moving it to another scene of the same game keeps it.</summary>
    public GameSession Session { get; }
    /// <summary>Order of creation within the scene; tag searches return objects in this order.</summary>
    public int CreationIndex { get; internal set; }
    public IReadOnlyList<Component> Components => components;
    public SceneObject? Parent => Transform.Parent?.SceneObject;
    public bool IsSwitchedOn => activeSelf;

    public bool IsOnInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    public bool HasTag(string tag) => Tag == tag;

    public void SwitchOn(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = IsOnInHierarchy;
        activeSelf = value;
        bool isActive = IsOnInHierarchy;
        if (wasActive != isActive) Scene.OnActiveChanged(this, isActive);
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        bool isActive = IsOnInHierarchy;
        if (wasActive != isActive) Scene.OnActiveChanged(this, isActive);
    }

    // ---- components ----------------------------------------------------------

    public T Add<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this, Scene.NextComponentIndex());
        components.Add(c);
        Scene.OnComponentAdded(c);
        return c;
    }

    /// <summary>Adds a component and sets it up before any lifecycle call reaches it.</summary>
    public T Add<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        c.Attach(this, Scene.NextComponentIndex());
        configure(c);
        components.Add(c);
        Scene.OnComponentAdded(c);
        return c;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        var c = Get<T>();
        component = c!;
        return c is not null;
    }

    /// <summary>First component of the type on this object or below it, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !IsOnInHierarchy) return null;
        var own = Get<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.Child(i).SceneObject.FindBelow<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void FindAllBelow<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.Child(i).SceneObject.FindAllBelow(into);
    }

    public SceneObject? FindChild(string name) => Transform.FindChild(name)?.SceneObject;
    public SceneObject Child(int index) => Transform.Child(index).SceneObject;
    public int ChildCount => Transform.ChildCount;

    /// <summary>
    /// Takes this object and its children out of their scene for good: their components are disabled, their
    /// delayed calls and sequences dropped, and no search finds them again. For the rare object the game
    /// must not keep (a second copy of a single service).
    /// </summary>
    public void RemoveFromScene()
    {
        SwitchOn(false);
        Scene.Remove(this);
    }

    /// <summary>Keeps this object (and its children) when the scene is replaced.</summary>
    public void KeepAcrossScenes() => Scene.Session.Scenes.MoveToPersistent(this);

    public override string ToString() => Name;
}

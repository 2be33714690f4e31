// Which components are live and which frame calls they take. Owned by the game
// session, so objects kept across scene changes stay in the lists. Hosts read
// the live renderers and cameras from here instead of walking every object.
using HoopNations.Engine.Rendering;

namespace HoopNations.Engine.Scenes;

public sealed class ComponentRegistry
{
    readonly List<Component> startQueue = new();

    public UpdateList<IPerFrame> PerFrame { get; } = new();
    public UpdateList<IAtInterfaceEvents> AtInterfaceEvents { get; } = new();
    public UpdateList<IAfterFrame> AfterFrame { get; } = new();
    public UpdateList<IPhysicsStep> PhysicsStep { get; } = new();
    public UpdateList<IAnimationStep> AnimationStep { get; } = new();
    public UpdateList<IApplicationPause> ApplicationPause { get; } = new();

    readonly List<MeshRenderer> renderers = new();
    readonly List<Camera> cameras = new();

    /// <summary>Mesh renderers that are live now (of the current scene and of the kept objects), in no set order.</summary>
    public IReadOnlyList<MeshRenderer> LiveRenderers => renderers;
    /// <summary>Cameras that are live now, in no set order.</summary>
    public IReadOnlyList<Camera> LiveCameras => cameras;

    internal void Enable(Component c)
    {
        if (c.Live) return;
        c.Live = true;
        if (c is IPerFrame f) PerFrame.Add(c, f);
        if (c is IAtInterfaceEvents e) AtInterfaceEvents.Add(c, e);
        if (c is IAfterFrame a) AfterFrame.Add(c, a);
        if (c is IPhysicsStep p) PhysicsStep.Add(c, p);
        if (c is IAnimationStep s) AnimationStep.Add(c, s);
        if (c is IApplicationPause ap) ApplicationPause.Add(c, ap);
        if (c is MeshRenderer r) renderers.Add(r);
        else if (c is Camera cam) cameras.Add(cam);
        if (!c.Started && !c.StartQueued) { c.StartQueued = true; startQueue.Add(c); }
        c.OnEnabled();
    }

    internal void Disable(Component c)
    {
        if (!c.Live) return;
        c.Live = false;
        if (c is IPerFrame) PerFrame.Remove(c);
        if (c is IAtInterfaceEvents) AtInterfaceEvents.Remove(c);
        if (c is IAfterFrame) AfterFrame.Remove(c);
        if (c is IPhysicsStep) PhysicsStep.Remove(c);
        if (c is IAnimationStep) AnimationStep.Remove(c);
        if (c is IApplicationPause) ApplicationPause.Remove(c);
        if (c is MeshRenderer r) SwapRemove(renderers, r);
        else if (c is Camera cam) SwapRemove(cameras, cam);
        c.OnDisabled();
    }

    /// <summary>Starts every queued component that is still live, in the order they were enabled.</summary>
    internal void RunStarts()
    {
        // Not a foreach: a start may enable more components, which start in this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.StartQueued = false;
            if (!c.Live || c.Started) continue;
            c.Started = true;
            c.OnStart();
        }
        startQueue.Clear();
    }

    // Order does not matter to the readers; a scene unload removes hundreds.
    static void SwapRemove<T>(List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list[i] = list[^1];
            list.RemoveAt(list.Count - 1);
            return;
        }
    }
}

// Which components are live and which frame calls they take. Owned by the game
// session, so objects kept across scene changes stay in the lists.
namespace HoopNations.Engine.Scenes;

public sealed class ComponentRegistry
{
    readonly List<Component> startQueue = new();

    public UpdateList<IPerFrame> PerFrame { get; } = new();
    public UpdateList<IAfterFrame> AfterFrame { get; } = new();
    public UpdateList<IPhysicsStep> PhysicsStep { get; } = new();
    public UpdateList<IAnimationStep> AnimationStep { get; } = new();
    public UpdateList<IApplicationPause> ApplicationPause { get; } = new();

    internal void Enable(Component c)
    {
        if (c.Live) return;
        c.Live = true;
        if (c is IPerFrame f) PerFrame.Add(c, f);
        if (c is IAfterFrame a) AfterFrame.Add(c, a);
        if (c is IPhysicsStep p) PhysicsStep.Add(c, p);
        if (c is IAnimationStep s) AnimationStep.Add(c, s);
        if (c is IApplicationPause ap) ApplicationPause.Add(c, ap);
        if (!c.Started && !c.StartQueued) { c.StartQueued = true; startQueue.Add(c); }
        c.OnEnabled();
    }

    internal void Disable(Component c)
    {
        if (!c.Live) return;
        c.Live = false;
        if (c is IPerFrame) PerFrame.Remove(c);
        if (c is IAfterFrame) AfterFrame.Remove(c);
        if (c is IPhysicsStep) PhysicsStep.Remove(c);
        if (c is IAnimationStep) AnimationStep.Remove(c);
        if (c is IApplicationPause) ApplicationPause.Remove(c);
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
}

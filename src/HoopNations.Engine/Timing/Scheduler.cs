// Delayed calls and timed sequences, both counted in scaled game time and run
// between the per-frame work and the animation step.
//
// What happens to them:
// - A delayed call runs even if its object was switched off meanwhile (it is a
//   call of the component's operation, like a button's); it can be cancelled.
// - A timed sequence stops for good when its object is switched off; switching
//   the object on again does not resume it.
// - Both are dropped when the scene that holds their component is replaced;
//   those of objects kept across scene changes go on.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Timing;

public sealed class Scheduler
{
    struct DelayedCall
    {
        public Component Owner;
        public Action<Component> Operation;
        public string Name;
        public float Remaining;
    }

    // Frame times like 0.1 do not add up exactly in floats; a wait of 0.5 s is due after five of them.
    const float DueTolerance = 1e-5f;

    readonly OperationTable operations;
    readonly GameTime time;
    readonly EngineLog log;
    readonly List<DelayedCall> calls = new();
    readonly List<TimedSequence> sequences = new();

    internal Scheduler(OperationTable operations, GameTime time, EngineLog log)
    {
        this.operations = operations;
        this.time = time;
        this.log = log;
    }

    public int PendingCalls => calls.Count;
    public int RunningSequences => sequences.Count;

    public void CallLater(Component owner, string operation, float seconds)
    {
        var op = operations.FindOrReport(owner.GetType(), operation, "Delayed call", owner.SceneObject.Name, log);
        if (op is null) return;
        calls.Add(new DelayedCall { Owner = owner, Operation = op, Name = operation, Remaining = seconds });
    }

    public bool IsCallPending(Component owner, string operation)
    {
        foreach (var c in calls) if (c.Owner == owner && c.Name == operation) return true;
        return false;
    }

    public void CancelCalls(Component owner, string? operation)
    {
        calls.RemoveAll(c => c.Owner == owner && (operation is null || c.Name == operation));
    }

    public TimedSequence StartSequence(Component owner, IEnumerator<Wait> routine)
    {
        var seq = new TimedSequence(owner, routine);
        if (!owner.SceneObject.IsOnInHierarchy)
        {
            log.Warning($"Sequence of {owner.GetType().Name} on '{owner.SceneObject.Name}' not started: the object is switched off.");
            seq.IsRunning = false;
            return seq;
        }
        // Runs at once up to its first wait.
        if (Step(seq)) sequences.Add(seq);
        return seq;
    }

    internal void StopSequencesOf(Component owner)
    {
        foreach (var s in sequences) if (s.Owner == owner) s.IsRunning = false;
    }

    internal void DropScene(Scene scene)
    {
        calls.RemoveAll(c => c.Owner.SceneObject.Scene == scene);
        foreach (var s in sequences) if (s.Owner.SceneObject.Scene == scene) s.IsRunning = false;
        sequences.RemoveAll(s => !s.IsRunning);
    }

    /// <summary>Counts down by the frame's scaled time and runs what is due.</summary>
    internal void Advance(float delta)
    {
        // Only entries present now are counted this frame; entries added by a
        // running call start counting next frame. Not a foreach for that reason.
        int n = calls.Count;
        for (int i = 0; i < n && i < calls.Count; i++)
        {
            var c = calls[i];
            c.Remaining -= delta;
            if (c.Remaining > DueTolerance) { calls[i] = c; continue; }
            calls.RemoveAt(i); i--; n--;
            c.Operation(c.Owner);
        }

        int m = sequences.Count;
        for (int i = 0; i < m && i < sequences.Count; i++)
        {
            var s = sequences[i];
            if (!s.IsRunning) continue;
            if (s.WaitsForFrame)
            {
                if (time.FrameCount <= s.ResumeAfterFrame) continue;
            }
            else
            {
                s.Remaining -= delta;
                if (s.Remaining > DueTolerance) continue;
            }
            if (!Step(s)) s.IsRunning = false;
        }
        for (int i = sequences.Count - 1; i >= 0; i--)
            if (!sequences[i].IsRunning) sequences.RemoveAt(i);
    }

    // Runs the routine to its next wait; false when it ended.
    bool Step(TimedSequence s)
    {
        if (!s.IsRunning) return false;
        if (!s.Routine.MoveNext()) { s.IsRunning = false; return false; }
        Wait w = s.Routine.Current;
        s.WaitsForFrame = w.OneFrame;
        s.ResumeAfterFrame = time.FrameCount;
        s.Remaining = w.Seconds;
        return s.IsRunning;
    }
}

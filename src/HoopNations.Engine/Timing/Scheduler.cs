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
// - A sequence's record is reused once it ended, so a steady game that starts
//   sequences from SequenceSteps objects allocates nothing.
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
    readonly List<SequenceSlot> sequences = new();
    readonly Stack<SequenceSlot> freeSlots = new();

    // Records made up front: a game seldom runs more sequences at once, so
    // even the first of them starts without allocating.
    const int StartingRecords = 8;

    internal Scheduler(OperationTable operations, GameTime time, EngineLog log)
    {
        this.operations = operations;
        this.time = time;
        this.log = log;
        for (int i = 0; i < StartingRecords; i++) freeSlots.Push(new SequenceSlot());
    }

    public int PendingCalls => calls.Count;
    public int RunningSequences => sequences.Count;
    /// <summary>Sequences asked for so far, from iterator routines and from steps objects.</summary>
    public long SequencesStarted { get; private set; }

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
        // A loop, not RemoveAll with a lambda: this runs during play and must not allocate.
        for (int i = calls.Count - 1; i >= 0; i--)
            if (calls[i].Owner == owner && (operation is null || calls[i].Name == operation)) calls.RemoveAt(i);
    }

    public TimedSequence StartSequence(Component owner, IEnumerator<Wait> routine) => Start(owner, routine, null);

    /// <summary>Starts a steps object's sequence from its first step, stopping its earlier run if it is still going.</summary>
    public TimedSequence StartSequence(Component owner, SequenceSteps steps) => Start(owner, null, steps);

    TimedSequence Start(Component owner, IEnumerator<Wait>? routine, SequenceSteps? steps)
    {
        SequencesStarted++;
        if (!owner.SceneObject.IsOnInHierarchy)
        {
            log.Warning($"Sequence of {owner.GetType().Name} on '{owner.SceneObject.Name}' not started: the object is switched off.");
            return new TimedSequence(null, 0, owner);
        }
        if (steps?.Slot is { } earlier) earlier.IsRunning = false;
        var slot = freeSlots.Count > 0 ? freeSlots.Pop() : new SequenceSlot();
        slot.Owner = owner;
        slot.Routine = routine;
        slot.Steps = steps;
        slot.IsRunning = true;
        if (steps is not null) { steps.Slot = slot; steps.NextStep = 0; }
        var handle = new TimedSequence(slot, slot.Run, owner);
        // Runs at once up to its first wait.
        if (Step(slot)) sequences.Add(slot);
        else Release(slot);
        return handle;
    }

    internal void StopSequencesOf(Component owner)
    {
        foreach (var s in sequences) if (s.Owner == owner) s.IsRunning = false;
    }

    internal void DropScene(Scene scene)
    {
        calls.RemoveAll(c => c.Owner.SceneObject.Scene == scene);
        foreach (var s in sequences) if (s.Owner.SceneObject.Scene == scene) s.IsRunning = false;
        ReleaseEnded();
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
        ReleaseEnded();
    }

    void ReleaseEnded()
    {
        for (int i = sequences.Count - 1; i >= 0; i--)
        {
            if (sequences[i].IsRunning) continue;
            Release(sequences[i]);
            sequences.RemoveAt(i);
        }
    }

    void Release(SequenceSlot slot)
    {
        slot.Clear();
        freeSlots.Push(slot);
    }

    // Runs the sequence to its next wait; false when it ended.
    bool Step(SequenceSlot s)
    {
        if (!s.IsRunning) return false;
        Wait w;
        if (s.Steps is { } steps)
        {
            if (!steps.RunNext(out w)) { s.IsRunning = false; return false; }
        }
        else
        {
            if (!s.Routine!.MoveNext()) { s.IsRunning = false; return false; }
            w = s.Routine.Current;
        }
        s.WaitsForFrame = w.OneFrame;
        s.ResumeAfterFrame = time.FrameCount;
        s.Remaining = w.Seconds;
        return s.IsRunning;
    }
}

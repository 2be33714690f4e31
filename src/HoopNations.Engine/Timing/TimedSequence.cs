// Handle of a timed sequence: a value, so that a start allocates nothing. It
// goes stale when its sequence ends; a stale handle reads as stopped.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Timing;

public readonly struct TimedSequence
{
    readonly SequenceSlot? slot;
    readonly int run;

    internal TimedSequence(SequenceSlot? slot, int run, Component owner)
    {
        this.slot = slot;
        this.run = run;
        Owner = owner;
    }

    public Component Owner { get; }

    public bool IsRunning => slot is not null && slot.Run == run && slot.IsRunning;

    /// <summary>Stops the sequence; it never resumes.</summary>
    public void Stop()
    {
        if (IsRunning) slot!.IsRunning = false;
    }
}

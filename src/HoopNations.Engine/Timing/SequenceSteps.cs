// A timed sequence written as numbered steps in an object the component keeps,
// so that starting it again allocates nothing (an iterator routine is a new
// object every start). One object runs one sequence at a time: starting it
// while it runs stops the earlier run first.
namespace HoopNations.Engine.Timing;

public abstract class SequenceSteps
{
    internal int NextStep;
    internal SequenceSlot? Slot;

    /// <summary>True from a start until the last step ran or the sequence was stopped.</summary>
    public bool IsRunning => Slot is { IsRunning: true } slot && ReferenceEquals(slot.Steps, this);

    /// <summary>Runs step <paramref name="step"/> (0 first). Returns the wait before the next step, or false when the sequence is over.</summary>
    protected abstract bool Run(int step, out Wait wait);

    internal bool RunNext(out Wait wait) => Run(NextStep++, out wait);
}

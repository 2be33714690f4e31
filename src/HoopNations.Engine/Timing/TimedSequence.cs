// Handle of a running timed sequence.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Timing;

public sealed class TimedSequence
{
    internal TimedSequence(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal float Remaining;
    internal bool WaitsForFrame;
    internal long ResumeAfterFrame;
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the sequence; it never resumes.</summary>
    public void Stop() => IsRunning = false;
}

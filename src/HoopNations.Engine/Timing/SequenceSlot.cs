// The scheduler's record of one running sequence; reused for later starts,
// with a run number so that an old handle cannot touch a later sequence.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Timing;

sealed class SequenceSlot
{
    public Component Owner = null!;
    public IEnumerator<Wait>? Routine;
    public SequenceSteps? Steps;
    public int Run;
    public bool IsRunning;
    public float Remaining;
    public bool WaitsForFrame;
    public long ResumeAfterFrame;

    public void Clear()
    {
        if (Steps is not null && ReferenceEquals(Steps.Slot, this)) Steps.Slot = null;
        Owner = null!;
        Routine = null;
        Steps = null;
        IsRunning = false;
        Run++;
    }
}

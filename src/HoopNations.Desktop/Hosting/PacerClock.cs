// The clock and the sleep the frame pacer waits with: the system's, or a
// test's stand-in that moves its time on when asked to sleep.
using System.Diagnostics;

namespace HoopNations.Desktop.Hosting;

interface IPacerClock
{
    long Now { get; }
    long TicksPerSecond { get; }
    void Sleep(int milliseconds);
}

sealed class SystemPacerClock : IPacerClock
{
    public long Now => Stopwatch.GetTimestamp();
    public long TicksPerSecond => Stopwatch.Frequency;
    public void Sleep(int milliseconds) => Thread.Sleep(milliseconds);
}

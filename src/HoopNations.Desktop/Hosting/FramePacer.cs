// Holds the window to its frame rate, and polls the devices while it waits so
// that a press and release between two frames is seen (the window library
// keeps only the state at each poll for the mouse, touches and the pad).
// Waits in short sleeps; a frame that ran long starts the next one at once.
using System.Diagnostics;

namespace HoopNations.Desktop.Hosting;

sealed class FramePacer
{
    /// <summary>Longest sleep between two polls while waiting, in milliseconds.</summary>
    public const int PollMilliseconds = 2;

    readonly long period;
    long next;

    /// <param name="framesPerSecond">0 runs frames back to back.</param>
    public FramePacer(int framesPerSecond)
    {
        period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
        next = Stopwatch.GetTimestamp() + period;
    }

    /// <summary>Waits for the next frame's time, calling <paramref name="poll"/> every few milliseconds meanwhile.</summary>
    public void Wait(Action poll)
    {
        if (period == 0) return;
        long now = Stopwatch.GetTimestamp();
        while (now < next)
        {
            long ms = (next - now) * 1000 / Stopwatch.Frequency;
            Thread.Sleep((int)Math.Clamp(ms, 0, PollMilliseconds));
            poll();
            now = Stopwatch.GetTimestamp();
        }
        // A late frame does not make the next ones hurry to catch up.
        next = Math.Max(next + period, now);
    }
}

// Holds the window to its frame rate, and polls the devices while it waits so
// that a press and release between two frames is seen (the window library
// keeps only the state at each poll for the mouse, touches and the pad).
// Waits in short sleeps; a frame that ran long starts the next one at once.
// The rate can change between frames (the frame cap, a slowed idle window),
// and a slowed wait can end early when the devices say something happened.
using System.Diagnostics;

namespace HoopNations.Desktop.Hosting;

sealed class FramePacer
{
    /// <summary>Longest sleep between two polls while waiting, in milliseconds.</summary>
    public const int PollMilliseconds = 2;
    /// <summary>The same below SlowFramesPerSecond: an idle window's polls cost little, and an input still wakes it within a few frames' time.</summary>
    public const int SlowPollMilliseconds = 10;
    const int SlowFramesPerSecond = 10;

    int rate;
    long period;
    long next;

    /// <param name="framesPerSecond">0 runs frames back to back.</param>
    public FramePacer(int framesPerSecond)
    {
        SetRate(framesPerSecond);
        next = Stopwatch.GetTimestamp() + period;
    }

    /// <summary>Changes the frame rate from the next wait on (0: back to back).</summary>
    public void SetRate(int framesPerSecond)
    {
        if (framesPerSecond == rate && period != 0) return;
        rate = framesPerSecond;
        long was = period;
        period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
        // Speeding up does not sit out the rest of the slow period.
        if (period < was) next = Math.Min(next, Stopwatch.GetTimestamp() + period);
    }

    /// <summary>
    /// Waits for the next frame's time, calling <paramref name="poll"/> every few milliseconds meanwhile;
    /// when <paramref name="wake"/> is given and says true after a poll, the wait ends there.
    /// </summary>
    public void Wait(Action poll, Func<bool>? wake = null)
    {
        if (period == 0) return;
        int most = rate < SlowFramesPerSecond ? SlowPollMilliseconds : PollMilliseconds;
        long now = Stopwatch.GetTimestamp();
        while (now < next)
        {
            long ms = (next - now) * 1000 / Stopwatch.Frequency;
            Thread.Sleep((int)Math.Clamp(ms, 0, most));
            poll();
            now = Stopwatch.GetTimestamp();
            if (wake is not null && wake()) { next = now; break; }
        }
        // A late frame does not make the next ones hurry to catch up.
        next = Math.Max(next + period, now);
    }
}

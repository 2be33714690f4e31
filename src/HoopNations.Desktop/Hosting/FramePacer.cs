// Holds the window to its frame rate with presents at even times (the rule
// is PresentSchedule's), and polls the devices while it waits so that a
// press and release between two frames is seen (the window library keeps
// only the state at each poll for the mouse, touches and the pad).
// It waits twice a frame: before the frame starts, so the input is fresh,
// and between the finished drawing and the swap, so the frame is shown on
// time however long it took to draw. Waits are short sleeps.
// The rate can change between frames (the frame cap, a slowed idle window).
// A slowed window (under 10 frames a second) only waits before each frame,
// in longer sleeps, and that wait ends early when the devices say something
// happened.
namespace HoopNations.Desktop.Hosting;

sealed class FramePacer
{
    /// <summary>Longest sleep between two polls while waiting, in milliseconds.</summary>
    public const int PollMilliseconds = 2;
    /// <summary>The same below SlowFramesPerSecond: an idle window's polls cost little, and an input still wakes it within a few frames' time.</summary>
    public const int SlowPollMilliseconds = 10;
    const int SlowFramesPerSecond = 10;

    readonly IPacerClock clock;
    readonly bool displayMayPace;
    PresentSchedule? schedule;
    int rate = -1;
    long slowPeriod, slowNext;
    long swapStart;
    bool finished;

    /// <param name="framesPerSecond">0 runs frames back to back.</param>
    /// <param name="displayMayPace">
    /// Whether the display can hold the swap to its refresh: only a real monitor (one that reports a refresh rate) can.
    /// Without one, a swap slowed by a busy machine is not taken for the display pacing.
    /// </param>
    public FramePacer(int framesPerSecond, bool displayMayPace) : this(framesPerSecond, new SystemPacerClock(), displayMayPace) { }

    public FramePacer(int framesPerSecond, IPacerClock clock, bool displayMayPace)
    {
        this.clock = clock;
        this.displayMayPace = displayMayPace;
        SetRate(framesPerSecond);
    }

    /// <summary>Whether the display's own swap paces the frames (so the pacer does not wait).</summary>
    public bool DisplayPaces => schedule?.DisplayPaces ?? false;

    bool Slowed => rate is > 0 and < SlowFramesPerSecond;

    /// <summary>Changes the frame rate from the next frame on (0: back to back); the same rate again changes nothing.</summary>
    public void SetRate(int framesPerSecond)
    {
        if (framesPerSecond == rate) return;
        rate = framesPerSecond;
        long now = clock.Now;
        schedule = null;
        if (framesPerSecond <= 0) return;
        if (Slowed)
        {
            slowPeriod = clock.TicksPerSecond / framesPerSecond;
            slowNext = now + slowPeriod;
            return;
        }
        // Speeding up does not sit out the rest of a slow period: the grid starts again from now.
        schedule = new PresentSchedule(clock.TicksPerSecond / framesPerSecond, clock.TicksPerSecond / 1000, now);
    }

    /// <summary>
    /// Waits until the coming frame should start, polling meanwhile; call before the frame reads its input.
    /// In a slowed window, <paramref name="wake"/> saying true after a poll ends the wait there.
    /// </summary>
    public void WaitToStart(Action poll, Func<bool>? wake = null)
    {
        if (Slowed)
        {
            long now = WaitUntil(slowNext, poll, SlowPollMilliseconds, wake);
            // Woken early, the next frame counts from now; a late frame does not make the next ones hurry.
            slowNext = Math.Max(Math.Min(slowNext, now) + slowPeriod, now);
            return;
        }
        if (schedule is null) return;
        WaitUntil(schedule.StartAt, poll, PollMilliseconds);
        schedule.Started(clock.Now);
    }

    /// <summary>
    /// Call when the frame is drawn, just before the swap: waits until its present is due,
    /// polling meanwhile. <paramref name="finished"/>: the renderer has finished the drawing, so the swap only shows it.
    /// </summary>
    public void WaitToPresent(Action poll, bool finished = true)
    {
        if (schedule is null) return;
        this.finished = finished;
        schedule.Ready(clock.Now);
        WaitUntil(schedule.PresentAt, poll, PollMilliseconds);
        swapStart = clock.Now;
    }

    /// <summary>Call right after the swap.</summary>
    public void Presented()
    {
        schedule?.Presented(swapStart, clock.Now, finished && displayMayPace);
    }

    // Sleeps at most mostMilliseconds between polls until the deadline, or until wake says true after a poll; returns the time.
    long WaitUntil(long deadline, Action poll, int mostMilliseconds, Func<bool>? wake = null)
    {
        long now = clock.Now;
        while (now < deadline)
        {
            long ms = (deadline - now) * 1000 / clock.TicksPerSecond;
            clock.Sleep((int)Math.Clamp(ms, 0, mostMilliseconds));
            poll();
            now = clock.Now;
            if (wake is not null && wake()) break;
        }
        return now;
    }
}

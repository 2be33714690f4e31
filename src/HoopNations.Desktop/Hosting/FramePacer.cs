// Holds the window to its frame rate with presents at even times (the rule
// is PresentSchedule's), and polls the devices while it waits so that a
// press and release between two frames is seen (the window library keeps
// only the state at each poll for the mouse, touches and the pad).
// It waits twice a frame: before the frame starts, so the input is fresh,
// and between the finished drawing and the swap, so the frame is shown on
// time however long it took to draw. Waits are short sleeps.
namespace HoopNations.Desktop.Hosting;

sealed class FramePacer
{
    /// <summary>Longest sleep between two polls while waiting, in milliseconds.</summary>
    public const int PollMilliseconds = 2;

    readonly IPacerClock clock;
    readonly PresentSchedule? schedule;
    readonly bool displayMayPace;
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
        if (framesPerSecond > 0) schedule = new PresentSchedule(clock.TicksPerSecond / framesPerSecond, clock.TicksPerSecond / 1000, clock.Now);
    }

    /// <summary>Whether the display's own swap paces the frames (so the pacer does not wait).</summary>
    public bool DisplayPaces => schedule?.DisplayPaces ?? false;

    /// <summary>Waits until the coming frame should start, polling meanwhile; call before the frame reads its input.</summary>
    public void WaitToStart(Action poll)
    {
        if (schedule is null) return;
        WaitUntil(schedule.StartAt, poll);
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
        WaitUntil(schedule.PresentAt, poll);
        swapStart = clock.Now;
    }

    /// <summary>Call right after the swap.</summary>
    public void Presented()
    {
        schedule?.Presented(swapStart, clock.Now, finished && displayMayPace);
    }

    void WaitUntil(long deadline, Action poll)
    {
        long now = clock.Now;
        while (now < deadline)
        {
            long ms = (deadline - now) * 1000 / clock.TicksPerSecond;
            clock.Sleep((int)Math.Clamp(ms, 0, PollMilliseconds));
            poll();
            now = clock.Now;
        }
    }
}

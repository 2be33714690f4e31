// The window's frame pacing on a pretend clock: frames that take different
// times are shown one period apart without drift, a late frame does not make
// the next ones hurry, the input is read late in the period, the devices are
// polled all along the waits, and a display whose swap waits for its refresh
// paces alone (no wait of ours in front of it).
using HoopNations.Desktop.Hosting;

namespace HoopNations.Desktop.Tests.Hosting;

public class FramePacerTests
{
    // Divisible by 60, 144 and 1000, so the periods are whole ticks.
    const long TicksPerSecond = 36_000_000;
    const double Tick = 1000.0 / TicksPerSecond; // in milliseconds
    // A sleep wakes this late; a sleep of 0 only yields.
    const long Oversleep = TicksPerSecond / 10_000, Yield = TicksPerSecond / 200_000;

    sealed class PretendClock : IPacerClock
    {
        public long Now { get; set; } = 123_456_789;
        public long TicksPerSecond => FramePacerTests.TicksPerSecond;
        public int Sleeps { get; private set; }
        public void Sleep(int milliseconds)
        {
            Sleeps++;
            Now += milliseconds == 0 ? Yield : milliseconds * TicksPerSecond / 1000 + Oversleep;
        }
    }

    /// <summary>How the swap behaves: at once (a software renderer, no vertical sync), or waiting for the display's next refresh.</summary>
    sealed record Display(double RefreshHz)
    {
        public bool SlowSwap { get; init; }

        public long SwapEnd(long now)
        {
            if (RefreshHz == 0) return now + (SlowSwap ? TicksPerSecond / 333 : TicksPerSecond / 3000); // 3 ms, or a third of one
            double refresh = TicksPerSecond / RefreshHz;
            return (long)(Math.Floor(now / refresh + 1) * refresh);
        }
    }

    sealed record Run(double[] Presents, double[] Starts, double LongestPollGap, int SleepsInLastFrames, bool DisplayPaces);

    // Frames of the given lengths (ms, cycled) through a pacer at 60 frames a second.
    static Run Play(double[] workMs, Display display, int frames = 600, int fps = 60, bool monitor = true)
    {
        var clock = new PretendClock();
        var pacer = new FramePacer(fps, clock, displayMayPace: monitor);
        var presents = new double[frames];
        var starts = new double[frames];
        double longestGap = 0;
        long lastSeen = 0;
        void Poll() { longestGap = Math.Max(longestGap, (clock.Now - lastSeen) * Tick); lastSeen = clock.Now; }
        int sleepsBefore = 0;
        for (int i = 0; i < frames; i++)
        {
            if (i == frames - 50) sleepsBefore = clock.Sleeps;
            lastSeen = clock.Now;
            pacer.WaitToStart(Poll);
            Poll();
            starts[i] = clock.Now * Tick;
            clock.Now += (long)(workMs[i % workMs.Length] / Tick);
            lastSeen = clock.Now;
            pacer.WaitToPresent(Poll);
            Poll();
            presents[i] = clock.Now * Tick;
            clock.Now = display.SwapEnd(clock.Now);
            if (display.RefreshHz > 0) presents[i] = clock.Now * Tick; // the picture changes at the refresh
            pacer.Presented();
        }
        return new Run(presents, starts, longestGap, clock.Sleeps - sleepsBefore, pacer.DisplayPaces);
    }

    static double[] Intervals(double[] presents, int from) =>
        presents.Skip(from).Zip(presents.Skip(from + 1), (a, b) => b - a).ToArray();

    public static TheoryData<string, double[]> Workloads => new()
    {
        { "steady 5 ms", [5.0] },
        { "two modes, 5 and 9 ms", [5.0, 5.0, 9.0, 5.0, 9.0, 9.0, 5.0] },
        { "seeded spread of 2 to 14 ms", Spread(seed: 7, count: 97, 2.0, 14.0) },
    };

    static double[] Spread(int seed, int count, double min, double max)
    {
        var random = new Random(seed);
        return Enumerable.Range(0, count).Select(_ => min + random.NextDouble() * (max - min)).ToArray();
    }

    [Theory]
    [MemberData(nameof(Workloads))]
    public void Frames_of_any_length_below_the_period_are_shown_evenly_and_without_drift(string workload, double[] workMs)
    {
        var run = Play(workMs, new Display(0));
        const double period = 1000.0 / 60;
        var intervals = Intervals(run.Presents, 40);
        Assert.All(intervals, t => Assert.InRange(t, period - 0.2, period + 0.2));
        // Counted from one present, the 500th later is 500 periods on, give or take one wake-up.
        Assert.InRange(run.Presents[540] - run.Presents[40], 500 * period - 0.2, 500 * period + 0.2);
        // The input is read late: a frame starts no earlier than its longest recent length and a margin before its present.
        double latest = workMs.Max() + 2.0 + 0.2;
        for (int i = 40; i < run.Presents.Length; i++) Assert.True(run.Presents[i] - run.Starts[i] <= latest, $"{workload}: frame {i} started {run.Presents[i] - run.Starts[i]:F2} ms before its present");
        Assert.InRange(run.LongestPollGap, 0, 2.2);
        Assert.False(run.DisplayPaces);
    }

    [Fact]
    public void A_late_frame_is_shown_at_once_and_the_next_ones_keep_the_period()
    {
        var work = Enumerable.Repeat(5.0, 300).ToArray();
        work[100] = 40.0;
        var run = Play(work, new Display(0), frames: 300);
        const double period = 1000.0 / 60;
        var intervals = Intervals(run.Presents, 40);
        // One long gap for the late frame, and no short ones after it to catch up.
        Assert.Single(intervals, t => t > period + 0.2);
        Assert.All(intervals, t => Assert.True(t >= period - 0.2, $"an interval of {t:F2} ms"));
        Assert.InRange(run.Presents[100] - run.Starts[100], 40.0, 40.2);
    }

    [Theory]
    [InlineData(59.94)]
    [InlineData(75.0)]
    [InlineData(144.0)]
    public void A_display_that_waits_for_its_refresh_paces_alone(double refreshHz)
    {
        var run = Play([5.0], new Display(refreshHz));
        double refresh = 1000.0 / refreshHz;
        Assert.True(run.DisplayPaces);
        // Every refresh shows a frame: none is skipped by a wait of ours before the swap.
        Assert.All(Intervals(run.Presents, 40), t => Assert.InRange(t, refresh - 0.01, refresh + 0.01));
        Assert.Equal(0, run.SleepsInLastFrames);
    }

    [Fact]
    public void A_virtual_display_is_never_taken_for_pacing_however_slow_its_swaps()
    {
        // Swaps slowed to 3 ms by a busy machine, on a display that reports no refresh rate.
        var run = Play([5.0], new Display(0) { SlowSwap = true }, monitor: false);
        Assert.False(run.DisplayPaces);
        Assert.All(Intervals(run.Presents, 40), t => Assert.InRange(t, 1000.0 / 60 - 0.2, 1000.0 / 60 + 0.2));
    }

    [Fact]
    public void Without_a_frame_rate_frames_run_back_to_back()
    {
        var run = Play([5.0], new Display(0), frames: 100, fps: 0);
        Assert.Equal(0, run.SleepsInLastFrames);
        Assert.All(Intervals(run.Presents, 1), t => Assert.InRange(t, 5.3, 5.4));
    }
}

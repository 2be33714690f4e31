// When each frame of the window starts and when it is shown, worked out from
// clock readings alone (ticks), so the rule is tested without a clock.
//
// - Frames are shown one period apart on a grid counted from the first, so
//   the times never drift with how long the frames take.
// - A frame starts as late as the recent frames allow (the longest of them
//   plus a margin before its present), so the input it reads is fresh.
// - A frame ready too late is shown at once and the grid starts again from
//   it: the next frames are not hurried to catch up.
// - When the swap itself often blocks (vertical sync honoured by the
//   driver), the display paces the frames and the schedule stops waiting:
//   a wait of ours before a swap that waits again misses refreshes. A swap
//   of a finished frame that only shows it takes a fraction of a millisecond.
namespace HoopNations.Desktop.Hosting;

sealed class PresentSchedule
{
    /// <summary>How many recent frames say how long a frame takes.</summary>
    public const int RecentFrames = 32;
    /// <summary>Of the last 32 swaps, how many must block for the display to count as pacing, and how few for it to stop.</summary>
    public const int BlockingSwapsToFollow = 8, BlockingSwapsToLeave = 2;

    readonly long period, margin, lateTolerance, blockingSwap, stillBlockingSwap;
    readonly long[] recentWork = new long[RecentFrames];
    int recentCount, recentNext;
    long target, started, ready, lastPresent;
    uint blockedSwaps; // one bit a swap, the newest lowest
    int swaps;

    /// <param name="period">Ticks between presents.</param>
    /// <param name="ticksPerMillisecond">The clock's ticks in a millisecond (the margin and tolerances are in real time).</param>
    /// <param name="now">The clock now: the first present is one period later.</param>
    public PresentSchedule(long period, long ticksPerMillisecond, long now)
    {
        if (period <= 0) throw new ArgumentOutOfRangeException(nameof(period));
        this.period = period;
        // A sleep wakes up to about a millisecond late; the margin covers it.
        margin = Math.Min(period / 4, 2 * ticksPerMillisecond);
        lateTolerance = period / 8;
        // Behind a wait of ours, a swap waiting for the refresh mostly waits longer than this,
        // whatever the refresh; with no wait of ours, a frame shorter than the refresh makes it wait at all.
        blockingSwap = Math.Min(period / 4, 2 * ticksPerMillisecond);
        stillBlockingSwap = Math.Min(period / 16, ticksPerMillisecond / 2);
        target = now + period;
        lastPresent = now;
    }

    /// <summary>Whether the display's swap paces the frames (then StartAt and PresentAt never make the host wait).</summary>
    public bool DisplayPaces { get; private set; }

    /// <summary>The time the present of the coming frame is due.</summary>
    public long PresentAt => DisplayPaces ? ready : target;

    /// <summary>When the coming frame should start: its present less the longest recent frame and the margin.</summary>
    public long StartAt => DisplayPaces ? lastPresent : Math.Max(lastPresent, target - Math.Min(period, LongestRecent() + margin));

    public void Started(long now) => started = now;

    /// <summary>The frame is drawn and finished; what is left is showing it.</summary>
    public void Ready(long now)
    {
        ready = now;
        recentWork[recentNext] = now - started;
        recentNext = (recentNext + 1) % RecentFrames;
        recentCount = Math.Min(recentCount + 1, RecentFrames);
    }

    /// <summary>The swap ran from <paramref name="swapStart"/> to <paramref name="swapEnd"/>.</summary>
    /// <param name="swapOnlyShows">False when the drawing was not finished before the swap, so a long swap says nothing about the display.</param>
    public void Presented(long swapStart, long swapEnd, bool swapOnlyShows = true)
    {
        bool blocked = swapOnlyShows && swapEnd - swapStart > (DisplayPaces ? stillBlockingSwap : blockingSwap);
        blockedSwaps = (blockedSwaps << 1) | (blocked ? 1u : 0u);
        swaps = Math.Min(swaps + 1, 32);
        int count = System.Numerics.BitOperations.PopCount(blockedSwaps);
        if (count >= BlockingSwapsToFollow) DisplayPaces = true;
        else if (count <= BlockingSwapsToLeave && swaps == 32) DisplayPaces = false;
        // Shown on time: the next one period on. Shown late, or by the display: the grid starts again there.
        if (DisplayPaces) target = swapEnd + period;
        else target = swapStart <= target + lateTolerance ? target + period : swapStart + period;
        lastPresent = swapEnd;
    }

    long LongestRecent()
    {
        long longest = 0;
        for (int i = 0; i < recentCount; i++) longest = Math.Max(longest, recentWork[i]);
        return longest;
    }
}

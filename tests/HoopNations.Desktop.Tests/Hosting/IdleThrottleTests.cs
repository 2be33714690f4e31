// The rate a window keeps: full while playing or just used, one frame a
// second when paused or in the background and left alone, whatever the cap.
using HoopNations.Desktop.Hosting;

namespace HoopNations.Desktop.Tests.Hosting;

public class IdleThrottleTests
{
    [Theory]
    //          cap, paused, background, since input, rate
    [InlineData(60, false, false, 30.0, 60)]     // playing: full rate however long since the last input
    [InlineData(0, false, false, 30.0, 0)]       // no cap stays no cap
    [InlineData(60, true, false, 5.0, 1)]        // paused, left alone
    [InlineData(60, false, true, 5.0, 1)]        // behind other windows (a menu, not paused)
    [InlineData(144, true, true, 5.0, 1)]
    [InlineData(0, true, false, 5.0, 1)]         // no cap still slows
    [InlineData(60, true, false, 0.99, 60)]      // just used: full rate...
    [InlineData(60, true, false, 1.0, 1)]        // ...for one second
    [InlineData(120, false, true, 0.0, 120)]     // the focus just came or went
    public void Rate_follows_pause_background_and_input(int cap, bool paused, bool background, double sinceInput, int rate)
    {
        Assert.Equal(rate, IdleThrottle.FramesPerSecond(cap, paused, background, sinceInput));
        Assert.Equal(rate != cap, IdleThrottle.IsSlowed(rate, cap));
    }
}

// The slowed window's wait, on the real clock (it ends at polls, not at a time).
public class SlowedFramePacerTests
{
    [Fact]
    public void A_slowed_wait_ends_at_the_first_poll_that_saw_input()
    {
        var pacer = new FramePacer(IdleThrottle.IdleFramesPerSecond, displayMayPace: false);
        int polls = 0;
        pacer.WaitToStart(() => polls++, () => polls == 3);
        Assert.Equal(3, polls);
    }

    [Fact]
    public void No_cap_does_not_wait_or_poll()
    {
        var pacer = new FramePacer(0, displayMayPace: false);
        int polls = 0;
        pacer.WaitToStart(() => polls++, () => true);
        Assert.Equal(0, polls);
    }
}

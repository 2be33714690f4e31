using HoopNations.Desktop.Input;

namespace HoopNations.Desktop.Tests.Input;

// At 20 frames per second the window is polled several times between two frames; each row
// lists the states seen at the polls of one frame gap ('d' down, 'u' up, 'q' a press the
// window queued within one poll), the state when the frame starts, and what the frame reports.
public class TapLatchTests
{
    [Theory]
    [InlineData("uduu", false, true)]    // a tap over before the frame still presses
    [InlineData("uqu", false, true)]     // down and up inside one poll: the queued press counts
    [InlineData("uuuu", false, false)]
    [InlineData("uddd", true, true)]     // pressed and still held
    [InlineData("dddu", false, false)]   // held, let go before the frame: no extra frame of hold
    [InlineData("duud", true, true)]
    public void A_press_between_two_frames_counts_for_the_next_frame_only(string polls, bool downAtFrame, bool reported)
    {
        var latch = new TapLatch(1);
        latch.Take(0, polls[0] == 'd');   // the frame before: the state of the first poll
        foreach (char c in polls)
        {
            if (c == 'q') latch.NotePress(0);
            else latch.Note(0, c == 'd');
        }
        Assert.Equal(reported, latch.Take(0, downAtFrame));
        // The frame after shows the device as it is.
        Assert.Equal(downAtFrame, latch.Take(0, downAtFrame));
    }
}

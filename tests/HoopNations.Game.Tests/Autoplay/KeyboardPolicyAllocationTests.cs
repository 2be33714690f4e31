// The keyboard policy's own frame work allocates nothing once warmed up,
// measured alone (see AllocationCollection).
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Autoplay;

[Collection(AllocationCollection.Name)]
public class KeyboardPolicyAllocationTests
{
    [Fact]
    public void Once_warmed_up_the_policy_allocates_nothing_per_frame_through_a_whole_half()
    {
        // Its own work only, called by hand where it runs anyway (first in the
        // frame): what the match allocates is the match's tests' business.
        var t = KeyboardPolicyTests.LevelOne(3, out var driver);
        t.Frames(600);
        var referee = t.Find<InGameState>();
        driver.Enabled = false;
        int frames = 0, measured = 0, scored = 0;
        while (!referee.PeriodOver && frames < 20000)
        {
            long? bytes = FrameBytes.Of(driver.OnFrame);
            t.Frames(1);
            frames++;
            if (bytes is not null) measured++;
            if (referee.state == InGameState.GameState.SCORED) scored++;
            Assert.True(bytes is null or 0, $"frame {frames} ({referee.state}) allocated {bytes} bytes");
        }
        Assert.True(scored > 0, "no basket in the half");
        Assert.True(measured > frames / 2, $"only {measured} of {frames} frames ran without a collection");
    }
}

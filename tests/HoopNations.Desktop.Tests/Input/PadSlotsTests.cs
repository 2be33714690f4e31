// Which pad drives: each row is a run of polls, one word a poll, one letter a
// slot: '-' empty, 'q' a device that reads nothing (no mapping), 'p' a pad
// that reads something. The last poll's driving slot is what the row expects.
using HoopNations.Desktop.Input;
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Desktop.Tests.Input;

public class PadSlotsTests
{
    [Theory]
    [InlineData("----", -1)]
    [InlineData("p---", 0)]
    [InlineData("qp--", 1)]              // a pad's sensors in slot 1 of 2 do not drive: the pad does
    [InlineData("q---", 0)]              // only a device that reads nothing: it drives, as one slot did
    [InlineData("pp--", 0)]              // two pads from the start: the first
    [InlineData("p--- pp--", 1)]         // plugged in during play: takes over
    [InlineData("p--- pq--", 0)]         // a device plugged in that reads nothing does not
    [InlineData("p--- pp-- p---", 0)]    // the new one unplugged: back to the first
    [InlineData("pp-- -p--", 1)]         // the driving one unplugged
    [InlineData("p--- pp-- ppp-", 2)]    // the latest plugged in
    [InlineData("p--- -p--", 1)]
    public void The_driving_pad_follows_the_rules(string polls, int driving)
    {
        var slots = new PadSlots();
        foreach (var poll in polls.Split(' ')) Poll(slots, poll);
        Assert.Equal(driving, slots.Driving);
    }

    [Fact]
    public void A_pad_plugged_in_during_play_is_logged_as_taking_over()
    {
        var log = EngineLog.InMemory();
        var slots = new PadSlots(log);
        Poll(slots, "p---");
        Poll(slots, "pp--");
        var lines = log.Lines.Select(l => l.Message).ToList();
        Assert.Equal(
            ["Gamepad 1 connected: Pad 0.", "Gamepad 1 (Pad 0) drives the game.",
             "Gamepad 2 connected: Pad 1.", "Gamepad 2 (Pad 1) drives the game, plugged in during play."], lines);
        Assert.Equal("Pad 1", slots.DrivingName);
    }

    static void Poll(PadSlots slots, string poll)
    {
        Span<bool> present = stackalloc bool[PadSlots.Count], reads = stackalloc bool[PadSlots.Count];
        for (int i = 0; i < PadSlots.Count; i++)
        {
            present[i] = poll[i] != '-';
            reads[i] = poll[i] == 'p';
        }
        slots.Update(present, reads, i => "Pad " + i);
    }
}

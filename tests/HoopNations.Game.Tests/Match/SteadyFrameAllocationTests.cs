// A five-against-five match frame allocates nothing, with the work a drawn
// run does on (every bone and spectator posed, the interface laid out, the
// figures' and crowd's meshes refreshed as the renderer does), frames that
// start a timed sequence (a throw-in, a basket) included.
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

[Collection(AllocationCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void Five_a_side_frames_as_drawn_allocate_nothing_even_when_they_start_a_timed_sequence()
    {
        var game = new GameTestSession("Basket_Match", 3, ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4));
        game.Session.IsDrawn = true;
        AutoplayDriver.Attach(game.Session, 3);
        var renderers = game.Session.Registry.LiveRenderers;
        long? Frame() => FrameBytes.Of(() =>
        {
            game.Frames(1);
            _ = game.Session.UI.BuildDrawList();
            for (int i = 0; i < renderers.Count; i++) renderers[i].Posed?.Refresh();
        });

        // Warm-up: first plays of every clip, tiered compilation.
        for (int i = 0; i < 3000; i++) Frame();
        var scene = game.Scene;
        var referee = game.Find<InGameState>();
        var scheduler = game.Session.Scheduler;
        long sequenceFrames = 0, measured = 0;
        for (int i = 0; i < 1800; i++)
        {
            var state = referee.state;
            long started = scheduler.SequencesStarted;
            long? bytes = Frame();
            if (scheduler.SequencesStarted > started) sequenceFrames++;
            if (bytes is not null) measured++;
            Assert.True(bytes is null or 0, $"frame {i} ({state} -> {referee.state}) allocated {bytes} bytes");
        }
        Assert.Same(scene, game.Scene);
        Assert.True(measured > 900, $"only {measured} frames ran without a collection");
        // The stretch had play in it, not just standing about.
        Assert.InRange(sequenceFrames, 1, 100);
    }

    [Fact]
    public void A_whole_first_half_allocates_nothing_from_its_first_basket_and_throw_in_on_until_the_horn()
    {
        // Rare moments count here too: baskets, throw-ins, the most bodies
        // touching at once so far.
        var game = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4));
        AutoplayDriver.Attach(game.Session, 1);
        game.Frames(600);
        var referee = game.Find<InGameState>();
        var scheduler = game.Session.Scheduler;
        long started = scheduler.SequencesStarted;
        int frames = 0, measured = 0;
        while (!referee.PeriodOver && frames < 40000)
        {
            long? bytes = FrameBytes.Of(() => game.Frames(1));
            frames++;
            if (referee.PeriodOver) break;   // the horn's frame opens the half-time view
            if (bytes is not null) measured++;
            Assert.True(bytes is null or 0, $"frame {frames} ({referee.state}) allocated {bytes} bytes");
        }
        Assert.True(referee.PeriodOver);
        Assert.True(measured > frames / 2, $"only {measured} of {frames} frames ran without a collection");
        Assert.True(scheduler.SequencesStarted - started > 10);
    }
}

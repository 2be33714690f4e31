// A five-against-five match frame allocates nothing, with the work a drawn
// run does on (every bone and spectator posed, the interface laid out, the
// figures' and crowd's meshes refreshed as the renderer does), frames that
// start a timed sequence (a throw-in, a basket) included, and the frames of
// a replay of the last basket.
using HoopNations.Engine.Input;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Match.Replay;

namespace HoopNations.Game.Tests.Match;

[Collection(AllocationCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    /// <summary>A seeded level-7 match run as a window runs it, and one frame of it with the bytes it allocated.</summary>
    static (GameTestSession Game, Func<long?> Frame) DrawnMatch()
    {
        var game = new GameTestSession("Basket_Match", 3, ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4));
        game.Session.IsDrawn = true;
        AutoplayDriver.Attach(game.Session, 3);
        var renderers = game.Session.Registry.LiveRenderers;
        return (game, () => FrameBytes.Of(() =>
        {
            game.Frames(1);
            _ = game.Session.UI.BuildDrawList();
            for (int i = 0; i < renderers.Count; i++) renderers[i].Posed?.Refresh();
        }));
    }

    [Fact]
    public void Five_a_side_frames_as_drawn_allocate_nothing_even_when_they_start_a_timed_sequence()
    {
        var (game, Frame) = DrawnMatch();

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

    [Fact]
    public void The_frames_of_a_replay_as_drawn_allocate_nothing_from_the_press_to_the_match_going_on()
    {
        var (game, Frame) = DrawnMatch();
        game.Frames(1);
        var replay = game.Find<LastBasketReplay>();
        void Replay(bool measure)
        {
            for (int i = 0; i < 20000 && !replay.Offered; i++) Frame();
            Assert.True(replay.Offered);
            game.Session.Input.SetKey(Key.R, true);
            long? press = Frame();
            game.Session.Input.SetKey(Key.R, false);
            int frames = 0, measured = 0;
            while (replay.IsPlaying && frames < 2000)
            {
                long? bytes = Frame();
                frames++;
                if (bytes is not null) measured++;
                if (measure) Assert.True(bytes is null or 0, $"replay frame {frames} allocated {bytes} bytes");
            }
            long? after = Frame();
            if (!measure) return;
            Assert.True(press is null or 0 && after is null or 0, $"the press allocated {press}, the frame after {after}");
            Assert.True(measured > frames / 2, $"only {measured} of {frames} frames ran without a collection");
        }
        // The first replay warms up: the ribbon's first layout, the clips' first poses out of turn.
        for (int i = 0; i < 3000; i++) Frame();
        Replay(measure: false);
        Replay(measure: true);
    }
}

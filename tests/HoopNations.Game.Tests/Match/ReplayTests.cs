// The last basket again: a replay plays recorded seconds back while the
// match stands still, and afterwards the match goes on exactly as in a
// session where nobody asked for it (golden comparison, bones included).
using HoopNations.Engine.Input;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Match.Replay;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Match;

public sealed class ReplayTests
{
    static readonly (string, int)[] Level7 = { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) };
    const int MaxFrames = 20000;

    static GameTestSession Match(int seed)
    {
        var game = new GameTestSession("Basket_Match", seed, Level7);
        game.Session.IsDrawn = true;
        AutoplayDriver.Attach(game.Session, seed);
        game.Frames(1);
        return game;
    }

    /// <summary>Steps the sessions side by side until the first one offers a replay.</summary>
    static void UntilOffered(params GameTestSession[] games)
    {
        var replay = games[0].Find<LastBasketReplay>();
        for (int i = 0; i < MaxFrames && !replay.Offered; i++)
            foreach (var g in games) g.Frames(1);
        Assert.True(replay.Offered, "no basket offered a replay");
    }

    static void Tap(GameTestSession game, Key key)
    {
        game.Session.Input.SetKey(key, true);
        game.Frames(1);
        game.Session.Input.SetKey(key, false);
    }

    [Fact]
    public void After_a_replay_the_match_goes_on_as_if_it_had_not_been_pressed()
    {
        var pressed = Match(seed: 3);
        var untouched = Match(seed: 3);
        // A few frames into the offer, so the recording holds the basket and the drop after it.
        UntilOffered(pressed, untouched);
        pressed.Frames(20);
        untouched.Frames(20);
        Tap(pressed, Key.R);
        untouched.Frames(1);

        var referee = pressed.Find<InGameState>();
        var clock = pressed.Find<ScorerTimeHUD>();
        var ball = pressed.Find<Sphere>().Transform;
        var camera = pressed.Scene.Find("Main Camera")!.Transform;
        var before = GoldenMatchTests.Snapshot(pressed, withBones: true);
        var state = referee.state;
        float time = clock.timeMatch, kickOff = referee.timeToKickOff;
        long draws = pressed.Session.Random.Draws;
        var ballAtPress = ball.Position;

        var replay = pressed.Find<LastBasketReplay>();
        int held = 0;
        bool ballMoved = false, cameraMoved = false, ribbon = false;
        while (replay.IsPlaying && held < MaxFrames)
        {
            pressed.Frames(1);
            held++;
            ballMoved |= ball.Position != ballAtPress;
            cameraMoved |= camera.Position != untouched.Scene.Find("Main Camera")!.Transform.Position;
            ribbon |= pressed.Scene.Find("ReplayOverlay", includeInactive: true)!.IsSwitchedOn;
            Assert.Equal(state, referee.state);
            Assert.Equal(time, clock.timeMatch);
            Assert.Equal(kickOff, referee.timeToKickOff);
        }
        // Frame 1 of the hold still shows the match; the rest show the recorded seconds at half speed, 1/60 s a frame.
        Assert.InRange(held, 60 * 2 * 5, 60 * 2 * ReplayRecorder.RecordSeconds + 2);
        Assert.True(ballMoved && cameraMoved && ribbon, $"ball moved {ballMoved}, camera moved {cameraMoved}, ribbon {ribbon}");
        Assert.Equal(draws, pressed.Session.Random.Draws);
        Assert.Equal(before, GoldenMatchTests.Snapshot(pressed, withBones: true));

        // Then both play on, through the kick-off, frame for frame.
        for (int i = 0; i < 900; i++)
        {
            pressed.Frames(1);
            untouched.Frames(1);
        }
        Assert.NotEqual(InGameState.GameState.SCORED, referee.state);
        Assert.Equal(GoldenMatchTests.Snapshot(untouched, withBones: true), GoldenMatchTests.Snapshot(pressed, withBones: true));
        Assert.Equal(untouched.Session.Random.Draws, pressed.Session.Random.Draws);
    }

    [Fact]
    public void The_pause_key_during_a_replay_puts_the_match_back_and_opens_the_pause_menu()
    {
        var game = Match(seed: 3);
        UntilOffered(game);
        Tap(game, Key.R);
        var before = GoldenMatchTests.Snapshot(game, withBones: true);
        game.Frames(120);
        Assert.True(game.Scene.IsHeld);

        Tap(game, Key.Escape);
        var controller = game.Find<GameController>();
        Assert.True(controller.IsShown(MatchDialogNames.LevelPause));
        Assert.False(game.Find<LastBasketReplay>().IsPlaying);
        // Under the dialog the match stands where the replay was asked for.
        controller.OnResume();
        Assert.Equal(before, GoldenMatchTests.Snapshot(game, withBones: true));
        game.Frames(1);
        Assert.False(game.Scene.IsHeld);
    }

    [Fact]
    public void The_prompt_offers_one_replay_per_basket_and_only_while_play_stands_after_it()
    {
        var game = Match(seed: 3);
        var replay = game.Find<LastBasketReplay>();
        var referee = game.Find<InGameState>();
        UntilOffered(game);
        Assert.Equal(InGameState.GameState.SCORED, referee.state);
        Assert.True(game.Scene.Find("ReplayPrompt", includeInactive: true)!.IsSwitchedOn);

        // The pause menu takes the keys: no replay under it.
        game.Find<GameController>().OnPause();
        game.Frames(1);
        Assert.False(replay.Offered);
        Tap(game, Key.R);
        Assert.False(replay.IsPlaying);
        game.Find<GameController>().OnResume();
        game.Frames(1);
        Assert.True(replay.Offered);

        // The pad's upper face button plays it; once over, this basket offers it no more.
        game.Session.Input.SetPadButton(PadButton.North, true);
        game.Frames(1);
        game.Session.Input.SetPadButton(PadButton.North, false);
        Assert.True(replay.IsPlaying);
        for (int i = 0; i < MaxFrames && replay.IsPlaying; i++) game.Frames(1);
        game.Frames(1);
        Assert.Equal(InGameState.GameState.SCORED, referee.state);
        Assert.False(replay.Offered);
        Assert.False(game.Scene.Find("ReplayPrompt", includeInactive: true)!.IsSwitchedOn);

        // Play goes on; the next stop after a basket offers it again.
        for (int i = 0; i < MaxFrames && referee.state == InGameState.GameState.SCORED; i++) game.Frames(1);
        Assert.False(replay.Offered);
        UntilOffered(game);
    }

    [Fact]
    public void The_stop_at_half_time_is_no_basket_and_offers_nothing()
    {
        var game = Match(seed: 3);
        game.Frames(300);
        var referee = game.Find<InGameState>();
        referee.forLevelEnd();
        game.Frames(30);
        Assert.True(referee.PeriodOver);
        Assert.Equal(InGameState.GameState.SCORED, referee.state);
        Assert.False(game.Find<LastBasketReplay>().Offered);
    }
}

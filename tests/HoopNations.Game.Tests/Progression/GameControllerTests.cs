// The in-match menus on the real scenes: pause and resume (buttons, Escape,
// the pad's Pause), restart in each mode, home, and the step to the next level.
using HoopNations.Game.Controls;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Input;
using HoopNations.Game.Content.Sounds;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Progression;

/// <summary>
/// Each test builds a court scene from stored settings, runs some frames so that its components
/// have started, then finds the GameController and works it by its handlers, a button or simulated
/// keys. What a handler did is read from the time scale, the dialogs shown and the stored settings.
/// A change of scene takes effect only as frames run, so the checks on the current scene come after
/// a further call of Frames.
/// </summary>
public class GameControllerTests
{
    [Theory]
    [InlineData("Basket_Match", 1)]
    [InlineData("Tournament", 2)]
    [InlineData("Training", 0)]
    public void Pause_stops_the_match_until_resume(string scene, int type)
    {
        var t = new GameTestSession(scene, 1, ("Type", type), ("LevelNo", 1));
        var sound = new RecordingAudioOutput();
        t.Session.Audio.Output = sound;
        t.Frames(40);
        var g = t.Find<GameController>();
        var clock = t.Find<ScorerTimeHUD>();
        var click = t.Session.State<GameSounds>().Click;
        // Counts from the first frame on, so the totals of 1 after the pause and 2 after the
        // resume also show that the opening 40 frames played no click.
        int Clicks() => sound.Played.Count(p => p.Clip == click);

        t.Scene.Find("PauseButton")!.Get<Engine.UI.Button>()!.Click();
        Assert.Equal(0f, t.Session.Time.TimeScale);
        Assert.True(g.IsShown("levelPause"));
        Assert.Equal(1, Clicks());
        // The reading is compared for exact equality after two more seconds of frames, so a clock
        // that crept on at time scale 0 would show.
        float at = clock.timeMatch;
        t.Seconds(2f);
        Assert.Equal(at, clock.timeMatch);

        g.OnResume();
        Assert.Equal(1f, t.Session.Time.TimeScale);
        Assert.False(g.IsShown("levelPause"));
        Assert.Equal(2, Clicks());
    }

    [Fact]
    public void Escape_and_the_pads_pause_button_toggle_the_pause_and_behind_a_result_escape_goes_home()
    {
        var t = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 1));
        t.Frames(5);
        var g = t.Find<GameController>();
        var input = t.Session.Input;
        // The release gets a frame of its own, so the next Tap of the same key starts from a key
        // that is up and counts as a new press.
        void Tap(Action<bool> set) { set(true); t.Frames(1); set(false); t.Frames(1); }

        foreach (var key in new Action<bool>[] { d => input.SetKey(Key.Escape, d), d => input.SetPadButton(PadActions.Pause, d) })
        {
            Tap(key);
            Assert.True(g.IsShown("levelPause"));
            Assert.Equal(0f, t.Session.Time.TimeScale);
            Tap(key);
            Assert.False(g.IsShown("levelPause"));
            Assert.Equal(1f, t.Session.Time.TimeScale);
        }

        // Behind a result Escape is the result's Home button: home at once, no pause, no question.
        g.OnLevelFail();
        Tap(d => input.SetKey(Key.Escape, d));
        Assert.False(g.IsShown("levelPause"));
        Assert.False(g.IsShown("Exit"));
        Assert.True(g.LoadingImage!.IsSwitchedOn);
        Assert.Equal(1f, t.Session.Time.TimeScale);
        Tap(d => input.SetPadButton(PadActions.Pause, d));
        Assert.False(g.IsShown("levelPause"));
    }

    [Theory]
    [InlineData(0, "Training")]
    [InlineData(1, "Basket_Match")]
    [InlineData(2, "Tournament")]
    [InlineData(7, null)]
    public void Restart_plays_the_match_again_from_its_first_half(int type, string? scene)
    {
        // Both modes' keys are filled with different values at once, so a restart that cleared the
        // wrong mode's scores would show. The row without a scene name runs on the level court.
        var t = new GameTestSession(scene ?? "Basket_Match", 1, ("Type", type), ("Round", 2), ("playerScore", 4), ("visitingScore", 5),
            ("Touround", 2), ("TeamScore", 6), ("visitTeamScore", 7), ("CheckWin", 1), ("CheckLose", 1), ("MatchStatus", 2));
        t.Frames(5);
        // A mode outside 0..2 cannot start a court (the scene-start check repairs it); written now, it can reach Restart.
        if (scene is null) t.Session.Settings.Write("Type", type);
        var g = t.Find<GameController>();
        g.OnPause();
        var before = t.Scene;
        g.OnRestart();
        Assert.Equal(1f, t.Session.Time.TimeScale);
        Assert.True(g.LoadingImage!.IsSwitchedOn);
        t.Frames(1);

        var s = t.Session.Settings;
        var level = (s.Read("Round"), s.Read("playerScore"), s.Read("visitingScore"));
        var tour = (s.Read("Touround"), s.Read("TeamScore"), s.Read("visitTeamScore"));
        // Only the mode being played goes back to round 1 at 0-0: type 1 leaves the tournament at
        // (2, 6, 7), type 2 leaves the level at (2, 4, 5), and types 0 and 7 change neither.
        Assert.Equal(type == 1 ? (1, 0, 0) : (2, 4, 5), level);
        Assert.Equal(type == 2 ? (1, 0, 0) : (2, 6, 7), tour);
        // The tournament standing stays in each mode, because a restart replays the match at hand
        // and not the ones already decided.
        Assert.Equal((1, 1, 2), (s.Read("CheckWin"), s.Read("CheckLose"), s.Read("MatchStatus")));
        // A restart on the same court gives a scene of the same name, so only the object's
        // identity tells a reload from no reload.
        if (scene is null) Assert.Same(before, t.Scene);
        else { Assert.NotSame(before, t.Scene); Assert.Equal(scene, t.Scene.Name); }
    }

    /// <summary>
    /// The level wraps to 1 from 8 as well as from 10. The unlocked count rises to the new level
    /// only if that is higher: level 5 with 0 unlocked gives 6 and 6, level 3 with 9 unlocked gives
    /// 4 and 9.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 8, 8)]
    [InlineData(8, 8, 1, 8)]
    [InlineData(10, 10, 1, 10)]
    [InlineData(3, 9, 4, 9)]   // a replayed level keeps the levels unlocked since
    [InlineData(5, 0, 6, 6)]
    [InlineData(7, 14, 8, 10)] // a stored count beyond ten comes back within range
    public void Next_moves_to_the_following_level(int level, int unlocked, int nextLevel, int nextUnlocked)
    {
        var t = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", level), ("UnlockLevels", unlocked));
        t.Frames(5);
        var g = t.Find<GameController>();
        g.OnPause();
        g.OnNext();
        Assert.Equal(1f, t.Session.Time.TimeScale);
        // Read before another frame runs, so the values are those OnNext itself stored and the
        // next scene cannot have changed them.
        Assert.Equal((nextLevel, nextUnlocked), (t.Session.Settings.Read("LevelNo"), t.Session.Settings.Read("UnlockLevels")));
        t.Frames(1);
        Assert.Equal("Team_Selection", t.Scene.Name);
    }

    [Fact]
    public void Home_asks_first_and_leaves_with_the_time_scale_as_it_was()
    {
        var t = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 1));
        t.Frames(5);
        var g = t.Find<GameController>();
        g.OnPause();
        // goHome only puts up the question and OnExitDisable takes it away; OnHome is the call
        // that leaves.
        g.goHome();
        Assert.True(g.IsShown("Exit"));
        g.OnExitDisable();
        Assert.False(g.IsShown("Exit"));
        g.OnHome();
        Assert.True(g.LoadingImage!.IsSwitchedOn);
        // Unlike OnRestart and OnNext, OnHome leaves the pause's 0 in place, and the change to the
        // menu still goes through at that scale.
        Assert.Equal(0f, t.Session.Time.TimeScale);
        t.Frames(2);
        Assert.Equal("MainMenu", t.Scene.Name);
    }

    [Fact]
    public void Rate_opens_the_store_page_and_close_hides_the_invitation()
    {
        var t = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 5));
        var platform = new Engine.Services.RecordingApplicationPlatform();
        t.Session.App.Platform = platform;
        t.Frames(5);
        var g = t.Find<GameController>();
        g.OnLevelComplete();
        Assert.True(g.IsShown("RateUs"));
        g.RateUs();
        g.OnRateUsDisable();
        Assert.False(g.IsShown("RateUs"));
        // Exactly one address is expected, so closing the invitation must not open the page again.
        Assert.Equal(new[] { GameController.StorePage }, platform.OpenedAddresses);
    }
}

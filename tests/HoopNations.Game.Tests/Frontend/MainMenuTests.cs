// The main menu's rules: the mode is stored before the wait, each mode loads
// its first scene after its own wait, quitting asks first, and a mode number
// that names no scene shows the dialog instead of loading.
using HoopNations.Engine.Services;
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Frontend;

/// <summary>
/// Runs the real menu scene headless, mostly by calling its controller's handlers directly instead
/// of pressing buttons. Each test builds its own session and steps a frame before looking the
/// controller up, then reads the outcome from the stored settings, the current scene's name and
/// which objects are switched on. Time passes by stepped frames, 60 to the second, so a wait is
/// checked by counting frames.
/// </summary>
public class MainMenuTests
{
    [Theory]
    [InlineData(nameof(MainMenuControler.Training), 0, 5f, "Training")]
    [InlineData(nameof(MainMenuControler.SelectLevel), 1, 3f, "Team_Selection")]
    [InlineData(nameof(MainMenuControler.Tournament), 2, 3f, "TournamentTeamSelection")]
    public void A_mode_is_stored_at_once_and_its_scene_follows_after_its_wait(string operation, int type, float wait, string scene)
    {
        var t = new GameTestSession("MainMenu");
        t.Frames(1);
        var menu = t.Find<MainMenuControler>();
        // The handler is found by name, so one body serves the three modes. GetMethod without
        // flags sees public methods alone, so the handlers must stay public, and the null argument
        // list needs them to take no parameters.
        typeof(MainMenuControler).GetMethod(operation)!.Invoke(menu, null);
        Assert.Equal(type, t.Session.Settings.Read(StoredKeys.Type));
        Assert.True(menu.loading!.IsSwitchedOn);

        // Stops two frames short of the wait, 5 * 60 - 2 = 298 or 3 * 60 - 2 = 178, and the four
        // frames after it cross the wait. A load that comes early or late by more than that margin
        // fails.
        t.Host.RunFrames((long)(wait * 60) - 2);
        Assert.Equal("MainMenu", t.Scene.Name);
        t.Frames(4);
        Assert.Equal(scene, t.Scene.Name);
    }

    [Fact]
    public void The_level_and_tournament_choices_are_reported_to_analytics()
    {
        var t = new GameTestSession("MainMenu");
        var analytics = new RecordingAnalytics();
        // Set before the first frame, because the screen starts analytics as it opens; a recorder
        // put in later would miss the Initialize event that heads the expected list.
        t.Session.Analytics = analytics;
        t.Frames(1);
        var menu = t.Find<MainMenuControler>();
        menu.SelectLevel();
        menu.Tournament();
        var v = t.Session.App.VersionText;
        Assert.Equal(new[]
        {
            // The screen's advertising settings start analytics first.
            new AnalyticsEvent(AnalyticsKind.Initialize),
            new AnalyticsEvent(AnalyticsKind.Design, Name: "ModeSelection", Value: 1f),
            new AnalyticsEvent(AnalyticsKind.Progression, ProgressionStatus.Start, v, "SelectedMode", "Level"),
            new AnalyticsEvent(AnalyticsKind.Design, Name: "ModeSelection", Value: 2f),
            new AnalyticsEvent(AnalyticsKind.Progression, ProgressionStatus.Start, v, "SelectedMode", "Tournament"),
        }, analytics.Events);
    }

    [Fact]
    public void Quitting_asks_first()
    {
        var t = new GameTestSession("MainMenu");
        t.Frames(1);
        var menu = t.Find<MainMenuControler>();
        menu.OnExit();
        Assert.True(menu.Exit!.IsSwitchedOn);
        menu.OnNo();
        Assert.False(menu.Exit.IsSwitchedOn);
        Assert.False(t.Session.QuitRequested);
        menu.OnExit();
        menu.OnYes();
        Assert.True(t.Session.QuitRequested);
    }

    [Fact]
    public void A_mode_that_names_no_scene_shows_the_dialog_and_loads_nothing()
    {
        var t = new GameTestSession("MainMenu");
        t.Frames(1);
        var menu = t.Find<MainMenuControler>();
        // Sets a number outside the three modes by hand. The number is still stored, and the 4 s
        // that follow outlast the 3 s wait of the level and tournament modes.
        menu.index = 5;
        menu.Selection();
        t.Seconds(4f);
        Assert.Equal("MainMenu", t.Scene.Name);
        Assert.True(menu.Dialog!.IsSwitchedOn);
        Assert.Equal(5, t.Session.Settings.Read(StoredKeys.Type));
    }

    [Fact]
    public void The_menu_buttons_come_to_life_one_after_another()
    {
        var t = new GameTestSession("MainMenu");
        t.Frames(1);
        var d = new MenuDriver(t);
        bool[] Usable() => new[] { "PlayButton", "RateUsButton", "MoreAppsButton" }.Select(n => d.Button(n).Interactable).ToArray();
        // The two later checks come at 0.75 s and 1.5 s, so the third button must come to life
        // between them, after the other two.
        Assert.Equal(new[] { false, false, false }, Usable());
        t.Seconds(0.75f);
        Assert.Equal(new[] { true, true, false }, Usable());
        t.Seconds(0.75f);
        Assert.Equal(new[] { true, true, true }, Usable());
        Assert.True(d.Button("RateUsButton").SceneObject.Get<Engine.Animation.AnimationPlayer>()!.IsPlaying(FormainMenu.RateUsClip));
    }
}

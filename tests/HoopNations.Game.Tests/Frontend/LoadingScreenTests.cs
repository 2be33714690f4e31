// The loading screen (on the level selection): the stored mode picks the
// scene-list position, and the new scene takes over only once the bar is full.
using HoopNations.Engine.UI;
using HoopNations.Game.Frontend;

namespace HoopNations.Game.Tests.Frontend;

public class LoadingScreenTests
{
    [Theory]
    [InlineData(0, "Training")]
    [InlineData(1, "MainMenu")]
    [InlineData(2, "MainMenu")]
    public void The_mode_picks_position_0_or_2_and_the_bar_fills_before_it_takes_over(int type, string scene)
    {
        var t = new GameTestSession("LevelSelection", 1, ("Type", type));
        t.Frames(1);
        var screen = t.Find<LoadingScreen>();
        screen.LoadingScene(7);
        t.Frames(2);
        Assert.True(screen.loading!.IsSwitchedOn);
        // 0.0025 a frame: the bar is full after 400 frames of a loaded scene.
        t.Frames(390);
        Assert.Equal("LevelSelection", t.Scene.Name);
        Assert.InRange(screen.slider!.Value, 0.97f, 0.99f);
        t.Frames(20);
        Assert.Equal(scene, t.Scene.Name);
        Assert.Equal(GameScenes.Create().IndexOf(scene), type == 0 ? LoadingScreen.TrainingPosition : LoadingScreen.ModePosition);
        Assert.True(t.Session.Log.Contains("INNNER..."));
    }

    [Fact]
    public void A_mode_outside_0_to_2_shows_nothing_and_loads_nothing()
    {
        var t = new GameTestSession("LevelSelection", 1, ("Type", 3));
        t.Frames(1);
        var screen = t.Find<LoadingScreen>();
        screen.LoadingScene(0);
        t.Frames(450);
        Assert.False(screen.loading!.IsSwitchedOn);
        Assert.Equal("LevelSelection", t.Scene.Name);
    }

    [Fact]
    public void A_bar_whose_range_ends_above_1_never_lets_the_scene_take_over()
    {
        var t = new GameTestSession("LevelSelection", 1, ("Type", 1));
        t.Frames(1);
        var screen = t.Find<LoadingScreen>();
        screen.slider!.MaxValue = 2f;
        screen.LoadingScene(0);
        t.Frames(900);
        Assert.Equal("LevelSelection", t.Scene.Name);
        Assert.False(t.Session.Log.Contains("INNNER..."));
    }
}

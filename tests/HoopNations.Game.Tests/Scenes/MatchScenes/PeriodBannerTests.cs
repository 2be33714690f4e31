// The period banner of the match set-up: which ribbon and announcement each
// stored period gives, its 2 s on screen in game time, and that a pause keeps it.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Sounds;
using HoopNations.Game.Tests.Progression;

namespace HoopNations.Game.Tests.Scenes.MatchScenes;

public class PeriodBannerTests
{
    [Theory]
    [InlineData("Basket_Match", 1, "Round", 1, 0)]
    [InlineData("Basket_Match", 1, "Round", 2, 1)]
    [InlineData("Basket_Match", 1, "Round", 3, -1)]    // a level already won
    [InlineData("Basket_Match", 1, "Round", 0, -1)]
    [InlineData("Tournament", 2, "Touround", 1, 0)]
    [InlineData("Tournament", 2, "Touround", 2, 1)]    // second half, and every extra period
    [InlineData("Tournament", 2, "Touround", 5, -1)]
    public void The_stored_period_picks_the_ribbon_and_the_announcement(string scene, int type, string key, int period, int shown)
    {
        var m = new MatchSetupFixture(scene, ("Type", type), ("LevelNo", 4), (key, period));
        var images = m.Setup.roundImages;
        var sounds = m.Game.Session.State<GameSounds>();

        Assert.Equal(shown >= 0, Panel(m).IsSwitchedOn);
        Assert.Equal(shown == 0, images[0].SceneObject.IsSwitchedOn);
        Assert.Equal(shown == 1, images[1].SceneObject.IsSwitchedOn);
        var played = m.Sound.Played.Select(p => p.Clip).ToList();
        Assert.Equal(shown == 0, played.Contains(sounds.FirstHalf));
        Assert.Equal(shown == 1, played.Contains(sounds.SecondHalf));
        // The teams are set up whatever the banner.
        Assert.Equal(type == 1 ? 3 : 4, m.Referee.players.Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_banner_goes_2_seconds_after_it_is_shown(int round)
    {
        var m = new MatchSetupFixture("Basket_Match", ("Type", 1), ("LevelNo", 7), ("Round", round));
        var ribbon = m.Setup.roundImages[round - 1].SceneObject;

        m.Game.Frames(118);   // 119 frames: just under 2 s
        Assert.True(ribbon.IsSwitchedOn);
        Assert.True(Panel(m).IsSwitchedOn);
        m.Game.Frames(2);     // 121 frames: just over
        Assert.False(ribbon.IsSwitchedOn);
        Assert.False(Panel(m).IsSwitchedOn);
    }

    [Fact]
    public void A_pause_keeps_the_banner_until_the_game_resumes()
    {
        var m = new MatchSetupFixture("Tournament", ("Type", 2), ("Touround", 1));
        m.Game.Frames(59);
        m.Game.Session.Time.TimeScale = 0f;
        m.Game.Frames(600);
        Assert.True(Panel(m).IsSwitchedOn);

        m.Game.Session.Time.TimeScale = 1f;
        m.Game.Frames(59);
        Assert.True(Panel(m).IsSwitchedOn);
        m.Game.Frames(2);
        Assert.False(Panel(m).IsSwitchedOn);
    }

    static SceneObject Panel(MatchSetupFixture m) => m.Setup.roundImages[0].SceneObject.Parent!;
}

// The main menu's banner and the mode choice, whose foot is where the banner
// sits: the banner steps aside while the choice is open and comes back after.
using HoopNations.Engine.Services.Advertising;
using HoopNations.Game.Frontend;

namespace HoopNations.Game.Tests.Ads;

public class MenuAdsTests
{
    [Fact]
    public void The_menu_banner_steps_aside_for_the_mode_choice_and_comes_back_when_it_closes()
    {
        var t = new GameTestSession("MainMenu", 1);
        var ads = new LocalAdvertising(t.Session, AdFill.Ok);
        t.Session.Advertising = ads;
        t.Seconds(6f);
        Assert.True(ads.BannerVisible);

        var menu = t.Find<MainMenuControler>();
        menu.OnPlay();
        t.Frames(2);
        Assert.False(ads.BannerVisible);

        menu.OnModeClose();
        t.Frames(2);
        Assert.True(ads.BannerVisible);
    }
}

// The house interstitial in the real window: it opens with its dialog, its
// close button appears after the delay, and a real click on it closes the ad
// and lets the game run again.
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Game.Ads;
using Raylib_cs;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class HouseAdWindowTests(WindowFixture fixture)
{
    [Fact]
    public void An_interstitial_opens_with_its_dialog_and_a_click_on_its_close_button_closes_it()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        SceneObject result = null!;
        var session = WindowRun.Session(scene =>
        {
            scene.CreateObject("Camera").Add<Camera>();
            scene.CreateObject("AdsSetting").Add<S_AdsSetting>();
            result = scene.CreateObject("Result");
            result.Add<S_AdsOnEnable>(e => e.Select_Ad = S_AdsOnEnable.Interstitial_Ads.Show);
            result.SwitchOn(false);
        });
        var ads = new LocalAdvertising(session, AdFill.Ok);
        session.Advertising = ads;
        bool closeShown = false, pausedUnder = false;

        var picture = WindowRun.Frames(window, session, frames: 340, afterFrame: frame =>
        {
            // Past the interstitial's load (1.5 s): the dialog opens and brings it.
            if (frame == 110) result.SwitchOn(true);
            if (frame == 300)
            {
                pausedUnder = session.Time.ApplicationPaused;
                closeShown = session.Scenes.Persistent.FindFirst<HouseAds>()!.Look.CloseX.IsSwitchedOn;
                var origin = Raylib.GetWindowPosition();
                // The close button: 390 right of and 210 above the screen's centre.
                Xdotool.Run("mousemove", "--sync", ((int)origin.X + 1030).ToString(), ((int)origin.Y + 150).ToString(), "mousedown", "1");
            }
            if (frame == 305) Xdotool.Run("mouseup", "1");
        });

        Assert.True(pausedUnder, "the game was not paused under the interstitial");
        Assert.True(closeShown, "the close button had not appeared after the delay");
        Assert.Equal(AdScreen.None, ads.Screen);
        Assert.Equal(1, ads.ShownCount);
        Assert.False(session.Time.ApplicationPaused);
        // The card is gone: a plain spot of it (lower left, clear of its pictures and texts) shows the scene again.
        var spot = picture[290, 560];
        Assert.False(spot.R < 30 && spot.G < 30 && spot.B < 50, $"the card still covers the screen: {spot}");
    }
}

// Advertising on the real court scenes with the real house-ad service: the
// banner off during play and on beside the pause, an interstitial when a
// result opens, the match frozen under it, and a service that never fills
// leaving the game as it was.
using System.Numerics;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Game.Ads;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Ads;

/// <summary>
/// Runs a Basket_Match session with LocalAdvertising installed, steps it by hand and compares two
/// views of the advertising: the service's own state (Screen, BannerVisible) and the objects that
/// the persistent HouseAds draws through its Look. Match builds the session, Ads and Look reach
/// those two views, and Escape plays the back button. The AdFill given to Match decides whether ads
/// arrive, so the same result dialog is tried with an interstitial and without one.
/// </summary>
public class CourtAdsTests
{
    static GameTestSession Match(AdFill fill = AdFill.Ok)
    {
        var t = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 1));
        t.Session.Advertising = new LocalAdvertising(t.Session, fill);
        return t;
    }

    /// <summary>
    /// The cast holds because Match has put a LocalAdvertising in place; a session built another
    /// way would throw here.
    /// </summary>
    static LocalAdvertising Ads(GameTestSession t) => (LocalAdvertising)t.Session.Advertising;
    static HouseAdLook Look(GameTestSession t) => t.Session.Scenes.Persistent.FindFirst<HouseAds>()!.Look;

    static void Escape(GameTestSession t)
    {
        // Down for one frame and up for the next, so that a later call is a new press and not the
        // same key still held.
        t.Session.Input.SetKey(Engine.Input.Key.Escape, true);
        t.Frames(1);
        t.Session.Input.SetKey(Engine.Input.Key.Escape, false);
        t.Frames(1);
    }

    [Fact]
    public void The_banner_is_hidden_in_play_shown_beside_the_pause_and_a_result_brings_an_interstitial()
    {
        var t = Match();
        t.Seconds(2f);
        var ads = Ads(t);
        var g = t.Find<GameController>();
        Assert.False(ads.BannerVisible);
        Assert.True(ads.IsInterstitialReady());

        g.OnPause();
        t.Frames(1);
        Assert.True(ads.BannerVisible);
        Assert.True(Look(t).Banner.IsSwitchedOn);
        g.OnResume();
        t.Frames(1);
        Assert.False(Look(t).Banner.IsSwitchedOn);

        // Switching the dialog on is enough to open the interstitial, so no match has to be played
        // to its end.
        g.Dialogs!.FindChild(MatchDialogNames.LevelComplete)!.SwitchOn(true);
        t.Frames(1);
        Assert.Equal(AdScreen.Interstitial, ads.Screen);
        Assert.True(Look(t).Interstitial.IsSwitchedOn);
        Assert.False(Look(t).CloseX.IsSwitchedOn);
        Assert.Equal("Close in 3", Look(t).CloseCountdown.Content);

        // Escape presses the back button, which is not there until 3 s have passed.
        Escape(t);
        Assert.Equal(AdScreen.Interstitial, ads.Screen);
        // Together with the frames already stepped this stays just short of 3 s, and the 0.2 s
        // further down passes it.
        t.Seconds(2.9f);
        Assert.False(Look(t).CloseX.IsSwitchedOn);
        Escape(t);
        Assert.Equal(AdScreen.Interstitial, ads.Screen);
        t.Seconds(0.2f);
        Assert.True(Look(t).CloseX.IsSwitchedOn);
        Escape(t);
        t.Frames(1);
        Assert.Equal(AdScreen.None, ads.Screen);
        // The Escape that closes the ad must not also reach the match and open its pause.
        Assert.False(g.IsShown(MatchDialogNames.LevelPause));
        Assert.True(Look(t).Banner.IsSwitchedOn);
        // Shown and closed: the next one is requested and arrives.
        t.Seconds(2f);
        Assert.True(ads.IsInterstitialReady());
    }

    [Fact]
    public void The_match_stands_still_under_a_full_screen_ad_and_goes_on_when_it_closes()
    {
        var t = Match();
        t.Seconds(4f);
        var clock = t.Find<ScorerTimeHUD>();
        var ball = t.Find<Sphere>().Transform;
        var players = new List<Player>();
        t.Scene.FindAll(players);
        // Builds a new array at each call, so an earlier result stays as a snapshot to compare
        // with.
        Vector3[] Where() => players.Select(p => p.Transform.Position).Append(ball.Position).ToArray();

        S_Ads.instance(t.Session).Show_Interstitial();
        Assert.Equal(AdScreen.Interstitial, Ads(t).Screen);
        t.Frames(1);
        float at = clock.timeMatch;
        var before = Where();
        t.Seconds(4f);
        // Exact equality is meant: even one small step of the clock under the ad would fail.
        Assert.Equal(at, clock.timeMatch);
        var after = Where();
        Assert.True(before.SequenceEqual(after), string.Join("; ", before.Zip(after).Select((p, i) => $"{i}: {p.First} -> {p.Second}")));

        Ads(t).Close();
        t.Seconds(1f);
        Assert.True(clock.timeMatch > at);
        Assert.NotEqual(before, Where());
    }

    [Theory]
    [InlineData(AdFill.None)]
    [InlineData(AdFill.Fail)]
    public void Without_ads_a_result_opens_alone_and_the_failed_load_is_not_retried(AdFill fill)
    {
        var t = Match(fill);
        t.Seconds(3f);
        var g = t.Find<GameController>();
        g.Dialogs!.FindChild(MatchDialogNames.LevelComplete)!.SwitchOn(true);
        // Long enough for a retry to show itself as a second line in the log counts below.
        t.Seconds(5f);

        Assert.Equal(AdScreen.None, Ads(t).Screen);
        Assert.False(Look(t).Banner.IsSwitchedOn);
        Assert.True(g.IsShown(MatchDialogNames.LevelComplete));
        Assert.Equal(1, t.Session.Log.Lines.Count(l => l.Message == "interstital failed to load"));
        Assert.Equal(1, t.Session.Log.Lines.Count(l => l.Message == "Banner ad failed to load"));
        // A failed load is an expected outcome and must not be logged as an error.
        Assert.Equal(0, t.Session.Log.ErrorCount);
    }
}

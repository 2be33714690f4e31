// The house-ad service: loads that take their time and report at a frame
// boundary, each fill's outcome, the interstitial's delayed close, the
// rewarded video that pays only when watched to the end, and the application
// pause that holds game time still while a full-screen ad is up.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services.Advertising;

namespace HoopNations.Engine.Tests.Services;

public class LocalAdvertisingTests
{
    /// <summary>
    /// The units most tests initialise with. The last test first initialises without the banner to
    /// tell which call took effect.
    /// </summary>
    static readonly string[] Units = ["rewardedvideo", "interstitial", "banner"];

    /// <summary>
    /// Keeps each pause call in order, so a list of exactly true, false proves one pause and one
    /// resume with no repeats.
    /// </summary>
    sealed class Listener : Component, IApplicationPause
    {
        public readonly List<bool> Heard = new();
        public void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    /// <summary>
    /// A session with the house-ad service attached, and a log of the service's events in order of
    /// arrival. Tests compare the whole list, so an extra, absent or misplaced event fails them.
    /// </summary>
    sealed class Rig
    {
        public readonly TestSession T;
        public readonly LocalAdvertising Ads;
        public readonly List<string> Events = new();
        /// <summary>
        /// Filled in by the session's callback, which creates the component in the scene.
        /// </summary>
        public Listener Listener = null!;

        /// <summary>
        /// Handlers are attached before Initialize, so that nothing it sets off can go unrecorded.
        /// </summary>
        public Rig(AdFill fill)
        {
            T = new TestSession(s => Listener = s.CreateObject("Listener").Add<Listener>());
            Ads = new LocalAdvertising(T.Session, fill);
            T.Session.Advertising = Ads;
            var e = Ads.Events;
            e.BannerLoaded += () => Events.Add("banner loaded");
            e.BannerLoadFailed += err => Events.Add("banner failed " + err.Code);
            e.InterstitialReady += () => Events.Add("interstitial ready");
            e.InterstitialLoadFailed += err => Events.Add("interstitial failed " + err.Code);
            e.InterstitialOpened += () => Events.Add("interstitial opened");
            e.InterstitialShowSucceeded += () => Events.Add("interstitial shown");
            e.InterstitialShowFailed += _ => Events.Add("interstitial show failed");
            e.InterstitialClosed += () => Events.Add("interstitial closed");
            // The bool prints as True or False, so "rewarded True" is a change of availability,
            // while "rewarded unlock" is a payment that names its reward.
            e.RewardedVideoAvailabilityChanged += a => Events.Add("rewarded " + a);
            e.RewardedVideoOpened += () => Events.Add("rewarded opened");
            e.RewardedVideoStarted += () => Events.Add("rewarded started");
            e.RewardedVideoEnded += () => Events.Add("rewarded ended");
            e.Rewarded += r => Events.Add("rewarded " + r.RewardName);
            e.RewardedVideoShowFailed += _ => Events.Add("rewarded show failed");
            e.RewardedVideoClosed += () => Events.Add("rewarded closed");
            T.Frames(1);
            Ads.Initialize("b81e0c62", Units);
        }

        /// <summary>
        /// Runs whole frames at 60 to the second. Rounding matters because a float product may fall
        /// just short of a whole number, and the cast alone would then lose a frame.
        /// </summary>
        public void Seconds(float s) => T.Frames((int)MathF.Round(s * 60f));
    }

    [Theory]
    [InlineData(AdFill.Ok, 0.8f, "banner loaded", "interstitial ready", "rewarded True")]
    [InlineData(AdFill.Slow, 4.0f, "banner loaded", "interstitial ready", "rewarded True")]
    [InlineData(AdFill.None, 0.8f, "banner failed 509", "interstitial failed 509", "rewarded False")]
    [InlineData(AdFill.Fail, 0.8f, "banner failed 510", "interstitial failed 510", "rewarded True")]
    public void Loads_report_after_their_delay_and_never_inside_the_call(AdFill fill, float bannerSeconds, string banner, string interstitial, string rewarded)
    {
        var r = new Rig(fill);
        r.Ads.LoadBanner(BannerSize.Standard, BannerPlacement.Bottom);
        r.Ads.LoadInterstitial();
        Assert.Empty(r.Events);

        // Brackets the delay: for 0.8 s, 45 frames pass in silence and the report must have come
        // by frame 51. For the slow fill the same steps are 237 and 243 frames.
        r.Seconds(bannerSeconds - 0.05f);
        Assert.Empty(r.Events);
        r.Seconds(0.1f);
        Assert.Equal([banner], r.Events);

        // Long enough for the slower loads, 3 s more for a banner delay of 0.8 s and 11 s for 4 s.
        // The rewarded video reports without a load call here, as Initialize starts it.
        r.Seconds(bannerSeconds * 2.5f + 1f);
        Assert.Equal([banner, interstitial, rewarded], r.Events);
        // A failing fill still reports a rewarded video as available, but its interstitial is not
        // ready.
        Assert.Equal(fill is AdFill.Ok or AdFill.Slow, r.Ads.IsInterstitialReady());
    }

    [Fact]
    public void The_banner_shows_only_once_displayed_and_loaded_and_hides_again()
    {
        var r = new Rig(AdFill.Ok);
        r.Ads.LoadBanner(BannerSize.Standard, BannerPlacement.Bottom);
        // Asked for before the load has finished: the request is remembered, and the banner
        // appears by itself once loaded.
        r.Ads.DisplayBanner();
        Assert.False(r.Ads.BannerVisible);
        r.Seconds(1f);
        Assert.True(r.Ads.BannerVisible);
        Assert.Equal(BannerPlacement.Bottom, r.Ads.BannerPosition);
        r.Ads.HideBanner();
        Assert.False(r.Ads.BannerVisible);
    }

    [Fact]
    public void An_interstitial_pauses_the_game_and_closes_only_after_its_delay()
    {
        var r = new Rig(AdFill.Ok);
        r.Ads.LoadInterstitial();
        r.Seconds(2f);
        // Drops the load reports, so the list compared at the end holds the show's events alone.
        r.Events.Clear();
        var time = r.T.Session.Time;
        double gameTime = time.Elapsed;

        r.Ads.ShowInterstitial();
        Assert.Equal(AdScreen.Interstitial, r.Ads.Screen);
        // The pause reaches the component inside the show call, before another frame runs, and the
        // show has already used up the loaded ad.
        Assert.Equal([true], r.Listener.Heard);
        Assert.False(r.Ads.IsInterstitialReady());

        // The close button waits 3 s: not at 2.9 s, at 3.1 s.
        r.Seconds(2.9f);
        // Exact equality is right here: 174 frames ran, and a paused game must add nothing at all
        // to its time.
        Assert.Equal(gameTime, time.Elapsed);
        Assert.False(r.Ads.CanClose);
        // Closing before the delay is over does nothing, so the screen stays up.
        r.Ads.Close();
        Assert.Equal(AdScreen.Interstitial, r.Ads.Screen);

        r.Seconds(0.2f);
        r.Ads.Close();
        // One more frame lets the close be reported and game time move on, which the last check
        // needs.
        r.T.Frames(1);
        Assert.Equal(AdScreen.None, r.Ads.Screen);
        Assert.Equal([true, false], r.Listener.Heard);
        Assert.Equal(["interstitial opened", "interstitial shown", "interstitial closed"], r.Events);
        Assert.True(time.Elapsed > gameTime);
    }

    [Fact]
    public void Showing_with_nothing_loaded_fails_and_opens_nothing()
    {
        // No time is run after Initialize, so no load report has arrived and the list holds just
        // the two show failures.
        var r = new Rig(AdFill.None);
        r.Ads.ShowInterstitial();
        r.Ads.ShowRewardedVideo();
        r.T.Frames(1);
        Assert.Equal(["interstitial show failed", "rewarded show failed"], r.Events);
        Assert.Equal(AdScreen.None, r.Ads.Screen);
        Assert.Empty(r.Listener.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_pays_only_when_its_countdown_finished(bool watchToTheEnd)
    {
        var r = new Rig(AdFill.Ok);
        // Time for the load that Initialize started to finish.
        r.Seconds(2.5f);
        Assert.True(r.Ads.IsRewardedVideoAvailable());
        r.Events.Clear();

        r.Ads.ShowRewardedVideo();
        // Unlike the interstitial, the video can be closed at once, so leaving early is possible
        // and must cost the reward.
        Assert.True(r.Ads.CanClose);
        // The margins are 6 frames past the countdown or 12 short of it, so rounding to whole
        // frames cannot cross the boundary.
        r.Seconds(watchToTheEnd ? LocalAdvertising.RewardSeconds + 0.1f : LocalAdvertising.RewardSeconds - 0.2f);
        r.Ads.Close();
        r.T.Frames(1);

        // Availability drops first because showing uses up the video. The ended and reward events
        // come as a pair before the close, and both are absent when the viewer leaves early.
        string[] expected = watchToTheEnd
            ? ["rewarded False", "rewarded opened", "rewarded started", "rewarded ended", "rewarded unlock", "rewarded closed"]
            : ["rewarded False", "rewarded opened", "rewarded started", "rewarded closed"];
        Assert.Equal(expected, r.Events);
        Assert.Equal([true, false], r.Listener.Heard);
        // Another video loads by itself after the close, with no call from the game.
        r.Seconds(2.5f);
        Assert.True(r.Ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void A_failing_service_offers_a_rewarded_video_whose_show_fails()
    {
        var r = new Rig(AdFill.Fail);
        r.Seconds(2.5f);
        r.Events.Clear();
        // The show takes the offer away and then reports failure, without opening a screen or
        // pausing the game.
        r.Ads.ShowRewardedVideo();
        r.Seconds(1f);
        Assert.Equal(["rewarded False", "rewarded show failed"], r.Events);
        Assert.Equal(AdScreen.None, r.Ads.Screen);
        Assert.Empty(r.Listener.Heard);
    }

    [Fact]
    public void Before_initialisation_loads_fail_and_a_second_initialisation_is_ignored()
    {
        var t = new TestSession(_ => { });
        var ads = new LocalAdvertising(t.Session, AdFill.Ok);
        var failed = new List<int>();
        ads.Events.BannerLoadFailed += e => failed.Add(e.Code);
        ads.LoadBanner(BannerSize.Standard, BannerPlacement.Top);
        // Names the interstitial alone. Had the next call counted, the banner would be a known
        // unit and the second load would not fail with 505.
        ads.Initialize("b81e0c62", ["interstitial"]);
        ads.Initialize("b81e0c62", Units);
        ads.LoadBanner(BannerSize.Standard, BannerPlacement.Top);
        ads.ValidateIntegration();
        // The failures are reported at a frame boundary, so the list is filled here: 508 from the
        // load before initialisation, then 505 from the load of a unit that was not named.
        t.Frames(2);
        Assert.Equal([508, 505], failed);
        Assert.True(t.Session.Log.Contains("House ads: already initialised; the second initialisation is ignored"));
        Assert.True(t.Session.Log.Contains("House ads: integration valid"));
    }
}

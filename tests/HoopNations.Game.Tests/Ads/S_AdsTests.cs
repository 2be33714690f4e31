// The advertising service object and its settings: one initialisation per run
// whatever the scenes, the banner position of the latest scene, the single
// service object, "removead", and the interstitials kept loaded.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Game.Ads;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Ads;

/// <summary>
/// Drives S_Ads and S_AdsSetting against a recording service, so the tests can compare the exact
/// calls made and their order. Settings components placed in scenes start the advertising, while
/// S_Ads.instance finds or creates the one service object that lives in the persistent scene. From
/// there the tests either call its methods or raise service events by hand, then check the recorded
/// calls, the log lines and the stored banner position.
/// </summary>
public class S_AdsTests
{
    /// <summary>
    /// Returns a scene builder holding one settings object, so that scenes can differ in banner
    /// position alone.
    /// </summary>
    static Action<Scene> WithSetting(S_AdsSetting.Banner_Pos position) =>
        s => s.CreateObject("AdsSetting").Add<S_AdsSetting>(a => a.Banner_Position = position);

    [Fact]
    public void Advertising_starts_once_per_run_and_a_later_scene_only_moves_the_banner_position()
    {
        // The fixture loads First itself; with the three loads below that makes four scene builds
        // and four settings objects.
        var t = new AdsFixture(("First", WithSetting(S_AdsSetting.Banner_Pos.Top)), ("Second", WithSetting(S_AdsSetting.Banner_Pos.Bottom)));
        t.Load("Second");
        t.Load("First");
        t.Load("Second");

        // The whole list is compared, so a second start or banner request from a later scene would
        // fail. The later Bottom shows up in the stored position and not as a new request.
        Assert.Equal(
            ["consent True", "initialize b81e0c62 rewardedvideo,interstitial,banner", "load banner Top", "load interstitial", "validate"],
            t.Ads.Calls);
        Assert.Equal("Bottom", S_AdsSetting.GetBannerPosition(t.Session));
        Assert.Equal((1, 1, 1), (t.LogCount("awake"), t.LogCount("enable"), t.LogCount("init")));
        // Every copy starts analytics when it is created: four scenes, four copies.
        Assert.Equal(4, t.Analytics.Events.Count(e => e.Kind == AnalyticsKind.Initialize));
        // The first copy and the service object were kept; the later copies went with their scenes.
        Assert.NotNull(t.Session.Scenes.Persistent.Find("AdsSetting"));
        Assert.NotNull(t.Session.Scenes.Persistent.Find(S_Ads.ObjectName));
    }

    /// <summary>
    /// 7 is no named position: no banner is requested and the stored position reads as empty, but
    /// the interstitial is still loaded.
    /// </summary>
    [Theory]
    [InlineData(S_AdsSetting.Banner_Pos.Bottom, "load banner Bottom")]
    [InlineData((S_AdsSetting.Banner_Pos)7, null)]
    public void The_banner_request_follows_the_position_and_an_interstitial_is_always_requested(S_AdsSetting.Banner_Pos position, string? banner)
    {
        var t = new AdsFixture(("Only", WithSetting(position)));
        Assert.Equal(banner is null ? 0 : 1, t.Ads.Calls.Count(c => c.StartsWith("load banner")));
        if (banner is not null) Assert.Contains(banner, t.Ads.Calls);
        Assert.Equal(1, t.Ads.Count("load interstitial"));
        Assert.Equal(position == S_AdsSetting.Banner_Pos.Bottom ? "Bottom" : "", S_AdsSetting.GetBannerPosition(t.Session));
    }

    [Fact]
    public void A_second_service_object_in_a_scene_takes_itself_out_and_only_one_answers()
    {
        // Assigned while the scene is built, so it is captured here instead of being returned.
        SceneObject? second = null;
        var t = new AdsFixture(("Two", s =>
        {
            s.CreateObject("First").Add<S_Ads>();
            second = s.CreateObject("Second");
            second.Add<S_Ads>();
        }));
        var found = new List<S_Ads>();
        t.Scene.FindAll(found, includeInactive: true);
        // The surviving object moves to the persistent scene, so both places have to be searched.
        t.Session.Scenes.Persistent.FindAll(found, includeInactive: true);

        var only = Assert.Single(found);
        Assert.Equal("First", only.SceneObject.Name);
        Assert.Same(only, S_Ads.instance(t.Session));
        // Not found even among inactive objects: the duplicate is gone, not just switched off.
        Assert.Null(t.Scene.Find("Second", includeInactive: true));
        // Both copies wake, but the second leaves before it is enabled.
        Assert.Equal((2, 1), (t.LogCount("awake"), t.LogCount("enable")));
    }

    [Fact]
    public void The_instance_is_created_on_first_use_and_kept_across_scenes()
    {
        var t = new AdsFixture(("Empty", _ => { }), ("Other", _ => { }));
        // Neither scene holds an S_Ads, so this call has to create it; the load that follows would
        // destroy an ordinary scene object.
        var ads = S_Ads.instance(t.Session);
        t.Load("Other");
        Assert.Equal(S_Ads.ObjectName, ads.SceneObject.Name);
        Assert.True(ads.IsLive);
        Assert.Same(ads, S_Ads.instance(t.Session));
        Assert.Same(ads, t.Session.Scenes.Persistent.FindFirst<S_Ads>());
    }

    /// <summary>
    /// With removead at 0 all four calls reach the service. At 1 the display and the interstitial
    /// are dropped, while the hide still passes, so a banner already up can be taken down.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "display banner", "show interstitial", "hide banner", "show rewarded" })]
    [InlineData(1, new[] { "hide banner", "show rewarded" })]
    public void Removead_switches_off_banners_and_interstitials_but_not_the_hide_nor_rewarded_videos(int removead, string[] expected)
    {
        var t = new AdsFixture(("Empty", _ => { }));
        t.Session.Settings.Write(StoredKeys.Removead, removead);
        // Both kinds of ad are made ready, so a missing call can only come from removead.
        t.Ads.InterstitialReady = true;
        t.Ads.RewardedAvailable = true;
        var ads = S_Ads.instance(t.Session);

        ads.ShowBannerAd();
        ads.Show_Interstitial();
        ads.HideBannerAd();
        Assert.True(ads.ShowRewardedVideo());
        Assert.Equal(expected, t.Ads.Calls);
    }

    [Fact]
    public void No_interstitial_ready_shows_nothing_and_no_rewarded_video_returns_false()
    {
        var t = new AdsFixture(("Empty", _ => { }));
        var ads = S_Ads.instance(t.Session);
        // The fixture's service has nothing marked ready here, so this must pass quietly without a
        // call.
        ads.Show_Interstitial();
        Assert.False(ads.ShowRewardedVideo());
        Assert.Empty(t.Ads.Calls);
    }

    /// <summary>
    /// A row holds its name, the event to raise, the expected number of interstitial loads and the
    /// expected log line, with null where no line is checked. A failed show asks for the next ad,
    /// but a failed load does not, or a service that never fills would be asked without end.
    /// </summary>
    public static TheoryData<string, Action<AdvertisingEvents>, int, string?> InterstitialEvents => new()
    {
        { "ready", e => e.RaiseInterstitialReady(), 0, "interstital ready" },
        { "load failed", e => e.RaiseInterstitialLoadFailed(new AdError(1, "x")), 0, "interstital failed to load" },
        { "shown", e => e.RaiseInterstitialShowSucceeded(), 1, "interstital successfully show" },
        { "show failed", e => e.RaiseInterstitialShowFailed(new AdError(1, "x")), 1, "interstital failed to show" },
        { "closed", e => e.RaiseInterstitialClosed(), 1, null },
        { "banner loaded", e => e.RaiseBannerLoaded(), 0, "Banner loaded" },
        { "banner failed", e => e.RaiseBannerLoadFailed(new AdError(1, "x")), 0, "Banner ad failed to load" },
        { "rewarded show failed", e => e.RaiseRewardedVideoShowFailed(new AdError(1, "x")), 0, "FAILED TO SHOW REWARDED AD" },
        { "availability", e => e.RaiseRewardedVideoAvailabilityChanged(true), 0, "REWARDED AD AVAILABILITY :True" },
    };

    [Theory]
    [MemberData(nameof(InterstitialEvents))]
    public void Each_event_logs_its_line_and_only_shows_and_closes_request_the_next_interstitial(string name, Action<AdvertisingEvents> raise, int loads, string? line)
    {
        var t = new AdsFixture(("Empty", _ => { }));
        // The service object must exist before the event is raised, as it is the one that listens.
        var ads = S_Ads.instance(t.Session);
        raise(t.Ads.Events);
        // Written as a condition so that the failure message can carry the row's name.
        Assert.True(loads == t.Ads.Count("load interstitial"), name);
        if (line is not null) Assert.Equal(1, t.LogCount(line));
        if (name == "availability") Assert.True(ads.rewardedVideoAvailability);
    }
}

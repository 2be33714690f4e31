// The one long-lived advertising object: it wraps the session's advertising
// service, shows and hides the banner, shows interstitials and rewarded
// videos, and hears every event of the service (S_Ads.Handlers.cs). A second
// copy placed in a scene takes itself out when it is created. The house ads'
// look (HouseAds) hangs below the single object.
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Ads;

#pragma warning disable IDE1006 // the design's own name, used by the scenes
public sealed partial class S_Ads : Component
#pragma warning restore IDE1006
{
    public const string ObjectName = "S_Ads";

    public bool instantiated;
    public bool rewardedVideoAvailability;
    bool subscribed;

    IAdvertisingService Service => Session.Advertising;

    /// <summary>The single service object, found in the loaded scenes or created on first use.</summary>
    public static S_Ads instance(GameSession session)
    {
        var values = session.State<AdsClassValues>();
        values._instance ??= session.Scenes.Current.FindFirst<S_Ads>() ?? session.Scenes.Persistent.FindFirst<S_Ads>();
        if (values._instance is null)
        {
            var o = session.Scenes.Current.CreateObject(ObjectName);
            o.KeepAcrossScenes();
            // Taken before the component's own creation call, so it keeps itself rather than leaving.
            values._instance = o.Add<S_Ads>(a => a.SceneObject.Session.State<AdsClassValues>()._instance = a);
        }
        return values._instance;
    }

    protected override void OnCreated()
    {
        Session.Log.Info("awake");
        var values = Session.State<AdsClassValues>();
        if (values._instance is null || values._instance == this)
        {
            values._instance = this;
            SceneObject.KeepAcrossScenes();
            HouseAds.Build(SceneObject);
        }
        else SceneObject.RemoveFromScene();
    }

    protected override void OnEnabled()
    {
        Session.Log.Info("enable");
        // Once: the object lives to the end of the run, and a handler subscribed twice would pay a reward twice.
        if (subscribed) return;
        subscribed = true;
        var e = Service.Events;
        e.RewardedVideoOpened += RewardedVideoAdOpenedEvent;
        e.RewardedVideoClosed += RewardedVideoAdClosedEvent;
        e.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        e.RewardedVideoStarted += RewardedVideoAdStartedEvent;
        e.RewardedVideoEnded += RewardedVideoAdEndedEvent;
        e.Rewarded += RewardedVideoAdRewardedEvent;
        e.RewardedVideoShowFailed += RewardedVideoAdShowFailedEvent;
        e.InterstitialReady += InterstitialAdReadyEvent;
        e.InterstitialLoadFailed += InterstitialAdLoadFailedEvent;
        e.InterstitialShowSucceeded += InterstitialAdShowSucceededEvent;
        e.InterstitialShowFailed += InterstitialAdShowFailedEvent;
        e.InterstitialClicked += InterstitialAdClickedEvent;
        e.InterstitialOpened += InterstitialAdOpenedEvent;
        e.InterstitialClosed += InterstitialAdClosedEvent;
        e.BannerLoaded += BannerAdLoadedEvent;
        e.BannerLoadFailed += BannerAdLoadFailedEvent;
        e.BannerClicked += BannerAdClickedEvent;
        e.BannerScreenPresented += BannerAdScreenPresentedEvent;
        e.BannerScreenDismissed += BannerAdScreenDismissedEvent;
        e.BannerLeftApplication += BannerAdLeftApplicationEvent;
    }

    bool AdsRemoved => Session.Settings.Read(StoredKeys.Removead) == 1;

    public void Ads_InIt()
    {
        Session.Log.Info("init");
        string position = S_AdsSetting.GetBannerPosition(Session);
        if (position == "Top") Service.LoadBanner(BannerSize.Standard, BannerPlacement.Top);
        else if (position == "Bottom") Service.LoadBanner(BannerSize.Standard, BannerPlacement.Bottom);
        Service.LoadInterstitial();
    }

    public void ShowBannerAd()
    {
        if (AdsRemoved) return;
        Service.DisplayBanner();
    }

    public void HideBannerAd() => Service.HideBanner();

    public void Show_Interstitial()
    {
        if (AdsRemoved) return;
        if (Service.IsInterstitialReady()) Service.ShowInterstitial();
    }

    public bool is_RewardedVideoAvalaible() => Service.IsRewardedVideoAvailable();

    public bool ShowRewardedVideo()
    {
        if (!is_RewardedVideoAvalaible()) return false;
        Service.ShowRewardedVideo();
        return true;
    }
}

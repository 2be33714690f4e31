// The advertising service of this game: house advertisements of our own, no
// network. Loads take a realistic real-time delay (longer with AdFill.Slow),
// and every event waits in a queue until the agent's next frame, so handlers
// always run on the main thread at a frame boundary and never inside the call
// that caused them.
//
// A full-screen ad (interstitial or rewarded video) pauses the application
// while it is up: game time stands still until it is closed. The interstitial's
// close button appears after InterstitialCloseDelay; the rewarded video counts
// RewardSeconds down and reports its reward only when the count reaches zero.
// What the ads look like is the game's business: it reads the state below.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;

namespace HoopNations.Engine.Services.Advertising;

public sealed class LocalAdvertising : IAdvertisingService
{
    public const float InterstitialCloseDelay = 3f;
    public const float RewardSeconds = 5f;
    public const string RewardedUnit = "rewardedvideo", InterstitialUnit = "interstitial", BannerUnit = "banner";
    /// <summary>The placement and reward the house rewarded video reports.</summary>
    public static readonly AdReward HouseReward = new("house_rewarded", "unlock", 1);

    static readonly AdError NoFill = new(509, "no house ad to show");
    static readonly AdError LoadFault = new(510, "the house ad could not be prepared");
    static readonly AdError ShowFault = new(520, "the house ad could not be shown");
    static readonly AdError NotReady = new(521, "nothing loaded to show");
    static readonly AdError NotInitialized = new(508, "the service is not initialised");
    static readonly AdError UnitMissing = new(505, "the ad unit was not given at initialisation");

    enum Load { None, Loading, Ready, Failed }

    readonly struct Pending(double due, long order, Action raise)
    {
        public readonly double Due = due;
        public readonly long Order = order;
        public readonly Action Raise = raise;
    }

    readonly GameSession session;
    readonly EngineLog log;
    readonly List<Pending> queue = new();
    readonly List<Pending> firing = new();
    long nextOrder;
    double now;
    bool hostPaused;
    string appKey = "";
    string[] units = [];

    Load banner, interstitial, rewarded;
    bool bannerDisplayed;
    double screenOpened;

    public LocalAdvertising(GameSession session, AdFill fill)
    {
        this.session = session;
        log = session.Log;
        Fill = fill;
    }

    public AdFill Fill { get; }
    public AdvertisingEvents Events { get; } = new();
    public bool Initialized { get; private set; }
    public bool Consent { get; private set; }

    // ---- what the game draws ------------------------------------------------------

    public bool BannerVisible => banner == Load.Ready && bannerDisplayed;
    public BannerPlacement BannerPosition { get; private set; } = BannerPlacement.Top;
    public AdScreen Screen { get; private set; }
    /// <summary>Real seconds the current full-screen ad has been up.</summary>
    public float ScreenSeconds => Screen == AdScreen.None ? 0f : (float)(now - screenOpened);
    public bool CanClose => Screen == AdScreen.RewardedVideo || (Screen == AdScreen.Interstitial && ScreenSeconds >= InterstitialCloseDelay);
    public float RewardSecondsLeft => Screen == AdScreen.RewardedVideo ? MathF.Max(0f, RewardSeconds - ScreenSeconds) : 0f;
    public bool RewardEarned { get; private set; }
    /// <summary>Full-screen ads shown so far: lets the game vary what each one promotes.</summary>
    public int ShownCount { get; private set; }
    public int QueuedEvents => queue.Count;

    // ---- set-up ---------------------------------------------------------------

    public void SetConsent(bool consent)
    {
        Consent = consent;
        log.Info($"House ads: consent {(consent ? "given" : "withheld")}");
    }

    public void Initialize(string appKey, IReadOnlyList<string> adUnits)
    {
        if (Initialized) { log.Warning("House ads: already initialised; the second initialisation is ignored"); return; }
        Initialized = true;
        this.appKey = appKey ?? "";
        units = adUnits?.ToArray() ?? [];
        session.Scenes.Persistent.CreateObject("AdvertisingAgent").Add<AdvertisingAgent>(a => a.Service = this);
        log.Info($"House ads: initialised with units {string.Join(", ", units)} (fill {Fill.ToString().ToLowerInvariant()})");
        if (HasUnit(RewardedUnit)) LoadRewarded();
    }

    public void ValidateIntegration()
    {
        var problems = new List<string>();
        if (!Initialized) problems.Add("not initialised");
        if (appKey.Length != 8 || !appKey.All(Uri.IsHexDigit)) problems.Add("the application key is not 8 hexadecimal characters");
        foreach (var u in units)
            if (u is not (RewardedUnit or InterstitialUnit or BannerUnit)) problems.Add($"unknown ad unit '{u}'");
        if (problems.Count == 0) log.Info("House ads: integration valid");
        else log.Warning($"House ads: integration problems: {string.Join("; ", problems)}");
    }

    public void OnApplicationPause(bool paused)
    {
        // Our own full-screen ads pause the application too; their clock must keep running.
        hostPaused = paused && Screen == AdScreen.None;
    }

    // ---- banner -------------------------------------------------------------------

    public void LoadBanner(BannerSize size, BannerPlacement placement)
    {
        if (!Initialized || !HasUnit(BannerUnit))
        {
            var why = Initialized ? UnitMissing : NotInitialized;
            Raise(0, () => Events.RaiseBannerLoadFailed(why));
            return;
        }
        if (banner is Load.Loading or Load.Ready) return;
        BannerPosition = placement;
        banner = Load.Loading;
        Finish(LoadSeconds(0.8f), Fill is AdFill.Ok or AdFill.Slow,
            () => { banner = Load.Ready; Events.RaiseBannerLoaded(); },
            error => { banner = Load.Failed; Events.RaiseBannerLoadFailed(error); });
    }

    /// <summary>Shows the banner now if it is loaded, or as soon as it loads.</summary>
    public void DisplayBanner() => bannerDisplayed = true;
    public void HideBanner() => bannerDisplayed = false;

    /// <summary>The player pressed the banner.</summary>
    public void ClickBanner()
    {
        if (BannerVisible) Raise(0, Events.RaiseBannerClicked);
    }

    // ---- interstitial -------------------------------------------------------------

    public void LoadInterstitial()
    {
        if (!Initialized || !HasUnit(InterstitialUnit))
        {
            var why = Initialized ? UnitMissing : NotInitialized;
            Raise(0, () => Events.RaiseInterstitialLoadFailed(why));
            return;
        }
        if (interstitial is Load.Loading or Load.Ready) return;
        interstitial = Load.Loading;
        Finish(LoadSeconds(1.5f), Fill is AdFill.Ok or AdFill.Slow,
            () => { interstitial = Load.Ready; Events.RaiseInterstitialReady(); },
            error => { interstitial = Load.Failed; Events.RaiseInterstitialLoadFailed(error); });
    }

    public bool IsInterstitialReady() => interstitial == Load.Ready;

    public void ShowInterstitial()
    {
        if (interstitial != Load.Ready || Screen != AdScreen.None)
        {
            Raise(0, () => Events.RaiseInterstitialShowFailed(NotReady));
            return;
        }
        interstitial = Load.None;
        Open(AdScreen.Interstitial);
        Raise(0, Events.RaiseInterstitialOpened);
        Raise(0, Events.RaiseInterstitialShowSucceeded);
    }

    /// <summary>The player pressed the interstitial's picture.</summary>
    public void ClickInterstitial()
    {
        if (Screen == AdScreen.Interstitial) Raise(0, Events.RaiseInterstitialClicked);
    }

    // ---- rewarded video -----------------------------------------------------------

    public bool IsRewardedVideoAvailable() => rewarded == Load.Ready;

    public void ShowRewardedVideo()
    {
        if (rewarded != Load.Ready || Screen != AdScreen.None)
        {
            Raise(0, () => Events.RaiseRewardedVideoShowFailed(NotReady));
            return;
        }
        rewarded = Load.None;
        Raise(0, () => Events.RaiseRewardedVideoAvailabilityChanged(false));
        if (Fill == AdFill.Fail)
        {
            Raise(0.4f, () => Events.RaiseRewardedVideoShowFailed(ShowFault));
            LoadRewarded();
            return;
        }
        RewardEarned = false;
        Open(AdScreen.RewardedVideo);
        Raise(0, Events.RaiseRewardedVideoOpened);
        Raise(0, Events.RaiseRewardedVideoStarted);
    }

    // ---- closing --------------------------------------------------------------------

    /// <summary>The player closed the full-screen ad; ignored while its close button is not there yet.</summary>
    public void Close()
    {
        if (!CanClose) return;
        var closed = Screen;
        Screen = AdScreen.None;
        if (closed == AdScreen.Interstitial) Raise(0, Events.RaiseInterstitialClosed);
        else
        {
            Raise(0, Events.RaiseRewardedVideoClosed);
            LoadRewarded();
        }
        session.PauseApplication(false);
    }

    // ---- the frame ------------------------------------------------------------------

    /// <summary>Called once a frame by the agent: counts real time and raises the events that are due.</summary>
    public void Advance(float realSeconds)
    {
        if (hostPaused && Screen == AdScreen.None) return;
        now += realSeconds;
        if (Screen == AdScreen.RewardedVideo && !RewardEarned && ScreenSeconds >= RewardSeconds)
        {
            RewardEarned = true;
            Raise(0, Events.RaiseRewardedVideoEnded);
            Raise(0, () => Events.RaiseRewarded(HouseReward));
        }
        // Only what was due when the frame began: events raised by handlers wait for the next frame.
        for (int i = 0; i < queue.Count && queue[i].Due <= now; i++) firing.Add(queue[i]);
        if (firing.Count == 0) return;
        queue.RemoveRange(0, firing.Count);
        try { foreach (var p in firing) p.Raise(); }
        finally { firing.Clear(); }
    }

    void Open(AdScreen screen)
    {
        Screen = screen;
        screenOpened = now;
        ShownCount++;
        session.PauseApplication(true);
    }

    void LoadRewarded()
    {
        if (rewarded is Load.Loading or Load.Ready) return;
        rewarded = Load.Loading;
        bool fills = Fill != AdFill.None;
        Raise(LoadSeconds(2f), () =>
        {
            rewarded = fills ? Load.Ready : Load.Failed;
            Events.RaiseRewardedVideoAvailabilityChanged(fills);
        });
    }

    float LoadSeconds(float usual) => Fill == AdFill.Slow ? usual * 5f : usual;

    void Finish(float seconds, bool fills, Action loaded, Action<AdError> failed)
    {
        var error = Fill == AdFill.None ? NoFill : LoadFault;
        Raise(seconds, fills ? loaded : () => failed(error));
    }

    bool HasUnit(string unit) => Array.IndexOf(units, unit) >= 0;

    void Raise(float delay, Action raise)
    {
        var p = new Pending(now + delay, nextOrder++, raise);
        int i = queue.Count;
        while (i > 0 && (queue[i - 1].Due > p.Due || (queue[i - 1].Due == p.Due && queue[i - 1].Order > p.Order))) i--;
        queue.Insert(i, p);
    }
}

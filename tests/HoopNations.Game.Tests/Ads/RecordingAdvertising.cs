// An advertising service that remembers every call in order and answers
// "ready" and "available" as the test says; the test raises its events.
using HoopNations.Engine.Services.Advertising;

namespace HoopNations.Game.Tests.Ads;

/// <summary>
/// Only requests are recorded; the two availability queries leave no entry, so a list can be empty
/// after a query.
/// </summary>
sealed class RecordingAdvertising : IAdvertisingService
{
    /// <summary>
    /// Tests compare these strings and their order exactly, so changing a text here means changing
    /// the expectations too.
    /// </summary>
    public readonly List<string> Calls = new();
    public bool InterstitialReady { get; set; }
    public bool RewardedAvailable { get; set; }
    public AdvertisingEvents Events { get; } = new();

    /// <summary>
    /// Matches the whole entry: "load banner" alone counts nothing, because the entry ends with the
    /// placement.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void SetConsent(bool consent) => Calls.Add($"consent {consent}");
    public void Initialize(string appKey, IReadOnlyList<string> adUnits) => Calls.Add($"initialize {appKey} {string.Join(",", adUnits)}");
    public void ValidateIntegration() => Calls.Add("validate");
    public void OnApplicationPause(bool paused) => Calls.Add($"pause {paused}");
    public void LoadBanner(BannerSize size, BannerPlacement placement) => Calls.Add($"load banner {placement}");
    public void DisplayBanner() => Calls.Add("display banner");
    public void HideBanner() => Calls.Add("hide banner");
    public void LoadInterstitial() => Calls.Add("load interstitial");
    public bool IsInterstitialReady() => InterstitialReady;
    /// <summary>
    /// Leaves InterstitialReady as it was and raises no event, so repeated shows are all recorded
    /// until the test changes the flag.
    /// </summary>
    public void ShowInterstitial() => Calls.Add("show interstitial");
    public bool IsRewardedVideoAvailable() => RewardedAvailable;
    public void ShowRewardedVideo() => Calls.Add("show rewarded");
}

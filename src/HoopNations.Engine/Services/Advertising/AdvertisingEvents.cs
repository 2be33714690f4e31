// Every event of the advertising service. Handlers are plain delegates; a
// service raises them on the main thread only, at a frame boundary.
namespace HoopNations.Engine.Services.Advertising;

/// <summary>
/// Pairs each event with a public Raise method, since C# lets only the declaring class invoke an
/// event. LocalAdvertising queues these Raise calls, and its Advance runs the due ones in order of
/// due time, then of queueing. Subscribers run synchronously inside the Raise call, so an exception
/// from one keeps the later ones from running.
/// </summary>
public sealed class AdvertisingEvents
{
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    /// <summary>
    /// False comes when a show uses up the loaded video and also when a load fails, so it can
    /// arrive twice in a row.
    /// </summary>
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedVideoEnded;
    /// <summary>
    /// Follows RewardedVideoEnded once the 5-second count is done; a video closed at 2 seconds
    /// raises only RewardedVideoClosed.
    /// </summary>
    public event Action<AdReward>? Rewarded;
    public event Action<AdError>? RewardedVideoShowFailed;

    public event Action? InterstitialReady;
    /// <summary>
    /// LocalAdvertising reports 508 or 505 without a load delay, but 509 or 510 only after it.
    /// </summary>
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;

    public event Action? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action? BannerLeftApplication;

    /// <summary>
    /// Subscribers are looked up when this runs, not when it was queued, so a handler removed in
    /// between is not called; with none left, nothing happens.
    /// </summary>
    public void RaiseRewardedVideoOpened() => RewardedVideoOpened?.Invoke();
    public void RaiseRewardedVideoClosed() => RewardedVideoClosed?.Invoke();
    public void RaiseRewardedVideoAvailabilityChanged(bool available) => RewardedVideoAvailabilityChanged?.Invoke(available);
    public void RaiseRewardedVideoStarted() => RewardedVideoStarted?.Invoke();
    public void RaiseRewardedVideoEnded() => RewardedVideoEnded?.Invoke();
    public void RaiseRewarded(AdReward reward) => Rewarded?.Invoke(reward);
    public void RaiseRewardedVideoShowFailed(AdError error) => RewardedVideoShowFailed?.Invoke(error);
    public void RaiseInterstitialReady() => InterstitialReady?.Invoke();
    public void RaiseInterstitialLoadFailed(AdError error) => InterstitialLoadFailed?.Invoke(error);
    public void RaiseInterstitialShowSucceeded() => InterstitialShowSucceeded?.Invoke();
    public void RaiseInterstitialShowFailed(AdError error) => InterstitialShowFailed?.Invoke(error);
    public void RaiseInterstitialClicked() => InterstitialClicked?.Invoke();
    public void RaiseInterstitialOpened() => InterstitialOpened?.Invoke();
    public void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();
    /// <summary>
    /// LocalAdvertising marks the banner ready just before this call, so handlers already see
    /// BannerVisible true if DisplayBanner came earlier.
    /// </summary>
    public void RaiseBannerLoaded() => BannerLoaded?.Invoke();
    public void RaiseBannerLoadFailed(AdError error) => BannerLoadFailed?.Invoke(error);
    public void RaiseBannerClicked() => BannerClicked?.Invoke();
    public void RaiseBannerScreenPresented() => BannerScreenPresented?.Invoke();
    public void RaiseBannerScreenDismissed() => BannerScreenDismissed?.Invoke();
    public void RaiseBannerLeftApplication() => BannerLeftApplication?.Invoke();
}

// S_Ads: what it does with each event of the advertising service. Interstitials
// are kept loaded (a new one after every show, shown or failed, and after every
// close); a failed load is only logged and never retried.
using HoopNations.Engine.Services.Advertising;

namespace HoopNations.Game.Ads;

public sealed partial class S_Ads
{
    /// <summary>
    /// OnEnabled subscribes this handler by name, as it does the other empty ones, so deleting one
    /// means removing its subscription too.
    /// </summary>
    public void RewardedVideoAdOpenedEvent() { }
    public void RewardedVideoAdClosedEvent() { }

    public void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        Session.Log.Info("REWARDED AD AVAILABILITY :" + (available ? "True" : "False"));
        // ShowRewardedVideo asks the service directly instead of reading this field, so changing
        // it here does not decide whether a video plays.
        rewardedVideoAvailability = available;
    }

    public void RewardedVideoAdStartedEvent() { }
    public void RewardedVideoAdEndedEvent() { }

    public void RewardedVideoAdRewardedEvent(AdReward placement)
    {
        // S_Rewardedvideo stores itself in reward_obj before requesting the video, so the latest
        // requester is paid; with none stored, the reward is only logged. RewardSuccess then
        // unlocks through Ls only if the requested name is "level".
        Session.State<AdsClassValues>().reward_obj?.RewardSuccess();
        Session.Log.Info("REWADED: " + placement.PlacementName + " : " + placement.RewardName);
    }

    // A video said to be there that then fails would leave the button silently dead: the requester tells the player.
    public void RewardedVideoAdShowFailedEvent(AdError _)
    {
        Session.Log.Warning("FAILED TO SHOW REWARDED AD");
        Session.State<AdsClassValues>().reward_obj?.ShowFailed();
    }

    public void InterstitialAdReadyEvent() => Session.Log.Info("interstital ready");
    public void InterstitialAdLoadFailedEvent(AdError _) => Session.Log.Info("interstital failed to load");

    public void InterstitialAdShowSucceededEvent()
    {
        Session.Log.Info("interstital successfully show");
        // Requested as soon as the show succeeds, without waiting for the close;
        // InterstitialAdClosedEvent asks again, so one show and its close make two load requests.
        Service.LoadInterstitial();
    }

    public void InterstitialAdShowFailedEvent(AdError _)
    {
        Session.Log.Info("interstital failed to show");
        Service.LoadInterstitial();
    }

    public void InterstitialAdClickedEvent() { }
    public void InterstitialAdOpenedEvent() { }
    public void InterstitialAdClosedEvent() => Service.LoadInterstitial();

    /// <summary>
    /// Only logs; displaying the banner is requested separately, by ShowBannerAd.
    /// </summary>
    public void BannerAdLoadedEvent() => Session.Log.Info("Banner loaded");
    public void BannerAdLoadFailedEvent(AdError _) => Session.Log.Info("Banner ad failed to load");
    public void BannerAdClickedEvent() { }
    public void BannerAdScreenPresentedEvent() { }
    public void BannerAdScreenDismissedEvent() { }
    public void BannerAdLeftApplicationEvent() { }
}

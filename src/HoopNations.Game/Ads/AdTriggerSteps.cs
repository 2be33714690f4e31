// The steps S_AdsOnEnable and S_AdsOnDisable share: nothing at all while
// "removead" is 1, otherwise the interstitial first and then the banner.
using HoopNations.Engine.Hosting;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Ads;

static class AdTriggerSteps
{
    public static void Run(GameSession session, bool showInterstitial, int banner)
    {
        if (session.Settings.Read(StoredKeys.Removead) == 1) return;
        var ads = S_Ads.instance(session);
        if (showInterstitial) ads.Show_Interstitial();
        if (banner == HideBanner) ads.HideBannerAd();
        else if (banner == ShowBanner) ads.ShowBannerAd();
    }

    public const int ShowBanner = 1, HideBanner = 2;
}

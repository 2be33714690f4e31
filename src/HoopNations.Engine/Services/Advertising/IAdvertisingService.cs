// The advertising service the game talks to: consent, initialisation with an
// application key and ad units, banners, interstitials and rewarded videos.
// Everything it reports arrives through Events, on the main thread, at a
// frame boundary.
namespace HoopNations.Engine.Services.Advertising;

public interface IAdvertisingService
{
    AdvertisingEvents Events { get; }

    void SetConsent(bool consent);
    void Initialize(string appKey, IReadOnlyList<string> adUnits);
    /// <summary>Checks the key and ad units given at initialisation and logs what is wrong.</summary>
    void ValidateIntegration();
    /// <summary>The application was paused (true) or resumed (false).</summary>
    void OnApplicationPause(bool paused);

    void LoadBanner(BannerSize size, BannerPlacement placement);
    void DisplayBanner();
    void HideBanner();

    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial();

    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();
}

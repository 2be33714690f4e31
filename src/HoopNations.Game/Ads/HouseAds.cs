// Shows the local advertising service's house ads as the service's state
// says, once a frame right after the service raised its events: the banner
// where it was loaded, the interstitial with its close button after the
// delay, the rewarded card counting down. The close buttons act as back, so
// Escape and the pad's back button close a full-screen ad once it may be.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Game.Content.Teams;

namespace HoopNations.Game.Ads;

public sealed class HouseAds : Component, IPerFrame
{
    static readonly ImmutableArray<string> CloseIn = ["Close in 1", "Close in 2", "Close in 3"];
    static readonly ImmutableArray<string> RewardIn = ["Reward in 1 s", "Reward in 2 s", "Reward in 3 s", "Reward in 4 s", "Reward in 5 s"];
    const string Earned = "Reward earned!", Collect = "Collect reward", Skip = "Close (no reward)";
    const string ForLevel = "Watch to the end to unlock the next level.", ForReward = "Watch to the end to earn your reward.";

    HouseAdLook? look;
    AdScreen shown;
    bool bannerShown;
    int bannerTurn;

    public override int ExecutionOrder => FrameOrder.HouseAds;

    public HouseAdLook Look => look!;
    LocalAdvertising? Service => Session.Advertising as LocalAdvertising;

    /// <summary>Builds the house ads' widgets below the service object.</summary>
    public static HouseAds Build(SceneObject owner)
    {
        var look = HouseAdLook.Build(owner);
        var ads = look.Banner.Parent!.Add<HouseAds>(h => h.look = look);
        look.CloseButton.AddClick(ads.Close);
        look.RewardButton.AddClick(ads.Close);
        return ads;
    }

    void Close() => Service?.Close();

    public void OnFrame()
    {
        var service = Service;
        if (service is null || look is null) return;
        var screen = service.Screen;
        if (screen != shown)
        {
            look.Interstitial.SwitchOn(screen == AdScreen.Interstitial);
            look.Rewarded.SwitchOn(screen == AdScreen.RewardedVideo);
            if (screen == AdScreen.Interstitial) ShowPromo(HousePromos.At(service.ShownCount - 1), look.CardTitle, look.CardLine, look.CardFlag, look.CardBall);
            if (screen == AdScreen.RewardedVideo)
                look.RewardLine.Content = Session.State<AdsClassValues>().Name == S_Rewardedvideo.LevelReward ? ForLevel : ForReward;
            shown = screen;
        }

        bool banner = service.BannerVisible && screen == AdScreen.None;
        if (banner != bannerShown)
        {
            if (banner)
            {
                look.PlaceBanner(service.BannerPosition == BannerPlacement.Top);
                // Banners start half way round the promotions, so the first banner and the first interstitial differ.
                ShowPromo(HousePromos.At(bannerTurn++ + HousePromos.All.Length / 2), look.BannerTitle, look.BannerLine, look.BannerFlag, look.BannerBall);
            }
            look.Banner.SwitchOn(banner);
            bannerShown = banner;
        }

        if (screen == AdScreen.Interstitial) Interstitial(service);
        else if (screen == AdScreen.RewardedVideo) Rewarded(service);
    }

    void Interstitial(LocalAdvertising service)
    {
        bool can = service.CanClose;
        look!.CloseX.SwitchOn(can);
        int left = (int)MathF.Ceiling(LocalAdvertising.InterstitialCloseDelay - service.ScreenSeconds);
        look.CloseCountdown.Content = can ? "" : CloseIn[Math.Clamp(left, 1, CloseIn.Length) - 1];
    }

    void Rewarded(LocalAdvertising service)
    {
        float t = service.ScreenSeconds;
        float done = Math.Clamp(t / LocalAdvertising.RewardSeconds, 0f, 1f);
        look!.Progress.Size = new Vector2(HouseAdLook.TrackWidth * done, look.Progress.Size.Y);
        // The ball dribbles along the court as the video plays: two bounces a second.
        look.Ball.Position = new Vector2(-HouseAdLook.TrackWidth / 2 + (HouseAdLook.TrackWidth - 60) * done, 40 + 70 * MathF.Abs(MathF.Sin(t * MathF.PI * 2f)));
        if (service.RewardEarned)
        {
            look.RewardCountdown.Content = Earned;
            look.RewardCloseLabel.Content = Collect;
            look.RewardButton.TargetImage!.Color = HouseAdLook.Orange;
        }
        else
        {
            int left = (int)MathF.Ceiling(service.RewardSecondsLeft);
            look.RewardCountdown.Content = RewardIn[Math.Clamp(left, 1, RewardIn.Length) - 1];
            look.RewardCloseLabel.Content = Skip;
            look.RewardButton.TargetImage!.Color = HouseAdLook.Grey;
        }
    }

    void ShowPromo(HousePromo promo, Engine.UI.Text title, Engine.UI.Text line, Engine.UI.Image flag, Engine.UI.Image ball)
    {
        title.Content = promo.Title;
        line.Content = promo.Line;
        var country = promo.Country is null ? null : Countries.Named(promo.Country);
        flag.Sprite = country is null ? null : Session.State<FlagSprites>().For(country);
        flag.Enabled = country is not null;
        ball.SceneObject.SwitchOn(country is null);
    }
}

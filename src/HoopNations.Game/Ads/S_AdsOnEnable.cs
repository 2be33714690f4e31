// On a dialog or screen: acts each time its object is shown (an interstitial,
// then showing or hiding the banner).
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Ads;

#pragma warning disable IDE1006 // the design's own name, used by the scenes
public sealed class S_AdsOnEnable : Component
#pragma warning restore IDE1006
{
    public enum Interstitial_Ads { Nill = 0, Show = 1 }
    public enum Banner_Ad { Nill = 0, Show = 1, Hide = 2 }

    public Interstitial_Ads Select_Ad;
    public Banner_Ad Select_Banner;

    protected override void OnEnabled() =>
        AdTriggerSteps.Run(Session, Select_Ad == Interstitial_Ads.Show, (int)Select_Banner);
}

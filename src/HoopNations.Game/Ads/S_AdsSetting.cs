// The advertising settings placed in the scenes: the service's application key
// and the banner position. Every copy starts analytics when it is created and
// passes pause and resume of the application on to the advertising service;
// the first copy that starts initialises advertising, once per run, and is
// kept for the rest of it. A later copy changes only the banner position.
using System.Collections.Immutable;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Ads;

#pragma warning disable IDE1006 // the design's own name, used by the scenes
public sealed class S_AdsSetting : Component, IApplicationPause
#pragma warning restore IDE1006
{
    public enum Banner_Pos { Top = 0, Bottom = 1 }

    /// <summary>The ad units passed at initialisation, in this order.</summary>
    public static readonly ImmutableArray<string> AdUnits = ["rewardedvideo", "interstitial", "banner"];

    public string App_ID = "b81e0c62";
    public Banner_Pos Banner_Position = Banner_Pos.Top;

    public static string GetBannerPosition(GameSession session) => session.State<AdsClassValues>().Ban_Pos switch
    {
        Banner_Pos.Top => "Top",
        Banner_Pos.Bottom => "Bottom",
        _ => "",
    };

    protected override void OnCreated() => Session.Analytics.Initialize();

    protected override void OnStart()
    {
        var values = Session.State<AdsClassValues>();
        values.Ban_Pos = Banner_Position;
        if (values.Setting_Instant) return;
        var service = Session.Advertising;
        service.SetConsent(true);
        service.Initialize(App_ID, AdUnits);
        S_Ads.instance(Session).Ads_InIt();
        values.Setting_Instant = true;
        SceneObject.KeepAcrossScenes();
        service.ValidateIntegration();
    }

    public void OnApplicationPause(bool paused) => Session.Advertising.OnApplicationPause(paused);
}

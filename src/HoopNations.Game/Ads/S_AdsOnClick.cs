// Operations for buttons: show the interstitial, show or hide the banner, load
// a scene by its list position, delete every stored key, open a web address.
// Nothing happens when it starts or per frame.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Ads;

#pragma warning disable IDE1006 // the design's own name, used by the scenes
public sealed class S_AdsOnClick : Component
#pragma warning restore IDE1006
{
    public void Show_InterstitialAd() => S_Ads.instance(Session).Show_Interstitial();
    public void ShowBannerAd() => S_Ads.instance(Session).ShowBannerAd();
    public void HideBannerAd() => S_Ads.instance(Session).HideBannerAd();

    /// <summary>Replaces the scene at once by the one at list position <paramref name="no"/>; a position outside the list is an error and changes nothing.</summary>
    public void loadScene(int no)
    {
        var scenes = Session.Scenes;
        if (no < 0 || no >= scenes.List.Count)
        {
            Session.Log.Error($"loadScene({no}): no scene at that position (the list has {scenes.List.Count}); nothing loaded");
            return;
        }
        scenes.Load(no);
    }

    /// <summary>Deletes every key of the settings store, the game's and any other. Put it behind a confirmation.</summary>
    public void ClearPlayPref()
    {
        Session.Settings.DeleteAll();
        Session.Log.Info("Every stored setting and all progress deleted");
    }

    /// <summary>Opens the address in the system browser; only absolute http and https addresses pass.</summary>
    public void OpenURL(string url) => Session.App.OpenAddress(url);
}

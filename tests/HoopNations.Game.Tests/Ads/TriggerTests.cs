// The trigger components on dialogs and the button operations of S_AdsOnClick.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services;
using HoopNations.Game.Ads;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Ads;

/// <summary>
/// Places S_AdsOnEnable, S_AdsOnDisable and S_AdsOnClick in small scenes and works them as a dialog
/// or a button would. The dialog triggers fire when their object is switched on or off, and their
/// effect is read from the calls the recording service received. The button operations are called
/// directly and checked through the current scene, the platform's opened addresses and the settings
/// store.
/// </summary>
public class TriggerTests
{
    /// <summary>
    /// On, off and on again gives interstitial and hide, then display, then interstitial and hide
    /// once more: five calls in that order.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "show interstitial", "hide banner", "display banner", "show interstitial", "hide banner" })]
    [InlineData(1, new string[0])]
    public void Dialog_triggers_show_the_interstitial_first_then_the_banner_each_time_unless_ads_are_removed(int removead, string[] expected)
    {
        SceneObject dialog = null!;
        var t = new AdsFixture(("Dialog", s =>
        {
            dialog = s.CreateObject("Dialog");
            dialog.Add<S_AdsOnEnable>(e => { e.Select_Ad = S_AdsOnEnable.Interstitial_Ads.Show; e.Select_Banner = S_AdsOnEnable.Banner_Ad.Hide; });
            dialog.Add<S_AdsOnDisable>(d => d.Select_Banner = S_AdsOnDisable.Banner_Ad.Show);
            // Switched off while the scene is being built, so the first opening happens after
            // removead and the ready ad are set below.
            dialog.SwitchOn(false);
        }));
        t.Session.Settings.Write(StoredKeys.Removead, removead);
        t.Ads.InterstitialReady = true;

        dialog.SwitchOn(true);
        dialog.SwitchOn(false);
        dialog.SwitchOn(true);
        Assert.Equal(expected, t.Ads.Calls);
    }

    /// <summary>
    /// With two scenes the valid positions are 0 and 1, so these lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Loading_a_position_outside_the_scene_list_is_an_error_that_changes_nothing(int position)
    {
        var t = new AdsFixture(("A", s => s.CreateObject("Buttons").Add<S_AdsOnClick>()), ("B", _ => { }));
        t.Scene.FindFirst<S_AdsOnClick>()!.loadScene(position);
        t.Frames(2);
        Assert.Equal("A", t.Scene.Name);
        Assert.Equal(1, t.Session.Log.ErrorCount);

        // A valid position still works on the same component after the error.
        t.Scene.FindFirst<S_AdsOnClick>()!.loadScene(1);
        t.Frames(1);
        Assert.Equal("B", t.Scene.Name);
    }

    /// <summary>
    /// The fifth row begins as a web address but goes on with a space and an option, and is
    /// refused: the scheme alone does not decide.
    /// </summary>
    [Theory]
    [InlineData("https://hoopnations.example/news", true)]
    [InlineData("http://hoopnations.example/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://x.example/ --new-window", false)]
    [InlineData("", false)]
    public void OpenURL_opens_only_web_addresses(string url, bool opened)
    {
        var t = new AdsFixture(("A", s => s.CreateObject("Buttons").Add<S_AdsOnClick>()));
        var platform = new RecordingApplicationPlatform();
        t.Session.App.Platform = platform;
        t.Scene.FindFirst<S_AdsOnClick>()!.OpenURL(url);
        Assert.Equal(opened ? [url] : [], platform.OpenedAddresses);
    }

    [Fact]
    public void ClearPlayPref_deletes_every_key_removead_included()
    {
        var t = new AdsFixture(("A", s => s.CreateObject("Buttons").Add<S_AdsOnClick>()));
        var store = t.Session.Settings;
        store.Write(StoredKeys.UnlockLevels, 7);
        store.Write(StoredKeys.Removead, 1);
        // A key outside StoredKeys, to show that clearing is not limited to a known list.
        store.Write("hn.volume", 40);
        t.Scene.FindFirst<S_AdsOnClick>()!.ClearPlayPref();
        Assert.Empty(store.Snapshot());
    }
}

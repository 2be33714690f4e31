// Where the game's advertisements go, in one place. Every scene carries the
// advertising settings (banner at the bottom). The main menu shows the
// banner; the other menus, whose main button sits where it would, hide it.
// The court scenes hide it while play runs, show it beside the pause dialog,
// and bring an interstitial with the banner when a result dialog opens. The
// mode choice, whose foot is where the banner sits, hides it while open. The
// level selection's rewarded video is placed with the screen
// (Scenes/LevelScreen/UnlockByVideo).
using System.Collections.Immutable;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Ads;

public static class AdPlacement
{
    /// <summary>Result dialogs that open with an interstitial and the banner.</summary>
    public static readonly ImmutableArray<string> ResultDialogs =
        [MatchDialogNames.LevelComplete, MatchDialogNames.LevelFail, MatchDialogNames.TourWin, MatchDialogNames.TourLose];

    /// <summary>At the bottom the banner leaves the screens' titles and the match's scoreboard free.</summary>
    public const S_AdsSetting.Banner_Pos BannerPosition = S_AdsSetting.Banner_Pos.Bottom;

    /// <summary>The scene's advertising settings object.</summary>
    public static S_AdsSetting Settings(Scene scene) =>
        scene.CreateObject("AdsSetting").Add<S_AdsSetting>(s => s.Banner_Position = BannerPosition);

    /// <summary>Menu screens whose bottom middle is free for the banner; the others keep their main button there.</summary>
    public static readonly ImmutableArray<string> BannerScreens = [SceneNames.MainMenu];

    /// <summary>A menu screen: its settings, and the banner shown while the screen is, where it has room, or hidden.</summary>
    public static void Menu(Scene scene, SceneObject screen)
    {
        Settings(scene);
        bool room = BannerScreens.Contains(scene.Name);
        OnShow(screen, S_AdsOnEnable.Interstitial_Ads.Nill, room ? S_AdsOnEnable.Banner_Ad.Show : S_AdsOnEnable.Banner_Ad.Hide);
    }

    /// <summary>A court scene (whose settings come first of all, with the court): the banner off during play (on the HUD), on beside the pause dialog, and an interstitial at every result.</summary>
    public static void Court(SceneObject hud, SceneObject dialogs)
    {
        OnShow(hud, S_AdsOnEnable.Interstitial_Ads.Nill, S_AdsOnEnable.Banner_Ad.Hide);
        if (dialogs.FindChild(MatchDialogNames.LevelPause) is { } pause)
        {
            OnShow(pause, S_AdsOnEnable.Interstitial_Ads.Nill, S_AdsOnEnable.Banner_Ad.Show);
            pause.Add<S_AdsOnDisable>(d => d.Select_Banner = S_AdsOnDisable.Banner_Ad.Hide);
        }
        foreach (var name in ResultDialogs)
            if (dialogs.FindChild(name) is { } dialog)
                OnShow(dialog, S_AdsOnEnable.Interstitial_Ads.Show, S_AdsOnEnable.Banner_Ad.Show);
    }

    /// <summary>A dialog over a menu that shows the banner and too tall to leave it room: the banner steps aside while it is open.</summary>
    public static void OverBanner(SceneObject dialog)
    {
        OnShow(dialog, S_AdsOnEnable.Interstitial_Ads.Nill, S_AdsOnEnable.Banner_Ad.Hide);
        dialog.Add<S_AdsOnDisable>(d => d.Select_Banner = S_AdsOnDisable.Banner_Ad.Show);
    }

    public static S_AdsOnEnable OnShow(SceneObject o, S_AdsOnEnable.Interstitial_Ads ad, S_AdsOnEnable.Banner_Ad banner) =>
        o.Add<S_AdsOnEnable>(e => { e.Select_Ad = ad; e.Select_Banner = banner; });
}

// Pictures of the house advertisements in the real game, for docs/: the
// banner on the main menu, the interstitial a level result brings (its
// close button up), and the rewarded card on the level selection counting
// down. Usage: AdShots banner|interstitial|rewarded OUT.png
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Ads;
using HoopNations.Game.Progression;

if (args.Length != 2 || args[0] is not ("banner" or "interstitial" or "rewarded"))
{
    Console.Error.WriteLine("usage: AdShots banner|interstitial|rewarded OUT.png");
    return 2;
}

var store = SettingsStore.InMemory();
foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 1), ("playerSelect", 1), ("OponentSelect", 4), ("UnlockLevels", 3) }) store.Write(k, v);
var session = new GameSession(GameScenes.Create(), store, EngineLog.ToStandardError(), seed: 1);

// What happens at which frame (once the ads have loaded), and when the picture is taken: in real
// seconds of the ad, since a loaded machine draws fewer frames a second.
var ads = (LocalAdvertising)session.Advertising;
(string scene, long at, Action act, Func<bool> done) = args[0] switch
{
    "banner" => (SceneNames.MainMenu, 60L, (Action)(() => { }), (Func<bool>)(() => ads.BannerVisible)),
    "interstitial" => (SceneNames.Basket_Match, 150L, () => session.Scenes.Current.FindFirst<GameController>()!
        .Dialogs!.FindChild(MatchDialogNames.LevelComplete)!.SwitchOn(true), () => ads.CanClose && ads.ScreenSeconds > LocalAdvertising.InterstitialCloseDelay + 0.3f),
    _ => (SceneNames.LevelSelection, 180L, () => session.Scenes.Current.FindFirst<S_Rewardedvideo>()!.ShowRewardedVideo(S_Rewardedvideo.LevelReward), () => ads.ScreenSeconds > 2.4f),
};
session.Scenes.Load(scene);
session.Scenes.Persistent.CreateObject("Director").Add<Director>(d => { d.At = at; d.Act = act; d.Done = done; });
return new DesktopHost(session, new DesktopOptions(Mute: true, ScreenshotPath: Path.GetFullPath(args[1]), MaxFrames: 3000)).Run();

// Kept across scenes, so it runs while a full-screen ad pauses the game; a quit request captures that frame.
sealed class Director : Component, IPerFrame
{
    public long At;
    public Action? Act;
    public Func<bool>? Done;
    long frame;

    public void OnFrame()
    {
        if (++frame == At) Act?.Invoke();
        // A few frames more, so the house ads have drawn the state once.
        else if (frame > At && Done!() && ++settled > 2) Session.RequestQuit();
    }

    int settled;
}

// The level selection's rewarded video: a button at the bottom middle that
// plays the house video and, when it was watched to the end, unlocks the next
// level ("level" reward); a dialog says so when no video is ready or it fails
// to show. Once every level is open the button goes: there is nothing to win.
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Ads;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;
using static HoopNations.Game.Scenes.Menus.MenuParts;

namespace HoopNations.Game.Scenes.LevelScreen;

public static class UnlockByVideo
{
    public const string ButtonName = "WatchToUnlockButton", DialogName = "NoVideo";

    // The play sign on the mark's white disc: the button's own blue there is only 3.9:1.
    static readonly Engine.Rendering.Rgba PlaySign = new(24, 70, 150);

    public static S_Rewardedvideo Build(Scene scene, SceneObject canvas, LevelSelection levels)
    {
        var video = scene.CreateObject("RewardedVideo").Add<S_Rewardedvideo>(v => v.Ls = levels);
        video.NovideoAvlaible_Dialog = NoVideoDialog(scene, levels);

        var watch = Button(scene, canvas, ButtonName, "WATCH TO UNLOCK THE NEXT LEVEL", new Vector2(0, 56), new Vector2(500, 60), Blue, 22, new Vector2(0.5f, 0f));
        watch.AddClick(() => video.ShowRewardedVideo(S_Rewardedvideo.LevelReward));
        var mark = UiParts.Widget(scene, watch.SceneObject, "VideoMark", new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(30, 30));
        mark.Add<Image>(i => { i.Color = new Engine.Rendering.Rgba(255, 255, 255, 230); i.CornerRadius = 15; });
        UiParts.Label(scene, mark, "Play", new Vector2(2, 0), new Vector2(30, 30), ">", 20, PlaySign).Outline = false;
        video.SceneObject.Add<WatchWhileLocked>(w => w.Watch = watch.SceneObject);
        return video;
    }

    static SceneObject NoVideoDialog(Scene scene, LevelSelection levels)
    {
        var root = Dialog(scene, DialogName, "NO VIDEO YET", new Vector2(580, 290), DialogSort, out var panel);
        UiParts.Label(scene, panel, "Line", new Vector2(0, 40), new Vector2(540, 36), "There is no video to watch right now.", 26, Ink);
        UiParts.Label(scene, panel, "Line2", new Vector2(0, 0), new Vector2(540, 32), "Try again in a moment.", 22, Muted).Outline = false;
        var ok = Button(scene, panel, "OkButton", "OK", new Vector2(0, -82), new Vector2(170, 58), Grey, 24);
        ok.AddClick(levels.OnButtonSound);
        ok.AddClick(() => root.SwitchOn(false));
        ok.ActsAsBack = true;
        ok.FocusFirst = true;
        return root;
    }
}

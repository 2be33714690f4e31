// On a rewarded-video button: asks S_Ads for a video with the button's reward
// name, shows the no-video dialog when there is none or its show fails, and
// grants the reward
// when the service reports it. The only reward the game knows is "level": the
// next locked level of the level mode.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Ads;

#pragma warning disable IDE1006 // the design's own name, used by the scenes
public sealed class S_Rewardedvideo : Component
#pragma warning restore IDE1006
{
    public const string LevelReward = "level";

    public SceneObject? NovideoAvlaible_Dialog;
    public LevelSelection? Ls;

    /// <summary>The reward name of the last request (class-wide).</summary>
    public string? Name
    {
        get => Session.State<AdsClassValues>().Name;
        set => Session.State<AdsClassValues>().Name = value;
    }

    public void ShowRewardedVideo(string rewardName)
    {
        Name = rewardName;
        Session.State<AdsClassValues>().reward_obj = this;
        bool shown = S_Ads.instance(Session).ShowRewardedVideo();
        if (!shown && NovideoAvlaible_Dialog is not null) NovideoAvlaible_Dialog.SwitchOn(true);
    }

    /// <summary>The service had a video but could not show it: the player hears it as for no video.</summary>
    public void ShowFailed() => NovideoAvlaible_Dialog?.SwitchOn(true);

    public void RewardSuccess()
    {
        if (Name is not null && Name == LevelReward) Ls?.UnLockAll();
    }
}

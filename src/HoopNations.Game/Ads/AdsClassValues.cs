// The advertising components' class-wide values, held once per game session
// (session.State<AdsClassValues>()) so two games in one process never share
// them. They outlive every scene, as the service object does.
namespace HoopNations.Game.Ads;

public sealed class AdsClassValues
{
    // S_Ads
    public S_Ads? _instance;
    public S_Rewardedvideo? reward_obj;

    // S_AdsSetting
    public bool init;
    public bool Setting_Instant;
    public bool Is_R_VideoAvailable;
    public S_AdsSetting.Banner_Pos Ban_Pos;

    // S_Rewardedvideo
    public string? Name;
}

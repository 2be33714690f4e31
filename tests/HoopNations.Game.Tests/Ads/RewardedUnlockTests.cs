// The rewarded video on the real level selection: watched to the end it
// unlocks the next level, closed early it unlocks nothing, with no video the
// screen says so, as it does when a video fails to show; the button goes once
// the last level is open; and a reward goes to the last requester with the last name.
using HoopNations.Engine.Services.Advertising;
using HoopNations.Engine.UI;
using HoopNations.Game.Ads;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.LevelScreen;

namespace HoopNations.Game.Tests.Ads;

/// <summary>
/// Opens the LevelSelection scene with a chosen number of unlocked levels, presses the watch button
/// and follows the reward into the stored UnlockLevels value. Screen prepares the session with
/// LocalAdvertising, whose AdFill picks the outcome: a video, none, a late one or a failed show.
/// The last two tests use a recording service instead, where the test raises the reward itself or
/// leaves no video available.
/// </summary>
public class RewardedUnlockTests
{
    static GameTestSession Screen(AdFill fill, int unlocked = 3)
    {
        var t = new GameTestSession("LevelSelection", 1, ("UnlockLevels", unlocked));
        t.Session.Advertising = new LocalAdvertising(t.Session, fill);
        // Time for an ordinary load to arrive. With AdFill.Slow the video is still missing
        // afterwards, and the no-video test depends on that.
        t.Seconds(2.5f);
        return t;
    }

    /// <summary>
    /// Inactive objects are included because the button is switched off once the last level is
    /// open; without that the lookup would give null and the tests for its absence would throw.
    /// </summary>
    static Button Watch(GameTestSession t) => t.Scene.Find(UnlockByVideo.ButtonName, includeInactive: true)!.Get<Button>()!;
    static LocalAdvertising Ads(GameTestSession t) => (LocalAdvertising)t.Session.Advertising;
    static bool Locked(GameTestSession t, int level) => t.Find<LevelSelection>().IsLocked(level);

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void The_next_level_opens_only_when_the_video_was_watched_to_the_end(bool toTheEnd, int unlocked)
    {
        var t = Screen(AdFill.Ok);
        Watch(t).Click();
        t.Frames(1);
        Assert.Equal(AdScreen.RewardedVideo, Ads(t).Screen);
        Assert.True(t.Session.Time.ApplicationPaused);

        // The two cases lie 0.2 s after and 0.5 s before the moment the reward is earned.
        t.Seconds(toTheEnd ? LocalAdvertising.RewardSeconds + 0.2f : LocalAdvertising.RewardSeconds - 0.5f);
        // The same button ends the video in both cases, so the time watched alone decides about
        // the reward.
        t.Session.Scenes.Persistent.FindFirst<HouseAds>()!.Look.RewardButton.Click();
        t.Frames(1);

        Assert.Equal(AdScreen.None, Ads(t).Screen);
        Assert.Equal(unlocked, t.Session.Settings.Read(StoredKeys.UnlockLevels));
        // Starting from 3 unlocked levels, level 4 is the one the reward opens; stored value and
        // screen must agree on it.
        Assert.Equal(!toTheEnd, Locked(t, 4));
        Assert.Equal(toTheEnd, t.Session.Log.Contains("REWADED: house_rewarded : unlock"));
    }

    [Theory]
    [InlineData(AdFill.None)]
    [InlineData(AdFill.Slow)]
    public void With_no_video_ready_the_screen_says_so_and_unlocks_nothing(AdFill fill)
    {
        var t = Screen(fill);
        var dialog = t.Scene.Find(UnlockByVideo.DialogName, includeInactive: true)!;
        Watch(t).Click();
        t.Frames(1);
        Assert.True(dialog.IsOnInHierarchy);
        Assert.Equal(AdScreen.None, Ads(t).Screen);

        dialog.FindBelow<Button>()!.Click();
        t.Frames(1);
        Assert.False(dialog.IsOnInHierarchy);
        Assert.Equal(3, t.Session.Settings.Read(StoredKeys.UnlockLevels));
    }

    [Fact]
    public void With_every_level_open_there_is_no_button_to_watch()
    {
        var t = Screen(AdFill.Ok, unlocked: 10);
        Assert.False(Watch(t).SceneObject.IsOnInHierarchy);
    }

    [Fact]
    public void The_button_goes_the_moment_the_video_opens_the_last_level()
    {
        // One below the last level, so a single reward takes 9 to 10 and leaves nothing to unlock.
        var t = Screen(AdFill.Ok, unlocked: 9);
        Watch(t).Click();
        t.Seconds(LocalAdvertising.RewardSeconds + 0.2f);
        t.Session.Scenes.Persistent.FindFirst<HouseAds>()!.Look.RewardButton.Click();
        t.Frames(1);
        Assert.Equal(10, t.Session.Settings.Read(StoredKeys.UnlockLevels));
        Assert.False(Watch(t).SceneObject.IsOnInHierarchy);
    }

    [Fact]
    public void A_video_that_fails_to_show_is_told_to_the_player_and_logged_as_a_warning()
    {
        var t = Screen(AdFill.Fail);
        var dialog = t.Scene.Find(UnlockByVideo.DialogName, includeInactive: true)!;
        // Under Fail the video is reported as available and breaks only when shown, a different
        // path from having none ready.
        Assert.True(S_Ads.instance(t.Session).is_RewardedVideoAvalaible());
        Watch(t).Click();
        t.Seconds(1f);
        Assert.True(dialog.IsOnInHierarchy, "the failed show left the player with nothing");
        Assert.Contains(t.Session.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Message.Contains("FAILED TO SHOW REWARDED AD"));
        Assert.Equal(3, t.Session.Settings.Read(StoredKeys.UnlockLevels));
    }

    /// <summary>
    /// The reward unlocks when the last call was named "level" and came from a component that holds
    /// the level screen. Row one ends with "coins" and stays at 3, row two ends with "level" and
    /// goes to 4, and row three has the right name but no screen, so it stays at 3.
    /// </summary>
    [Theory]
    [InlineData("level", "coins", true, 3)]
    [InlineData("coins", "level", true, 4)]
    [InlineData("level", "level", false, 3)]
    public void A_reward_goes_to_the_last_requester_with_the_last_name(string first, string last, bool lastHasTheScreen, int unlocked)
    {
        var t = new GameTestSession("LevelSelection", 1, ("UnlockLevels", 3));
        var ads = new RecordingAdvertising { RewardedAvailable = true };
        t.Session.Advertising = ads;
        t.Frames(2);
        var screen = t.Find<S_Rewardedvideo>();
        // Ls is the link to the level screen; left null, the component has no level to unlock.
        var other = t.Scene.CreateObject("OtherButton").Add<S_Rewardedvideo>(v => v.Ls = lastHasTheScreen ? screen.Ls : null);

        screen.ShowRewardedVideo(first);
        other.ShowRewardedVideo(last);
        // Both requests are made before this one reward, so whichever component answers shows who
        // owns it.
        ads.Events.RaiseRewarded(new AdReward("p", "r", 1));

        Assert.Equal(2, ads.Count("show rewarded"));
        Assert.Equal(unlocked, t.Session.Settings.Read(StoredKeys.UnlockLevels));
        // The line carries the placement and reward names from the service, not the name passed to
        // ShowRewardedVideo.
        Assert.True(t.Session.Log.Contains("REWADED: p : r"));
    }

    [Fact]
    public void Without_a_dialog_no_video_changes_nothing_on_screen()
    {
        var t = new AdsFixture(("Bare", s =>
        {
            s.CreateObject("Button").Add<S_Rewardedvideo>();
            // An object that starts switched off, so that wrongly switching something on would
            // show in the comparison.
            s.CreateObject("Hidden").SwitchOn(false);
        }));
        // The list is copied so that both calls of Shown look at the same objects in the same
        // order.
        var objects = t.Scene.Objects.ToArray();
        bool[] Shown() => objects.Select(o => o.IsSwitchedOn).ToArray();
        var before = Shown();
        var video = t.Scene.FindFirst<S_Rewardedvideo>()!;
        video.ShowRewardedVideo("level");
        t.Frames(1);
        Assert.Equal(before, Shown());
        Assert.Empty(t.Ads.Calls);
        // The name is kept even though no video was shown.
        Assert.Equal("level", video.Name);
    }
}

// The level selection by keys and by press: choosing a level takes the focus
// to PLAY, the arrows go through the screen as it is drawn (along a row
// first, never round a corner to a far button), and a locked level says
// which win opens it, without a sound and without selecting anything.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Scenes;

public class LevelScreenFocusTests
{
    static GameTestSession Screen(int unlocked = 3)
    {
        var t = new GameTestSession("LevelSelection", 1, ("Type", 1), ("UnlockLevels", unlocked), ("playerSelect", 1), ("OponentSelect", 5));
        t.Session.UI.Drawn = true;
        t.Frames(2);
        return t;
    }

    static void Tap(GameTestSession t, Key key)
    {
        t.Session.Input.SetKey(key, true); t.Frames(1);
        t.Session.Input.SetKey(key, false); t.Frames(1);
    }

    static string? Focused(GameTestSession t) => t.Session.UI.Focus.Focused?.SceneObject.Name;

    static Button ButtonOf(GameTestSession t, string name) => t.Scene.Find(name)!.Get<Button>()!;

    [Fact]
    public void Enter_on_a_level_takes_the_focus_to_play()
    {
        var t = Screen();
        t.Session.UI.Focus.MoveTo(ButtonOf(t, "Level2"));
        t.Frames(1);
        Tap(t, Key.Enter);
        Assert.Equal(2, t.Find<LevelSelection>().lastno);
        Assert.Equal("PlayButton", Focused(t));
    }

    // From a button, an arrow, where the focus ends.
    [Theory]
    [InlineData("PlayButton", Key.Left, "WatchToUnlockButton")]
    [InlineData("WatchToUnlockButton", Key.Left, "PlayersButton")]
    [InlineData("WatchToUnlockButton", Key.Right, "PlayButton")]
    [InlineData("PlayButton", Key.Right, "PlayButton")]
    [InlineData("PlayButton", Key.Up, "Level10")]
    [InlineData("WatchToUnlockButton", Key.Up, "Level8")]
    [InlineData("Level8", Key.Down, "WatchToUnlockButton")]
    [InlineData("Level3", Key.Right, "Level4")]
    [InlineData("Level1", Key.Down, "Level6")]
    public void The_arrows_follow_the_screen_as_drawn(string from, Key key, string to)
    {
        var t = Screen();
        t.Find<LevelSelection>().OnLevelSelect(1);
        t.Frames(1);
        t.Session.UI.Focus.MoveTo(ButtonOf(t, from));
        t.Frames(1);
        Tap(t, key);
        Assert.Equal(to, Focused(t));
    }

    [Fact]
    public void A_locked_level_says_which_win_opens_it_and_selects_nothing()
    {
        var t = Screen(unlocked: 3);
        var sound = new RecordingAudioOutput();
        t.Session.Audio.Output = sound;
        // By keys, as by a press.
        t.Session.UI.Focus.MoveTo(ButtonOf(t, "Level4"));
        t.Frames(1);
        Tap(t, Key.Enter);
        var notice = t.Scene.Find("LockedNotice");
        Assert.NotNull(notice);
        Assert.Equal("Win level 3 to open level 4", notice.FindBelow<Text>()!.Content);
        Assert.Equal(0, t.Find<LevelSelection>().lastno);
        Assert.Empty(sound.Played);

        ButtonOf(t, "Level7").Click();
        t.Frames(1);
        Assert.Equal("Win level 6 to open level 7", notice.FindBelow<Text>()!.Content);
        t.Seconds(4f);
        Assert.False(notice.IsSwitchedOn);
        Assert.Equal(3, t.Session.Settings.Read(StoredKeys.UnlockLevels));
    }
}

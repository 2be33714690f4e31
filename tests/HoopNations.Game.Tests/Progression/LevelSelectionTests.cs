// The level selection on the real scene: which levels open from the stored
// unlock count (a count outside 1..10 is taken as the nearest bound and
// logged), the marker on the first locked level, selecting and playing, the
// rewarded unlock, and the level-complete dialog's unlock.
using HoopNations.Engine.Audio;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Progression;

/// <summary>
/// Loads the level selection from stored settings and checks what its buttons show, what selecting
/// and playing do, and how the unlock count moves. Screen loads the scene and runs one frame, after
/// which the buttons are filled in; Picture then turns them into one string, so that a whole screen
/// is compared at once. The last test runs in the match scene instead, where completing a level
/// raises the same stored count that this screen reads.
/// </summary>
public class LevelSelectionTests
{
    static (GameTestSession Game, LevelSelection Levels) Screen(params (string, int)[] settings)
    {
        var t = new GameTestSession("LevelSelection", 1, settings);
        t.Frames(1);
        return (t, t.Find<LevelSelection>());
    }

    /// <summary>
    /// Child 0 is the lock and child 2 the marker: "o" is open, "N" locked and marked as next, "L"
    /// only locked. A count of 4 gives "ooooNLLLLL". A marker on an open level would not show here.
    /// </summary>
    static string Picture(LevelSelection l) =>
        string.Concat(l.Level.Select(b => b.Child(0).IsSwitchedOn ? (b.Child(2).IsSwitchedOn ? 'N' : 'L') : 'o'));

    /// <summary>
    /// A stored 0 becomes 1 without a log line, while -3 and 15 are brought to the nearest bound
    /// and logged.
    /// </summary>
    [Theory]
    [InlineData(0, "oNLLLLLLLL", 1, false)]    // first visit
    [InlineData(4, "ooooNLLLLL", 4, false)]
    [InlineData(10, "oooooooooo", 10, false)]
    [InlineData(-3, "oNLLLLLLLL", 1, true)]
    [InlineData(15, "oooooooooo", 10, true)]
    public void The_stored_count_opens_its_levels_and_marks_the_next(int stored, string picture, int after, bool logged)
    {
        // The round and scores are stored as leftovers of a match, so the 1, 0, 0 below shows that
        // opening the screen clears them.
        var (t, l) = Screen(("UnlockLevels", stored), ("Round", 2), ("playerScore", 8), ("visitingScore", 9));
        Assert.Equal(picture, Picture(l));
        var s = t.Session.Settings;
        Assert.Equal((after, 1, 0, 0), (s.Read("UnlockLevels"), s.Read("Round"), s.Read("playerScore"), s.Read("visitingScore")));
        Assert.Equal(logged, t.Session.Log.Contains($"LevelSelection: stored UnlockLevels {stored} is outside 1..10; taken as {after}."));
        Assert.All(l.Level, b => Assert.False(b.Child(1).IsSwitchedOn));
    }

    [Fact]
    public void Selecting_moves_the_highlight_and_play_starts_that_level_after_2_seconds()
    {
        var (t, l) = Screen(("UnlockLevels", 6));
        Assert.False(l.playbutton!.IsSwitchedOn);
        // With nothing selected yet, playing must do nothing.
        l.OnPlay();
        Assert.False(l.Loading!.IsSwitchedOn);

        l.OnLevelSelect(3);
        // Level 3 sits at index 2. The red tint stands for any leftover colour, which selecting
        // another level has to turn back to white.
        l.Level[2].Get<Engine.UI.Image>()!.Color = new Engine.Rendering.Rgba(255, 0, 0);
        l.OnLevelSelect(5);
        Assert.Equal(Engine.Rendering.Rgba.White, l.Level[2].Get<Engine.UI.Image>()!.Color);
        Assert.Equal(new[] { 4 }, Enumerable.Range(0, 10).Where(i => l.Level[i].Child(1).IsSwitchedOn));
        Assert.True(l.playbutton.IsSwitchedOn);

        l.OnPlay();
        Assert.Equal(5, t.Session.Settings.Read("LevelNo"));
        Assert.True(l.Loading.IsSwitchedOn);
        // 1.95 seconds and then 0.1 more put the two-second mark between the checks.
        t.Seconds(1.95f);
        Assert.Equal("LevelSelection", t.Scene.Name);
        t.Seconds(0.1f);
        Assert.Equal("Basket_Match", t.Scene.Name);
    }

    [Fact]
    public void A_locked_level_cannot_be_selected_and_makes_no_sound()
    {
        // With two levels open, 3 is the first locked one, the nearest case to a valid choice.
        var (t, l) = Screen(("UnlockLevels", 2));
        var sound = new RecordingAudioOutput();
        t.Session.Audio.Output = sound;
        l.OnLevelSelect(3);
        Assert.Equal(0, l.lastno);
        Assert.Empty(sound.Played);
        Assert.False(l.playbutton!.IsSwitchedOn);
    }

    /// <summary>
    /// Whatever its name suggests, UnLockAll adds one level: 3 becomes 4, 9 becomes 10, and 10
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(3, "ooooNLLLLL", 4)]
    [InlineData(9, "oooooooooo", 10)]
    [InlineData(10, "oooooooooo", 10)]
    public void The_rewarded_unlock_opens_exactly_one_more_level(int stored, string picture, int after)
    {
        var (t, l) = Screen(("UnlockLevels", stored));
        l.UnLockAll();
        Assert.Equal(picture, Picture(l));
        Assert.Equal(after, t.Session.Settings.Read("UnlockLevels"));
    }

    /// <summary>
    /// The count rises only when the completed level is the highest open one: 4 with count 4 gives
    /// 5, 4 with count 5 stays 5, and 10 has no level after it.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 5, true)]
    [InlineData(4, 5, 5, true)]    // a level below the highest unlocks nothing
    [InlineData(7, 7, 8, true)]
    [InlineData(3, 3, 4, true)]    // the controller's own invitation
    [InlineData(6, 6, 7, false)]
    [InlineData(10, 10, 10, false)]
    [InlineData(12, 12, 12, false)] // a level beyond ten unlocks nothing
    public void Completing_a_level_unlocks_the_next_once_and_invites_a_rating(int level, int unlocked, int after, bool rateUs)
    {
        var t = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", level), ("UnlockLevels", unlocked), ("Round", 1));
        t.Frames(5);
        var g = t.Find<GameController>();
        g.OnLevelComplete();
        t.Frames(1);
        Assert.Equal(after, t.Session.Settings.Read("UnlockLevels"));
        Assert.Equal(rateUs, g.IsShown("RateUs"));
    }
}

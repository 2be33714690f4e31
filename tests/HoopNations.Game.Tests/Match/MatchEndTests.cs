// The end of a period: the level end times, half time with its stored scores
// and delayed reload, the result of a level match, and a tied tournament
// match that goes into an extra period.
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Services;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Match;

/// <summary>
/// Each scene test calls At, which sets the clock and runs one frame, and then runs one frame more
/// before reading results. The store, the dialogs and the current scene are what the tests read
/// back.
/// </summary>
public class MatchEndTests
{
    /// <summary>
    /// Most levels pair the last second before the end with the end itself, so 1:15 is still play
    /// for level 1 and 1:16 is over. The 4:05 row of level 5 shows that a time past the end does
    /// not count as the end. Levels 0 and 11 have no end, even at 9:59.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 15, false)] [InlineData(1, 1, 16, true)]
    [InlineData(2, 1, 15, false)] [InlineData(2, 1, 16, true)]
    [InlineData(3, 1, 59, false)] [InlineData(3, 2, 0, true)]
    [InlineData(5, 3, 4, false)] [InlineData(5, 3, 5, true)] [InlineData(5, 4, 5, false)]
    [InlineData(6, 3, 58, false)] [InlineData(6, 3, 59, true)]
    [InlineData(8, 4, 55, false)] [InlineData(8, 4, 56, true)]
    [InlineData(9, 4, 58, false)] [InlineData(9, 4, 59, true)]
    [InlineData(10, 5, 5, false)] [InlineData(10, 5, 6, true)]
    [InlineData(0, 9, 59, false)] [InlineData(11, 9, 59, false)]
    public void A_level_half_ends_at_its_time(int level, int m, int s, bool ends) =>
        Assert.Equal(ends, InGameState.LevelEndReached(level, m, s));

    [Fact]
    public void Level_three_half_time_stores_the_scores_hides_the_teams_and_reloads_after_six_and_a_half_seconds()
    {
        // Round 1 is the first half. Level 3 ends at 2:00, which is the 120 s set below.
        var g = new MatchScene("Basket_Match", ("Type", 1), ("LevelNo", 3), ("Round", 1));
        var players = g.Referee.players.Concat(g.Referee.oponents).ToArray();
        Assert.Equal(5, players.Length);   // three against two

        // Two frames run before the check, about 0.03 s, so the clock still stands short of 120 s.
        g.At(119.9f, 5, 3);
        g.T.Frames(1);
        Assert.Equal(1, g.Stored("Round"));
        Assert.True(g.Referee.flag);

        g.At(120f, 5, 3);
        g.T.Frames(1);
        Assert.Equal((2, 5, 3), (g.Stored("Round"), g.Stored("playerScore"), g.Stored("visitingScore")));
        Assert.All(players, p => Assert.False(p.IsSwitchedOn));
        Assert.All(players, p => Assert.Equal(Player.Player_State.RESTING, p.Get<Player>()!.state));
        Assert.Equal(InGameState.GameState.SCORED, g.Referee.state);
        Assert.Same(g.Referee.dumyCamera, Camera.Drawing(g.T.Scene)!.SceneObject);

        // The reloaded scene has the same name, so only comparing the object itself can tell that
        // a reload took place.
        var scene = g.T.Scene;
        g.T.Seconds(6.4f);
        Assert.Same(scene, g.T.Scene);
        g.T.Seconds(0.2f);
        Assert.NotSame(scene, g.T.Scene);
        Assert.Equal("Basket_Match", g.T.Scene.Name);
        // Referee is looked up anew on each read, so this checks the camera of the reloaded scene,
        // not the one that was drawing during half time.
        Assert.False(g.Referee.dumyCamera!.IsSwitchedOn);
    }

    [Theory]
    [InlineData(1, 5, 3, 4, 5, "levelComplete", "9 ", "8 ", false)]   // 9-8
    [InlineData(1, 5, 3, 2, 4, "levelFail", "7 ", "7 ", false)]       // 7-7: a tie loses
    [InlineData(3, 7, 5, 5, 4, "levelComplete", "12 ", "9 ", true)]   // a won level 3 asks for a rating
    [InlineData(4, 1, 6, 2, 0, "levelFail", "3 ", "6 ", false)]
    public void The_second_half_decides_the_level_from_the_scoreboard(int level, int a, int b, int c, int d, string dialog, string own, string other, bool rate)
    {
        // The first half's scores come from the store and the second half's are live; the dialog
        // shows their sums. In the first row 5 + 4 gives 9 and 3 + 5 gives 8.
        var g = new MatchScene("Basket_Match", ("Type", 1), ("LevelNo", level), ("Round", 2), ("playerScore", a), ("visitingScore", b));
        // The clock must land on the end second of the level: 2:00 for level 3, 2:16 for level 4
        // and 1:16 for level 1. A row for another level needs its own time here.
        var end = level == 3 ? 120f : level == 4 ? 136f : 76f;
        g.At(end, c, d);
        g.T.Frames(1);

        bool won = dialog == "levelComplete";
        var ctl = g.Controller;
        Assert.True(g.Shown(dialog));
        Assert.False(g.Shown(won ? "levelFail" : "levelComplete"));
        Assert.Equal(rate, g.Shown("RateUs"));
        // The won and the lost dialog have separate score labels, so the pair to read depends on
        // the result.
        Assert.Equal((own, other), won ? (ctl.playerText!.Content, ctl.OponentText!.Content) : (ctl.playerText1!.Content, ctl.OponentText1!.Content));
        Assert.All(ctl.mainPlayer, p => Assert.False(p.specialFlag));
        var e = Assert.Single(g.Analytics.Events);
        Assert.Equal((won ? ProgressionStatus.Complete : ProgressionStatus.Fail, won ? "Game_Complete" : "Game_Fail", level), (e.Status, e.Second, e.Score));
        Assert.Equal(g.T.Session.App.VersionText, e.First);
        // A win moves the stored round on to 3, while a loss leaves it at 2.
        Assert.Equal(won ? 3 : 2, g.Stored("Round"));
        Assert.Equal(InGameState.GameState.PLAYING, g.Referee.state);

        // Decided once: the rest of the scene sends nothing more.
        g.T.Seconds(2f);
        Assert.Single(g.Analytics.Events);
    }

    [Fact]
    public void A_tied_tournament_match_plays_an_extra_period_from_the_tied_totals()
    {
        // The stored 6 and 7 plus the live 4 and 3 make 10 each, which is the tie. Touround stays
        // at 2, so the reloaded scene plays a deciding period again instead of a first half.
        var g = new MatchScene("Tournament", ("Type", 2), ("Touround", 2), ("TeamScore", 6), ("visitTeamScore", 7), ("Oponent1", 3));
        g.At(120f, 4, 3);
        g.T.Frames(1);
        Assert.Equal((10, 10, 2), (g.Stored("TeamScore"), g.Stored("visitTeamScore"), g.Stored("Touround")));
        Assert.Equal((0, 0, 0), (g.Stored("CheckWin"), g.Stored("CheckLose"), g.Stored("MatchStatus")));
        Assert.False(g.Shown("levelComplete") || g.Shown("levelFail"));
        Assert.Equal(InGameState.GameState.PLAYING, g.Referee.state);

        var scene = g.T.Scene;
        // A tie reloads after about one second, between 0.9 and 1.1, not after the 6.5 s of half
        // time.
        g.T.Seconds(0.9f);
        Assert.Same(scene, g.T.Scene);
        g.T.Seconds(0.2f);
        Assert.NotSame(scene, g.T.Scene);

        // The extra period ends 4-2: 14-12, won.
        g.T.Frames(40);
        // The new period also ends at 120 s, and its live scores are added to the stored 10-10.
        g.At(120f, 4, 2);
        g.T.Frames(1);
        Assert.Equal("14", g.Controller.textx[0].Content);
        Assert.Equal((1, 0, 1), (g.Stored("CheckWin"), g.Stored("CheckLose"), g.Stored("MatchStatus")));
        Assert.True(g.Shown("levelComplete"));
        Assert.False(g.Clock.Enabled);
        Assert.True(g.T.Session.Log.Contains("Win_1 Lose _ 0"));
    }

    [Fact]
    public void Tournament_half_time_stores_the_scores_and_reloads_after_six_and_a_half_seconds()
    {
        // Tournament matches keep their round and scores under keys of their own, apart from those
        // of the level matches.
        var g = new MatchScene("Tournament", ("Type", 2), ("Touround", 1));
        g.At(119.9f, 2, 6);
        g.T.Frames(1);
        Assert.Equal(1, g.Stored("Touround"));
        g.At(120f, 2, 6);
        g.T.Frames(1);
        Assert.Equal((2, 2, 6), (g.Stored("Touround"), g.Stored("TeamScore"), g.Stored("visitTeamScore")));
        Assert.True(g.Referee.dumyCamera!.IsSwitchedOn);
        var scene = g.T.Scene;
        // 6.4 s is just short of the reload, and the further 0.2 s carries the run past 6.5 s.
        g.T.Seconds(6.4f);
        Assert.Same(scene, g.T.Scene);
        g.T.Seconds(0.2f);
        Assert.Equal("Tournament", g.T.Scene.Name);
        Assert.NotSame(scene, g.T.Scene);
    }
}

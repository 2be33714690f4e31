// A tournament played match by match on the real scene: each result as the
// match end reports it, the dialogs and log lines it shows, the next match,
// and the points table for every standing.
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Tests.Match;

namespace HoopNations.Game.Tests.Progression;

/// <summary>
/// Each test seeds a session's settings, lets two frames pass for the scene to set itself up, then
/// has Decide force a result and Next move on to the following match. The standing lives in the
/// stored settings CheckWin, CheckLose and MatchStatus, so it outlasts the scene change between
/// matches, while controllers and table objects belong to one scene and must be looked up again
/// after Next.
/// </summary>
public class TournamentProgressTests
{
    /// <summary>
    /// Touround 2 starts the session in the second half, so the first call to Decide settles the
    /// match. The values of TeamSelect and the Oponent keys are team numbers, the same ones Shown
    /// returns for a flag.
    /// </summary>
    static readonly (string, int)[] Teams = { ("Type", 2), ("TeamSelect", 1), ("Oponent1", 2), ("Oponent2", 3), ("Oponent3", 4), ("Touround", 2) };

    // Ends the second half of the current match won or lost, then returns what it showed.
    static (string[] Dialogs, GameController Controller) Decide(GameTestSession t, bool won)
    {
        // Only the two score texts make the match won or lost here: 11 to 9 is a win, 8 to 10 a
        // loss. They must be set before forTournament is called.
        var g = t.Find<GameController>();
        var r = t.Find<InGameState>();
        g.textx[0].Content = won ? "11" : "8";
        g.textx[1].Content = won ? "9" : "10";
        r.forTournament();
        var names = new[] { "levelComplete", "levelFail", "tourWin", "tourLose", "RateUs", "PointTable" };
        // The filter keeps the order of the names array, so expected dialogs have to be listed in
        // that order, with RateUs after the result dialog.
        return (names.Where(g.IsShown).ToArray(), g);
    }

    static void Next(GameTestSession t)
    {
        // nextMatch replaces the scene and puts Touround back to 1. The two frames let the new
        // scene start before the period is overwritten, and the InGameState is fetched afterwards
        // so that the flag lands on the new one.
        t.Find<GameController>().nextMatch();
        t.Frames(2);
        t.Session.Settings.Write("Touround", 2);   // straight to the end of the second half
        t.Scene.FindFirst<InGameState>()!.roundFlag = true;
    }

    /// <summary>
    /// Each letter of the first string is one match. Dialogs and logs are split on the bar into one
    /// part per match, and a comma separates dialogs shown together. The table holds one group per
    /// row: 321 means three played, two won, one lost.
    /// </summary>
    [Theory]
    [InlineData("WWW", "levelComplete|levelComplete,RateUs|tourWin,RateUs", "Win_1 Lose _ 0||Win_3", "330 321 312 312")]
    [InlineData("LWL", "levelFail|levelComplete|tourLose,RateUs", "Lose_1 Win 0s|Win_1 Lose_1|Lose_2 Win 1", "330 321 312 303")]
    [InlineData("LLW", "levelFail|levelFail|tourLose,RateUs", "Lose_1 Win 0s|Lose_2 Win 0|", "330 321 312 303")]
    [InlineData("WLW", "levelComplete|levelFail|tourLose,RateUs", "Win_1 Lose _ 0|Lose_1 Win 1|Win_2_Lose_1", "330 321 312 303")]
    public void Three_matches_show_their_results_and_end_the_table(string results, string dialogs, string logs, string table)
    {
        var t = new GameTestSession("Tournament", 1, Teams);
        t.Frames(2);
        var expectedDialogs = dialogs.Split('|');
        var expectedLogs = logs.Split('|');
        for (int m = 0; m < 3; m++)
        {
            if (m > 0) Next(t);
            // MatchStatus counts the matches already decided, so it reads 0, 1 and 2 before the
            // three results and 3 after the last.
            Assert.Equal(m, t.Session.Settings.Read("MatchStatus"));
            // Counting the lines first keeps earlier matches' messages out of the comparison
            // below.
            int linesBefore = t.Session.Log.Lines.Count;
            var (shown, _) = Decide(t, results[m] == 'W');
            Assert.Equal(expectedDialogs[m].Split(','), shown);
            var newLines = t.Session.Log.Lines.Skip(linesBefore).Select(l => l.Message).ToArray();
            // An expected line must equal a whole message. An empty part, such as the second match
            // of WWW, demands that no standing line was logged at all.
            if (expectedLogs[m].Length > 0) Assert.Contains(expectedLogs[m], newLines);
            else Assert.DoesNotContain(newLines, l => l.StartsWith("Win_", StringComparison.Ordinal) || l.StartsWith("Lose_", StringComparison.Ordinal));
        }
        Assert.Equal(3, t.Session.Settings.Read("MatchStatus"));
        var p = t.Find<Point_Table>();
        Assert.Equal(table, Rows(p));
        Assert.False(p.nextMatch!.Interactable);
    }

    // Team numbers in tournament order: the player 1 (France), "Oponent1".."Oponent3" 2, 3, 4.
    [Theory]
    [InlineData("WWW", "1 2 3 4")]
    [InlineData("WLW", "2 1 3 4")]
    [InlineData("LWL", "2 3 1 4")]
    [InlineData("LLL", "2 3 4 1")]
    public void After_the_third_match_every_row_shows_a_flag_and_a_name_with_the_player_framed(string results, string teams)
    {
        var t = new GameTestSession("Tournament", 1, Teams);
        t.Frames(2);
        GameController g = null!;
        for (int m = 0; m < 3; m++)
        {
            if (m > 0) Next(t);
            // The controller is taken anew from each match, so after the loop g belongs to the
            // scene still on show.
            g = Decide(t, results[m] == 'W').Controller;
        }
        g.PointsTable();
        t.Frames(1);

        // Holders are listed from the top row down; the child switched on in each is the flag of
        // the team in that row.
        var holders = new[] { g.playerFlag, g.oponentFlag, g.playerFlag1, g.oponentFlag1 };
        Assert.Equal(teams, string.Join(" ", holders.Select(Shown)));
        // The flag's child index also looks up the team's stored country, so this checks that the
        // name beside each flag belongs to the same team.
        var order = StoredKeys.TournamentCountries;
        var names = Enumerable.Range(0, 4).Select(r => t.Scene.Find("TeamName" + r)!.Get<Engine.UI.Text>()!.Content);
        Assert.Equal(holders.Select(h => HoopNations.Game.Content.Teams.Countries.Named(order[Shown(h)])!.DisplayName), names);
        // For "2 3 1 4" the player's row is 2, counted from 0, so only the third holder may have
        // its Image, the frame, enabled.
        int playerRow = Array.IndexOf(teams.Split(' '), "1");
        Assert.Equal(Enumerable.Range(0, 4).Select(r => r == playerRow), holders.Select(h => h!.Get<Engine.UI.Image>()!.Enabled));
    }

    [Fact]
    public void After_a_first_win_the_rows_show_the_standing_with_the_player_framed()
    {
        var t = new GameTestSession("Tournament", 1, Teams);
        t.Frames(2);
        var (_, g) = Decide(t, won: true);
        // Rows: the player (1), "Oponent2" (3), "Oponent1" (2), "Oponent3" (4), in tournament order.
        Assert.Equal(new[] { 1, 3, 2, 4 }, new[] { g.playerFlag, g.oponentFlag, g.playerFlag1, g.oponentFlag1 }.Select(Shown));
        Assert.True(g.playerFlag!.Get<Engine.UI.Image>()!.Enabled);
        Assert.Equal("110 110 101 101", Rows(t.Find<Point_Table>()));
        Assert.True(t.Find<Point_Table>().nextMatch!.Interactable);

        // A win after a loss: the player moves to the second row and the frame follows him.
        var t2 = new GameTestSession("Tournament", 1, Teams.Append(("CheckLose", 1)).Append(("MatchStatus", 1)).ToArray());
        t2.Frames(2);
        var (shown2, g2) = Decide(t2, won: true);
        Assert.Equal(new[] { "levelComplete" }, shown2);
        Assert.Equal(new[] { 3, 1, 2, 4 }, new[] { g2.playerFlag, g2.oponentFlag, g2.playerFlag1, g2.oponentFlag1 }.Select(Shown));
        Assert.False(g2.playerFlag!.Get<Engine.UI.Image>()!.Enabled);
        Assert.True(g2.oponentFlag!.Get<Engine.UI.Image>()!.Enabled);
        Assert.Equal("220 211 211 202", Rows(t2.Find<Point_Table>()));
    }

    [Theory]
    [InlineData(1, 0, "110 110 101 101", true)]
    [InlineData(0, 1, "110 101 110 101", true)]
    [InlineData(2, 0, "220 220 211 202", true)]
    [InlineData(1, 1, "220 211 211 202", true)]
    [InlineData(0, 2, "220 220 202 202", true)]
    [InlineData(3, 0, "330 321 312 312", false)]
    [InlineData(2, 1, "330 321 312 303", false)]
    [InlineData(1, 2, "330 321 312 303", false)]
    [InlineData(0, 3, "330 321 312 303", false)]
    [InlineData(4, 0, "000 000 000 000", true)]   // no such standing: the table stays as it was
    public void The_points_table_shows_the_fixed_numbers_of_each_standing(int w, int l, string rows, bool next)
    {
        // The standing is written straight into the settings and no match is played.
        // PointTableforWin fills the table for standings with losses too, and the next button goes
        // off when wins and losses add up to three.
        var t = new GameTestSession("Tournament", 1, ("Type", 2), ("CheckWin", w), ("CheckLose", l), ("MatchStatus", w + l));
        t.Frames(2);
        t.Find<InGameState>().PointTableforWin();
        var p = t.Find<Point_Table>();
        Assert.Equal(rows, Rows(p));
        Assert.Equal(next, p.nextMatch!.Interactable);
    }

    [Fact]
    public void Next_match_keeps_the_standing_and_plays_the_next_opponent_from_the_first_half()
    {
        var t = new GameTestSession("Tournament", 1, Teams);
        t.Frames(2);
        Decide(t, won: false);
        var scene = t.Scene;
        t.Find<GameController>().nextMatch();
        t.Frames(2);
        // The next match runs in a freshly built scene, so objects found before this point belong
        // to the old one.
        Assert.NotSame(scene, t.Scene);
        var s = t.Session.Settings;
        // The period returns to 1 and both scores to 0, while the loss just recorded is kept.
        Assert.Equal((1, 0, 0, 1, 0), (s.Read("Touround"), s.Read("TeamScore"), s.Read("visitTeamScore"), s.Read("CheckLose"), s.Read("CheckWin")));
        Assert.Equal(1, s.Read("MatchStatus"));
        Assert.Equal("ONatherland", t.Find<G_Controller>().oponent!.Tag);   // "Oponent2" = 3
    }

    /// <summary>
    /// Returns the index of the first child switched on, or -1 when none is. The holder must not be
    /// null.
    /// </summary>
    static int Shown(Engine.Scenes.SceneObject? holder)
    {
        for (int i = 0; i < holder!.ChildCount; i++) if (holder.Child(i).IsSwitchedOn) return i;
        return -1;
    }

    /// <summary>
    /// Joins played, won and lost for the four rows without separators, so 330 321 reads as two
    /// rows. Each number has to be a single digit for the groups to stay readable.
    /// </summary>
    static string Rows(Point_Table p) =>
        string.Join(" ", Enumerable.Range(0, 4).Select(r => p.match[r].Content + p.win[r].Content + p.lose[r].Content));
}

// Stored values a scene cannot play: each court scene starts with what it can
// play and says why, or, for a tournament already over, shows its end.
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Tests.Match;
using static HoopNations.Game.Progression.StoredKeyRules;

namespace HoopNations.Game.Tests.Progression;

/// <summary>
/// The table of cases runs the rules of StoredKeyRules on a plain dictionary, without a scene, and
/// pins the repaired values and the outcome for each scene name. The other tests start courts from
/// stored settings and follow the repairs into play: the mode, the size of the teams, the dialogs,
/// the log and the keys stored afterwards. In the table a key left out of the stored text reads as
/// 0, and only the keys named in the expected text are compared, so a row may cause repairs it does
/// not mention.
/// </summary>
public class StoredKeysCheckTests
{
    /// <summary>
    /// The two ends of the int range, where adding a basket or a win to an unrepaired value would
    /// wrap round to the other sign.
    /// </summary>
    const int Max = int.MaxValue, Min = int.MinValue;

    // scene | stored "Key=value ..." | the values the scene plays with afterwards (only those checked) | outcome
    public static TheoryData<string, string, string, Outcome> Rules => new()
    {
        { "Training", "Type=1", "Type=0", Outcome.Play },
        { "Training", "Type=2 LevelNo=3 Round=2", "Type=0 LevelNo=3 Round=2", Outcome.Play },
        { "Basket_Match", "Type=1 LevelNo=4 Round=2 playerScore=8 visitingScore=6 playerSelect=1 OponentSelect=4", "Type=1 LevelNo=4 Round=2 playerScore=8 visitingScore=6 playerSelect=1 OponentSelect=4", Outcome.Play },
        { "Basket_Match", $"Type=2 LevelNo={Max} Round=1", "Type=1 LevelNo=1", Outcome.Play },
        { "Basket_Match", "Type=1 LevelNo=0 Round=1", "LevelNo=1", Outcome.Play },
        { "Basket_Match", "Type=1 LevelNo=3 Round=3 playerScore=9 visitingScore=2", "Round=3 playerScore=9 visitingScore=2", Outcome.Play },   // a level just won
        { "Basket_Match", "Type=1 LevelNo=3 Round=4 playerScore=9", "Round=1 playerScore=0", Outcome.Play },
        { "Basket_Match", $"Type=1 LevelNo=3 Round=3 playerScore={Min} visitingScore=2", "Round=3 playerScore=0 visitingScore=2", Outcome.Play },
        { "Basket_Match", "Type=1 LevelNo=3 Round=1 playerScore=5", "Round=1 playerScore=0", Outcome.Play },
        { "Basket_Match", $"Type=1 LevelNo=3 Round=2 playerScore={Max} visitingScore=7", "Round=2 playerScore=0 visitingScore=7", Outcome.Play },
        { "Basket_Match", $"Type=1 LevelNo=3 Round=1 playerSelect=-1 OponentSelect={Min}", "playerSelect=0 OponentSelect=1", Outcome.Play },
        { "Basket_Match", "Type=1 LevelNo=3 Round=1 playerSelect=2 OponentSelect=6", "playerSelect=2 OponentSelect=0", Outcome.Play },
        { "Tournament", "Type=2 TeamSelect=99 Oponent1=0 Oponent2=1 Oponent3=2 Touround=1", "TeamSelect=3 Oponent1=0 Oponent2=1 Oponent3=2", Outcome.Play },
        { "Tournament", "Type=2 TeamSelect=0 Oponent1=11 Oponent2=-1 Oponent3=2 Touround=1", "Oponent1=1 Oponent2=3 Oponent3=2", Outcome.Play },
        { "Tournament", "Type=2 Touround=2 CheckWin=1 CheckLose=1 MatchStatus=2 TeamScore=4 visitTeamScore=4", "Touround=2 CheckWin=1 CheckLose=1 MatchStatus=2 TeamScore=4 visitTeamScore=4", Outcome.Play },
        { "Tournament", $"Type=2 Touround=2 CheckWin={Max} CheckLose=0 MatchStatus=0 TeamScore=4", "CheckWin=0 CheckLose=0 MatchStatus=0 Touround=2 TeamScore=4", Outcome.Play },
        { "Tournament", "Type=2 Touround=1 MatchStatus=2", "CheckWin=0 CheckLose=2 MatchStatus=2", Outcome.Play },
        { "Tournament", "Type=2 Touround=1 CheckWin=1 CheckLose=0 MatchStatus=2", "CheckWin=1 CheckLose=1 MatchStatus=2", Outcome.Play },
        { "Tournament", $"Type=2 Touround=1 CheckWin={Max} CheckLose=1 MatchStatus=2", "CheckWin=1 CheckLose=1 MatchStatus=2", Outcome.Play },
        { "Tournament", "Type=2 Touround=1 CheckWin=1 CheckLose=1 MatchStatus=-4", "CheckWin=1 CheckLose=1 MatchStatus=2", Outcome.Play },
        { "Tournament", $"Type=2 Touround=1 CheckWin=-1 CheckLose={Max} MatchStatus={Max}", "CheckWin=0 CheckLose=0 MatchStatus=0", Outcome.Play },
        { "Tournament", "Type=2 Touround=1 MatchStatus=3", "CheckWin=0 CheckLose=3 MatchStatus=3", Outcome.ShowFinalResult },
        { "Tournament", "Type=2 Touround=1 CheckWin=2 CheckLose=1 MatchStatus=3", "CheckWin=2 CheckLose=1 MatchStatus=3", Outcome.ShowFinalResult },
        { "Tournament", "Type=2 Touround=6 MatchStatus=0", "Touround=1", Outcome.Play },
        { "Tournament", $"Type=2 Touround=2 TeamScore={Min} visitTeamScore=1000", "TeamScore=0 visitTeamScore=0", Outcome.Play },
        { "Showcase", $"Type={Max}", $"Type={Max}", Outcome.Play },
    };

    /// <summary>
    /// In the tournament rows wins and losses must add up to MatchStatus. A MatchStatus in range
    /// decides: 2 with one win and no loss gives one loss, and 2 with CheckWin at Max and one loss
    /// gives 2 - 1 = 1 win. With no usable win or loss the matches count as lost. A MatchStatus of
    /// -4 beside one win and one loss is replaced by their sum, 2. At 3 the tournament is over and
    /// the outcome changes to ShowFinalResult.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_scene_plays_only_values_it_can(string scene, string stored, string expected, Outcome outcome)
    {
        var values = Parse(stored);
        var repairs = new List<Repair>();

        // Check reads through the function it is given and only lists its repairs, so the stored
        // values stay as they were until the loop below applies them.
        Assert.Equal(outcome, Check(scene, k => values.GetValueOrDefault(k), repairs));

        foreach (var r in repairs)
        {
            Assert.False(string.IsNullOrWhiteSpace(r.Why));
            // Applied in list order, so if a key were repaired twice the later value would stand.
            values[r.Key] = r.Used;
        }
        // Compared with a message of its own, so a failing row names the key and both values.
        foreach (var (key, value) in Parse(expected)) Assert.True(values.GetValueOrDefault(key) == value, $"{key}: {values.GetValueOrDefault(key)}, expected {value}");
        // Applying the rules again finds nothing left to repair.
        var again = new List<Repair>();
        Check(scene, k => values.GetValueOrDefault(k), again);
        Assert.Empty(again);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_training_court_plays_as_training_whatever_mode_was_stored(int storedType)
    {
        // Both stored modes belong to other courts, so the scene has to replace the value before
        // play starts.
        var t = new GameTestSession("Training", 1, ("Type", storedType), ("LevelNo", 1), ("Round", 1));
        t.Frames(200);
        var r = t.Find<InGameState>();

        // After a basket of the human team: the kick-off that training answers with a fresh court.
        r.scoredbyPlayer = true;
        r.scoredbyOponent = false;
        r.state = InGameState.GameState.PREPARE_TO_KICK_OFF;
        // A wait already below zero leaves nothing to count down, so a few frames are enough for
        // the referee to act on the kick-off.
        r.timeToChangeState = -1f;
        t.Frames(10);

        // One load for the start and one for the fresh court; a match in another mode would not
        // have answered the basket this way.
        Assert.Equal(2, t.Session.Scenes.LoadCount);
        // The repaired mode is in the settings themselves, so the reloaded court reads 0 as well.
        Assert.Equal(0, t.Session.Settings.Read("Type"));
        Assert.Contains(t.Session.Log.Lines, l => l.Message.Contains("stored \"Type\"") && l.Message.Contains("plays as training"));
    }

    [Fact]
    public void A_tournament_scene_entered_after_the_tournament_shows_its_final_result_and_table()
    {
        // Two wins and one loss make three matches, a standing that adds up, so nothing in it
        // needs repair and only the outcome differs from a normal start.
        var t = new GameTestSession("Tournament", 1, ("Type", 2), ("TeamSelect", 1), ("Oponent1", 2), ("Oponent2", 3), ("Oponent3", 4),
            ("Touround", 2), ("CheckWin", 2), ("CheckLose", 1), ("MatchStatus", 3));
        // A long run, to give a clock that was still going the chance to decide another match and
        // alter the standing checked at the end.
        t.Frames(1300);

        var g = t.Find<GameController>();
        Assert.True(g.IsShown(MatchDialogNames.PointTable));
        // One loss beside two wins is enough for the losing end.
        Assert.True(g.IsShown(MatchDialogNames.TourLose)); // under the table, with its way home
        Assert.False(g.IsShown(MatchDialogNames.RateUs));
        var table = t.Find<Point_Table>();
        Assert.Equal("3", table.match[0].Content);
        // With all three matches played there is no next one to go to, so the button must not take
        // a press.
        Assert.False(table.nextMatch!.Interactable);
        // Nothing moved on: the standing is as it was, and the clock never ran to a new decision.
        Assert.Equal((2, 1, 3), (t.Session.Settings.Read("CheckWin"), t.Session.Settings.Read("CheckLose"), t.Session.Settings.Read("MatchStatus")));
        Assert.Contains(t.Session.Log.Lines, l => l.Message.Contains("the tournament is over"));
    }

    [Fact]
    public void A_tournament_match_decided_with_a_standing_at_the_integer_maximum_counts_a_fresh_first_win()
    {
        // MatchStatus 0 allows no wins, so the scene start turns the stored maximum into 0 and the
        // win at 5-3 makes it 1. Added to the unrepaired maximum, the same win would wrap to the
        // lowest int.
        var m = new MatchScene("Tournament", ("Type", 2), ("TeamSelect", 1), ("Oponent1", 2), ("Oponent2", 3), ("Oponent3", 4),
            ("Touround", 2), ("CheckWin", int.MaxValue), ("MatchStatus", 0));
        m.At(120f, 5, 3);
        m.T.Frames(1);

        Assert.Equal(1, m.Stored("CheckWin"));
        Assert.Equal(1, m.Stored("MatchStatus"));
        Assert.True(m.Shown(MatchDialogNames.LevelComplete));
    }

    [Fact]
    public void A_level_match_with_no_such_level_plays_level_1_and_ends_at_its_time()
    {
        // Three repairs and rules meet here: the level becomes 1, the impossible score becomes 0,
        // and the score of 2 stays. The goals added below then end the match at 0 + 5 against 2 +
        // 1, a win by 5-3.
        var m = new MatchScene("Basket_Match", ("Type", 1), ("LevelNo", int.MaxValue), ("Round", 2), ("playerScore", int.MaxValue), ("visitingScore", 2));
        // Two players a side is the size of level 1, which shows that the teams were built from
        // the repaired level number.
        Assert.Equal(2, m.Referee.players.Length);
        Assert.Equal(2, m.Referee.oponents.Length);

        m.At(76f, 5, 1);
        m.T.Frames(1);

        Assert.True(m.Shown(MatchDialogNames.LevelComplete));
        // A won second half moves Round from 2 to 3, the value that marks a level as won.
        Assert.Equal(3, m.Stored("Round"));
    }

    [Fact]
    public void A_level_court_entered_after_a_won_level_fields_the_teams_without_a_banner_and_keeps_the_stored_result()
    {
        // Round 3 lies past the two halves but is a valid stored state, the mark of a won level,
        // so it must not be reset along with its 9-2 result.
        var m = new MatchScene("Basket_Match", ("Type", 1), ("LevelNo", 4), ("Round", 3), ("playerScore", 9), ("visitingScore", 2), ("playerSelect", 1), ("OponentSelect", 4));

        Assert.Equal(3, m.Stored("Round"));
        Assert.Equal(9, m.Stored("playerScore"));
        Assert.Equal(2, m.Stored("visitingScore"));
        // Repairs are logged as warnings, so a count of 0 shows that the values were accepted and
        // not repaired to the same numbers.
        Assert.Equal(0, m.T.Session.Log.WarningCount);
        Assert.Equal(3, m.Referee.players.Length);
        Assert.Equal(3, m.Referee.oponents.Length);
        var banner = m.T.Find<G_Controller>().roundImages;
        Assert.All(banner, image => Assert.False(image.SceneObject.IsSwitchedOn));
    }

    /// <summary>
    /// Turns "Type=1 Round=2" into a dictionary. Empty text gives an empty one, while a key given
    /// twice, a pair without "=" or a number outside int throws and fails the row.
    /// </summary>
    static Dictionary<string, int> Parse(string pairs) =>
        pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('='))
            .ToDictionary(p => p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), StringComparer.Ordinal);
}

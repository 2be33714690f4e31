// The match set-up on the real match scenes: which team objects it picks in
// each mode and country order, how many players it fields at each level, what
// it does with numbers out of range, and that it runs before anything starts.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services;
using HoopNations.Engine.Storage;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Progression;

/// <summary>
/// Runs the match set-up on stored settings and checks what it leaves behind: the teams picked, the
/// children switched on, the referee's arrays, the log and the analytics events. Most tests go
/// through MatchSetupFixture, which builds the real match scene under a name of its own and runs
/// one frame before anything is read. Two tests build their own session instead, one to disturb the
/// time scale before that frame and one to supply teams with too few children. Stored values are in
/// place before the first frame, because the set-up has done its work by the end of it.
/// </summary>
public class G_ControllerTests
{
    const string LevelScene = "Basket_Match", TournamentScene = "Tournament";

    /// <summary>
    /// The human side grows at levels 3, 5 and 7 and the other side at 4, 6 and 7, so the opponents
    /// never outnumber the players. Levels 0, 11 and -1 field nobody on either side.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(5, 4, 3)]
    [InlineData(6, 4, 4)]
    [InlineData(7, 5, 5)]
    [InlineData(8, 5, 5)]
    [InlineData(9, 5, 5)]   // full teams at the last two levels, as at 7 and 8
    [InlineData(10, 5, 5)]
    [InlineData(0, 0, 0)]
    [InlineData(11, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void Level_mode_fields_the_level_s_team_sizes_and_the_referee_finds_them(int level, int players, int oponents)
    {
        // In level order number 1 is Turkey and number 4 is England, which is where the tags in
        // the assertions come from. At level 4 the first three children of each team must be on.
        var m = new MatchSetupFixture(LevelScene, ("Type", 1), ("LevelNo", level), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4));

        Assert.Equal(players, m.Fielded("Turkey", "PlayerTeam"));
        Assert.Equal(oponents, m.Fielded("OEngland", "OponentTeam"));
        // The arrays match the children counted above only if the players were switched on and
        // tagged before the referee gathered them.
        Assert.Equal(players, m.Referee.players.Length);
        Assert.Equal(oponents, m.Referee.oponents.Length);
        Assert.Equal(level, m.Setup.Level);
        // Whole messages are compared, so "Level10" would not pass for "Level1". The line is
        // expected for levels out of range too.
        Assert.Contains("Level" + level, m.Game.Session.Log.Lines.Select(l => l.Message));
        // The scene's advertising settings start analytics before the start is reported.
        Assert.Equal(
            [new AnalyticsEvent(AnalyticsKind.Initialize), new AnalyticsEvent(AnalyticsKind.Progression, ProgressionStatus.Start, m.Game.Session.App.VersionText, "Game_Start", Score: level)],
            ((RecordingAnalytics)m.Game.Session.Analytics).Events);
    }

    /// <summary>
    /// Columns are the number, the country in level mode and the country in the tournament. Numbers
    /// 0 and 3 mean the same in both; 1 and 5 trade places, as do 2 and 4.
    /// </summary>
    public static readonly TheoryData<int, string, string> Orders = new()
    {
        { 0, "Australia", "Australia" }, { 1, "Turkey", "France" }, { 2, "Spain", "England" },
        { 3, "Natherland", "Natherland" }, { 4, "England", "Spain" }, { 5, "France", "Turkey" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_mode_reads_team_numbers_in_its_own_country_order(int number, string levelCountry, string tournamentCountry)
    {
        // Both sides get the same number on purpose: the opponent's object carries the same
        // country with an "O" in front, so one row covers both lookups.
        var level = new MatchSetupFixture(LevelScene, ("Type", 1), ("LevelNo", 7), ("playerSelect", number), ("OponentSelect", number));
        Assert.Equal(levelCountry, level.Setup.player!.Tag);
        Assert.Equal("O" + levelCountry, level.Setup.oponent!.Tag);

        // MatchStatus 0 makes Oponent1 the number that is read.
        var tournament = new MatchSetupFixture(TournamentScene, ("Type", 2), ("TeamSelect", number), ("MatchStatus", 0), ("Oponent1", number));
        Assert.Equal(tournamentCountry, tournament.Setup.player!.Tag);
        Assert.Equal("O" + tournamentCountry, tournament.Setup.oponent!.Tag);
        Assert.Equal(4, tournament.Fielded(tournamentCountry, "PlayerTeam"));
        Assert.Equal(3, tournament.Fielded("O" + tournamentCountry, "OponentTeam"));
    }

    /// <summary>
    /// MatchStatus chooses which stored opponent counts, and the number is then read in tournament
    /// order: status 1 takes Oponent2, which is 3, giving ONatherland; status 2 takes Oponent3,
    /// which is 5, giving OTurkey.
    /// </summary>
    [Theory]
    [InlineData(0, "OEngland")]
    [InlineData(1, "ONatherland")]
    [InlineData(2, "OTurkey")]
    [InlineData(3, null)]    // the tournament is over: no opponent
    [InlineData(-1, null)]
    public void The_tournament_picks_the_opponent_of_the_current_match(int matchStatus, string? opponent)
    {
        var m = new MatchSetupFixture(TournamentScene, ("Type", 2), ("TeamSelect", 1), ("MatchStatus", matchStatus),
            ("Oponent1", 2), ("Oponent2", 3), ("Oponent3", 5));

        Assert.Equal("France", m.Setup.player!.Tag);
        Assert.Equal(opponent, m.Setup.oponent?.Tag);
        // The player's side is fielded even when there is no opponent left to play.
        Assert.Equal(4, m.Referee.players.Length);
        Assert.Equal(opponent is null ? 0 : 3, m.Referee.oponents.Length);
        // The tournament plays at level 5, whose sizes in level mode are the same 4 against 3.
        Assert.Equal(5, m.Setup.Level);
        // Unlike level mode, the tournament reports no progression start.
        Assert.Equal([new AnalyticsEvent(AnalyticsKind.Initialize)], ((RecordingAnalytics)m.Game.Session.Analytics).Events);
    }

    /// <summary>
    /// The valid numbers are 0 to 5, so these are the nearest ones outside at each end.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void A_team_number_out_of_range_leaves_that_side_empty_and_sets_up_the_other(int number)
    {
        var level = new MatchSetupFixture(LevelScene, ("Type", 1), ("LevelNo", 7), ("playerSelect", number), ("OponentSelect", 2));
        Assert.Null(level.Setup.player);
        Assert.Empty(level.Referee.players);
        Assert.Equal(5, level.Fielded("OSpain", "OponentTeam"));

        // With MatchStatus 1 the bad number has to sit in Oponent2 to be read at all.
        var tournament = new MatchSetupFixture(TournamentScene, ("Type", 2), ("TeamSelect", 2), ("MatchStatus", 1), ("Oponent2", number));
        Assert.Null(tournament.Setup.oponent);
        Assert.Empty(tournament.Referee.oponents);
        Assert.Equal(4, tournament.Fielded("England", "PlayerTeam"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-2)]
    public void Outside_the_two_match_modes_only_the_time_scale_is_reset(int type)
    {
        // The fixture would already have run the first frame, so the session is built here, with
        // the same suffix on the name that keeps the stored Type from being repaired.
        var game = new GameTestSession(LevelScene + " (set-up alone)", HoopNations.Game.Scenes.MatchScenes.MatchSceneBuilder.Build, 1, ("Type", type), ("LevelNo", 7), ("Round", 1));
        // Any value other than 1 will do: only a reset during the next frame can then explain the
        // 1 asserted below.
        game.Session.Time.TimeScale = 0.25f;
        game.Frames(1);

        Assert.Equal(1f, game.Session.Time.TimeScale);
        Assert.Empty(game.Scene.AllTagged(MatchTags.PlayerTeam));
        Assert.Empty(game.Scene.AllTagged(MatchTags.OponentTeam));
        Assert.Null(game.Find<G_Controller>().player);
        Assert.False(game.Scene.Find("PeriodBanner", includeInactive: true)!.IsSwitchedOn);
        Assert.Equal([new AnalyticsEvent(AnalyticsKind.Initialize)], ((RecordingAnalytics)game.Session.Analytics).Events);
    }

    [Fact]
    public void A_team_object_with_fewer_children_fields_all_it_has()
    {
        // Level 7 asks for five players a side, while the teams built below have two and four
        // children, so the set-up must stop at the children there are.
        var store = SettingsStore.InMemory();
        store.Write("Type", 1);
        store.Write("LevelNo", 7);
        store.Write("playerSelect", 1);
        store.Write("OponentSelect", 4);
        SceneObject? turkey = null, england = null;
        var session = new GameSession(new SceneList().Add("Fixture", scene =>
        {
            turkey = Team(scene, "Turkey", 2);
            england = Team(scene, "OEngland", 4);
            scene.CreateObject("Setup").Add<G_Controller>();
        }), store, EngineLog.InMemory());
        session.Scenes.Load("Fixture");
        new HeadlessHost(session).RunFrames(1);

        Assert.All(Enumerable.Range(0, 2), i => Assert.True(turkey!.Child(i).IsSwitchedOn));
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(england!.Child(i).IsSwitchedOn));
        Assert.Equal(2, session.Scenes.Current.AllTagged(MatchTags.PlayerTeam).Length);
        Assert.Equal(4, session.Scenes.Current.AllTagged(MatchTags.OponentTeam).Length);
    }

    static SceneObject Team(Scene scene, string tag, int children)
    {
        var team = scene.CreateObject(tag);
        team.Tag = tag;
        // Children start switched off, so any found on afterwards was switched on by the set-up.
        for (int i = 0; i < children; i++) scene.CreateObject($"{tag} {i}", team).SwitchOn(false);
        return team;
    }
}

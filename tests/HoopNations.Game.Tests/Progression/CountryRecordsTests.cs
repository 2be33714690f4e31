// The player's record with each country: a decided match adds to the
// country he plays as in its mode (a level match ending level is lost, a
// tied tournament match is not decided), the widest win stays, a third win
// of three adds a title; the record is on disk across a restart and comes
// back from the backup when the settings file is damaged; values that
// cannot be right are repaired before a screen shows them, and the records
// screen and the level selection show what is stored.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Engine.UI;
using HoopNations.Game.Progression;
using HoopNations.Game.Tests.Match;

namespace HoopNations.Game.Tests.Progression;

public sealed class CountryRecordsTests
{
    // Spain (level-mode team 2) against France, 5-3 at half time, with an earlier win by 8 on record.
    static readonly (string, int)[] SecondHalf =
    {
        ("Type", 1), ("LevelNo", 1), ("Round", 2), ("playerSelect", 2), ("OponentSelect", 5), ("playerScore", 5), ("visitingScore", 3),
        ("rec.level.Spain.played", 1), ("rec.level.Spain.won", 1), ("rec.level.Spain.margin", 8),
    };

    // France (tournament team 1) in its third match after two wins, 10-8 after the first half.
    static readonly (string, int)[] ThirdMatch =
    {
        ("Type", 2), ("Touround", 2), ("TeamScore", 10), ("visitTeamScore", 8), ("TeamSelect", 1), ("Oponent1", 0), ("Oponent2", 2), ("Oponent3", 5),
        ("MatchStatus", 2), ("CheckWin", 2), ("CheckLose", 0),
    };

    public static TheoryData<string, int, int, string> LevelEnds => new()
    {
        { "won by 5: the win by 8 stays the best", 4, 1, "2 2 0 8" },
        { "won by 10: the new best", 9, 1, "2 2 0 10" },
        { "level at 7-7: lost", 2, 4, "2 1 1 8" },
    };

    [Theory]
    [MemberData(nameof(LevelEnds))]
    public void A_level_match_decided_after_the_second_half_goes_on_the_record(string _, int local, int visiting, string record)
    {
        var m = new MatchScene("Basket_Match", SecondHalf);
        m.At(76f, local, visiting);
        m.T.Frames(1);
        Assert.Equal(record, Figures(m.T.Session.Settings, CountryRecords.LevelMode, "Spain"));
        Assert.Equal("0 0 0 0", Figures(m.T.Session.Settings, CountryRecords.LevelMode, "France"));
    }

    [Theory]
    [InlineData(2, 1, "1 1 0 3", 1)]
    [InlineData(0, 3, "1 0 1 0", 0)]
    [InlineData(1, 3, "0 0 0 0", 0)]   // 11-11: an extra period follows, nothing is decided
    public void A_decided_tournament_match_goes_on_the_record_and_three_wins_add_a_title(int local, int visiting, string record, int titles)
    {
        var m = new MatchScene("Tournament", ThirdMatch);
        m.At(120f, local, visiting);
        m.T.Frames(1);
        Assert.Equal(record, Figures(m.T.Session.Settings, CountryRecords.Tournament, "France"));
        Assert.Equal(titles, m.Stored(CountryRecords.TitlesKey("France")));
    }

    [Fact]
    public void The_record_survives_a_restart_and_a_damaged_settings_file()
    {
        string dir = Path.Combine(Path.GetTempPath(), "hoopnations-records-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = SettingsStore.Open(dir, EngineLog.InMemory());
            CountryRecords.AddMatch(first, CountryRecords.Tournament, "England", 14, 9);
            CountryRecords.AddMatch(first, CountryRecords.LevelMode, "England", 3, 6);
            first.Save();
            // The next start keeps the file as the backup; then the file is cut short.
            var second = SettingsStore.Open(dir, EngineLog.InMemory());
            Assert.Equal("1 1 0 5", Figures(second, CountryRecords.Tournament, "England"));
            second.Save();
            var file = Path.Combine(dir, "settings.json");
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..20]);

            var log = EngineLog.InMemory();
            var recovered = SettingsStore.Open(dir, log);
            Assert.Contains(log.Lines, l => l.Message.Contains("starting from the backup"));
            Assert.Equal("1 1 0 5", Figures(recovered, CountryRecords.Tournament, "England"));
            Assert.Equal("1 0 1 0", Figures(recovered, CountryRecords.LevelMode, "England"));

            // The screen shows it: England's row of the records screen.
            using var session = new GameSession(GameScenes.Create(), recovered, EngineLog.InMemory(), 1);
            new HeadlessHost(session).RunFrames(0);
            session.Scenes.Load(SceneNames.Records);
            new HeadlessHost(session).RunFrames(2);
            Assert.Equal(["1", "0", "1", "-", "1", "1", "0", "+5", "0"], Row(session, "England"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    public static TheoryData<string, (string, int)[], string, string> Damaged => new()
    {
        { "a count below 0 is 0", [("rec.level.Turkey.won", -4), ("rec.level.Turkey.lost", 2), ("rec.level.Turkey.played", -2)], "level", "2 0 2 0" },
        { "played is won and lost", [("rec.level.Turkey.won", 3), ("rec.level.Turkey.lost", 2), ("rec.level.Turkey.played", 9), ("rec.level.Turkey.margin", 4)], "level", "5 3 2 4" },
        { "no best margin without a win", [("rec.tournament.Turkey.lost", 2), ("rec.tournament.Turkey.played", 2), ("rec.tournament.Turkey.margin", 6)], "tournament", "2 0 2 0" },
        { "no more titles than three wins make", [("rec.tournament.Turkey.won", 4), ("rec.tournament.Turkey.played", 4), ("rec.tournament.Turkey.titles", 3)], "tournament", "4 4 0 0 titles 1" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Stored_records_that_cannot_be_right_are_repaired_before_the_screens_show_them(string _, (string, int)[] stored, string mode, string repaired)
    {
        foreach (var scene in new[] { SceneNames.Records, SceneNames.LevelSelection })
        {
            var t = new GameTestSession(scene, 1, [.. stored, ("Type", 1), ("playerSelect", 1)]);
            t.Frames(2);
            string figures = Figures(t.Session.Settings, mode, "Turkey");
            if (repaired.Contains("titles")) figures += " titles " + t.Session.Settings.Read(CountryRecords.TitlesKey("Turkey"));
            Assert.Equal(repaired, figures);
            Assert.Contains(t.Session.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("rec." + mode + ".Turkey"));
        }
    }

    [Fact]
    public void The_level_selection_names_the_record_with_the_country_played_as()
    {
        var t = new GameTestSession(SceneNames.LevelSelection, 1, ("Type", 1), ("playerSelect", 2), ("OponentSelect", 5),
            ("rec.level.Spain.played", 7), ("rec.level.Spain.won", 5), ("rec.level.Spain.lost", 2), ("rec.level.Spain.margin", 14));
        t.Frames(2);
        Assert.Equal("Your record with SPAIN: 7 played, 5 won, 2 lost, best win by 14", t.Scene.Find("Record")!.Get<Text>()!.Content);

        var fresh = new GameTestSession(SceneNames.LevelSelection, 1, ("Type", 1), ("playerSelect", 4));
        fresh.Frames(2);
        Assert.Equal("Your record with ENGLAND: no matches yet", fresh.Scene.Find("Record")!.Get<Text>()!.Content);
    }

    static string Figures(SettingsStore s, string mode, string country)
    {
        var r = CountryRecords.Read(s.Read, mode, country);
        return $"{r.Played} {r.Won} {r.Lost} {r.BestMargin}";
    }

    static string[] Row(GameSession session, string country)
    {
        int row = StoredKeys.LevelModeCountries.IndexOf(country);
        return Enumerable.Range(0, 9).Select(c => session.Scenes.Current.Find($"Cell{row}_{c}")!.Get<Text>()!.Content).ToArray();
    }
}

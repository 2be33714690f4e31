// The rules for the stored records per country (CountryRecords), applied by
// every screen that shows them and every court that adds to them: no count
// below 0, the matches played are those won and lost, a best margin only
// beside a win, and no more titles than three wins each make.
namespace HoopNations.Game.Progression;

public static partial class StoredKeyRules
{
    /// <summary>More matches than anybody plays; a count beyond it is a damaged one.</summary>
    public const int MaxRecordCount = 99999;

    static void Records(Values v)
    {
        foreach (var country in StoredKeys.LevelModeCountries)
        {
            foreach (var mode in CountryRecords.Modes)
            {
                string won = CountryRecords.Key(mode, country, "won"), lost = CountryRecords.Key(mode, country, "lost");
                string played = CountryRecords.Key(mode, country, "played"), margin = CountryRecords.Key(mode, country, "margin");
                foreach (var key in new[] { won, lost })
                    v.InRange(key, 0, MaxRecordCount, 0, $"a record's count is 0..{MaxRecordCount}");
                v.InRange(played, v.Get(won) + v.Get(lost), v.Get(won) + v.Get(lost), v.Get(won) + v.Get(lost), "the matches played are those won and lost");
                v.InRange(margin, 0, v.Get(won) > 0 ? 2 * MaxCarriedScore : 0, 0, "a best margin is that of a win");
            }
            string titles = CountryRecords.TitlesKey(country);
            int most = v.Get(CountryRecords.Key(CountryRecords.Tournament, country, "won")) / MatchesPerTournament;
            v.InRange(titles, 0, most, Math.Clamp(v.Get(titles), 0, most), "each tournament won takes three won matches");
        }
    }
}

// The level selection's line under the match-up: the player's level-mode
// record with the country he plays as, read when the screen starts (after
// the stored keys' check).
using System.Globalization;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Frontend;

public sealed class RecordLine : Component
{
    public Text? Line;

    protected override void OnStart()
    {
        if (Line is null) return;
        var read = (Func<string, int>)Session.Settings.Read;
        string? name = CountryRecords.PlayerCountry(read, CountryRecords.LevelMode);
        if (name is null) { Line.Content = ""; return; }
        Line.Content = Describe(Countries.Named(name)?.DisplayName ?? name, CountryRecords.Read(read, CountryRecords.LevelMode, name));
    }

    /// <summary>"Your record with SPAIN: 5 played, 3 won, 2 lost, best win by 8"; before the first match, an invitation.</summary>
    public static string Describe(string country, CountryRecords.Record r)
    {
        if (r.Played == 0) return $"Your record with {country}: no matches yet";
        string best = r.BestMargin > 0 ? ", best win by " + r.BestMargin.ToString(CultureInfo.InvariantCulture) : "";
        return string.Create(CultureInfo.InvariantCulture, $"Your record with {country}: {r.Played} played, {r.Won} won, {r.Lost} lost{best}");
    }
}

// The records screen: for each country, the player's level-mode and
// tournament matches played, won and lost, his widest winning margin in
// each, and the tournaments won, read from the store when the screen starts
// (after the stored keys' check), and Back to the main menu.
using System.Globalization;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Frontend;

public sealed class RecordsBoard : Component
{
    /// <summary>Columns of a country's row: P, W, L, BEST of level mode, the same of the tournament, then TITLES.</summary>
    public const int Columns = 9;

    public SoundClip? ClickSound;
    /// <summary>A row per country, in the order of <see cref="StoredKeys.LevelModeCountries"/>.</summary>
    public Text[][] Cells = Array.Empty<Text[]>();

    protected override void OnStart()
    {
        var read = (Func<string, int>)Session.Settings.Read;
        var countries = StoredKeys.LevelModeCountries;
        for (int row = 0; row < Cells.Length && row < countries.Length; row++)
        {
            var cells = Cells[row];
            if (cells.Length < Columns) continue;
            int c = 0;
            foreach (var mode in CountryRecords.Modes)
            {
                var r = CountryRecords.Read(read, mode, countries[row]);
                cells[c++].Content = Number(r.Played);
                cells[c++].Content = Number(r.Won);
                cells[c++].Content = Number(r.Lost);
                cells[c++].Content = Margin(r.BestMargin);
            }
            cells[c].Content = Number(CountryRecords.Titles(read, countries[row]));
        }
    }

    public void OnBack()
    {
        Session.Audio.Play(ClickSound);
        Session.Scenes.Load(SceneNames.MainMenu);
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A winning margin with its sign; none yet is a dash.</summary>
    public static string Margin(int m) => m > 0 ? "+" + m.ToString(CultureInfo.InvariantCulture) : "-";
}

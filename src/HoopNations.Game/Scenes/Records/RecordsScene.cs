// The records screen, from the main menu: the arena behind a panel with a row
// per country (its flag and name) and the player's record with it, level
// mode and tournament side by side, and BACK at the top left.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;
using static HoopNations.Game.Scenes.Menus.MenuParts;

namespace HoopNations.Game.Scenes.Records;

public static class RecordsScene
{
    public const string Name = SceneNames.Records;

    const float RowHeight = 62;
    // Centres of the figure columns: P W L BEST of level mode, of the tournament, then TITLES.
    static readonly ImmutableArray<float> ColumnX = [-110, -45, 20, 95, 215, 280, 345, 420, 520];
    static readonly ImmutableArray<string> Heads = ["P", "W", "L", "BEST", "P", "W", "L", "BEST", "TITLES"];

    public static void Build(Scene scene)
    {
        StoredKeysCheck.AddTo(scene);
        Arena(scene, new Vector3(-9f, 6f, -12f), new Vector3(0f, 0.5f, 2f));
        var canvas = Screen(scene, veil: 120);
        Title(scene, canvas, "RECORDS", "Your record with each country you have played as");
        var board = scene.CreateObject("RecordsBoard").Add<RecordsBoard>(b => b.ClickSound = Sounds(scene).Click);

        var panel = PanelAt(scene, canvas, "Table", new Vector2(0, -50), new Vector2(1180, 520));
        UiParts.Label(scene, panel, "LevelMode", new Vector2((ColumnX[0] + ColumnX[3]) / 2, 222), new Vector2(300, 30), "LEVEL MODE", 22, Ink);
        UiParts.Label(scene, panel, "Tournament", new Vector2((ColumnX[4] + ColumnX[7]) / 2, 222), new Vector2(300, 30), "TOURNAMENT", 22, Ink);
        for (int c = 0; c < Heads.Length; c++)
            UiParts.Label(scene, panel, "Head" + c, new Vector2(ColumnX[c], 186), new Vector2(90, 30), Heads[c], 20, Accent);

        var flags = scene.Session.State<FlagSprites>();
        var countries = StoredKeys.LevelModeCountries;
        board.Cells = new Text[countries.Length][];
        for (int r = 0; r < countries.Length; r++)
        {
            float y = 130 - r * RowHeight;
            var country = Countries.Named(countries[r])!;
            var strip = UiParts.Widget(scene, panel, "Row" + r, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(1130, RowHeight - 8));
            strip.Add<Image>(i => { i.Color = new Rgba(255, 255, 255, (byte)(r % 2 == 0 ? 18 : 8)); i.CornerRadius = 12; });
            var flag = UiParts.Widget(scene, panel, "Flag" + r, new Vector2(0.5f, 0.5f), new Vector2(-520, y), new Vector2(60, 40));
            flag.Add<Image>(i => i.Sprite = flags.For(country));
            var name = UiParts.Label(scene, panel, "Country" + r, new Vector2(-360, y), new Vector2(220, 40), country.DisplayName, 24, Rgba.White);
            name.Horizontal = HorizontalAlign.Left;
            var cells = new Text[RecordsBoard.Columns];
            for (int c = 0; c < cells.Length; c++)
                cells[c] = UiParts.Label(scene, panel, $"Cell{r}_{c}", new Vector2(ColumnX[c], y), new Vector2(90, 40), "0", 26, c == cells.Length - 1 ? Accent : Ink);
            board.Cells[r] = cells;
        }
        // The two modes apart: a thin line between their columns.
        var rule = UiParts.Widget(scene, panel, "ModeRule", new Vector2(0.5f, 0.5f), new Vector2(155, -30), new Vector2(2, 440));
        rule.Add<Image>(i => i.Color = new Rgba(255, 255, 255, 40));

        var back = BackButton(scene, canvas);
        back.AddClick(board.OnBack);
        back.FocusFirst = true;
    }
}

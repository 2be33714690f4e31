// The box score dialog: a wide panel over the result it was opened from, with
// the column heads, then for each team its name, a row per player (kit
// colour, name, a gold TOP mark for the best scorer, figures) and its totals
// in gold; Close goes back. Five rows a side are built, the most a side
// fields; BoxScoreTable fills them, switches off the unused ones and closes
// the gaps they leave.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;
using static HoopNations.Game.Scenes.MatchScenes.DialogParts;

namespace HoopNations.Game.Scenes.MatchScenes;

static class BoxScoreDialog
{
    public const string OpenLabel = "Box score";

    static readonly Vector2 Size = new(1200, 640);
    const float RowHeight = 31, RowWidth = 1150, FontSize = 20;
    const float KitX = -555, NameX = -440, NameWidth = 200, TopX = -315;
    // Centres of the figure columns, left to right, as BoxScoreTable.Columns lists them.
    static readonly ImmutableArray<float> ColumnX = [-240, -150, -60, 25, 110, 195, 285, 355, 425, 515];

    public static void Build(Scene scene, SceneObject root, GameController g, BoxScoreKeeper keeper, Sprite ribbon)
    {
        var dialog = Dialog(scene, root, MatchDialogNames.BoxScore, "BOX SCORE", Size, ribbon, out var panel);
        var columns = BoxScoreTable.Columns;
        for (int c = 0; c < columns.Length; c++)
            UiParts.Label(scene, panel, "Head" + columns[c], new Vector2(ColumnX[c], 250), new Vector2(84, 30), columns[c], 18, Accent);

        var table = dialog.Add<BoxScoreTable>(t => { t.Keeper = keeper; t.Top = 216; t.RowStep = RowHeight; t.TeamGap = 12; });
        // Laid out here for five a side; the table moves the rows up when a side fields fewer.
        float y = 216;
        table.OwnTeam = TeamHeading(scene, panel, "OwnTeam", y);
        table.OwnRows = Rows(scene, panel, "Own", ref y);
        table.OwnTotal = Row(scene, panel, "OwnTotal", y, total: true);
        y -= RowHeight + 12;
        table.OtherTeam = TeamHeading(scene, panel, "OtherTeam", y);
        table.OtherRows = Rows(scene, panel, "Other", ref y);
        table.OtherTotal = Row(scene, panel, "OtherTotal", y, total: true);

        var note = UiParts.Label(scene, panel, "Incomplete", new Vector2(-300, -282), new Vector2(560, 26), "Figures of earlier periods could not be read.", 17, Accent);
        note.Outline = false;
        note.SceneObject.SwitchOn(false);
        table.Incomplete = note.SceneObject;

        var close = Button(scene, panel, "Close", new Vector2(0, -278), Grey, g.OnBoxScoreClose);
        Keys(back: close, first: close);
        // Its Close sits where the result's banner is: the banner goes while the table shows.
        Ads.AdPlacement.OverBanner(dialog);
    }

    static Text TeamHeading(Scene scene, SceneObject panel, string name, float y)
    {
        // Its left edge in line with the kit colours.
        var t = UiParts.Label(scene, panel, name, new Vector2(KitX - 10 + 150, y), new Vector2(300, 30), "", 22, Ink);
        t.Horizontal = HorizontalAlign.Left;
        return t;
    }

    static BoxScoreRow[] Rows(Scene scene, SceneObject panel, string side, ref float y)
    {
        var rows = new BoxScoreRow[BoxScoreCarry.MaxPlayers];
        for (int i = 0; i < rows.Length; i++)
        {
            y -= RowHeight;
            rows[i] = Row(scene, panel, side + "Row" + i, y, total: false);
        }
        y -= RowHeight;
        return rows;
    }

    static BoxScoreRow Row(Scene scene, SceneObject panel, string name, float y, bool total)
    {
        var strip = UiParts.Widget(scene, panel, name, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(RowWidth, RowHeight - 3));
        strip.Add<Image>(i => { i.Color = total ? new Rgba(255, 200, 40, 34) : new Rgba(255, 255, 255, 12); i.CornerRadius = 8; });
        var row = new BoxScoreRow { Row = strip };
        // Positions inside the strip are from its centre, as on the panel.
        if (total)
        {
            var label = UiParts.Label(scene, strip, "Label", new Vector2(NameX, 0), new Vector2(NameWidth, RowHeight), "TEAM", FontSize, Accent);
            label.Horizontal = HorizontalAlign.Left;
        }
        else
        {
            var kit = UiParts.Widget(scene, strip, "Kit", new Vector2(0.5f, 0.5f), new Vector2(KitX, 0), new Vector2(20, 20));
            row.Kit = kit.Add<Image>(i => { i.Color = Rgba.White; i.CornerRadius = 4; });
            row.Name = UiParts.Label(scene, strip, "Name", new Vector2(NameX, 0), new Vector2(NameWidth, RowHeight), "", FontSize, Ink);
            row.Name.Horizontal = HorizontalAlign.Left;
            var top = UiParts.Widget(scene, strip, "TopScorer", new Vector2(0.5f, 0.5f), new Vector2(TopX, 0), new Vector2(50, 22));
            top.Add<Image>(i => { i.Color = Gold; i.CornerRadius = 11; });
            var mark = UiParts.Label(scene, top, "Label", Vector2.Zero, new Vector2(50, 20), "TOP", 14, Panel);
            mark.Outline = false;
            top.SwitchOn(false);
            row.TopScorer = top;
        }
        var figures = new Text[BoxScoreTable.Columns.Length];
        for (int c = 0; c < figures.Length; c++)
            figures[c] = UiParts.Label(scene, strip, "Figure" + c, new Vector2(ColumnX[c], 0), new Vector2(84, RowHeight), "0", FontSize, total ? Accent : Ink);
        row.Figures = figures;
        return row;
    }
}

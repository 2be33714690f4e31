// The tournament's dialogs: the match result (won or lost), the points table
// with the four teams' flags as its rows, and the end of the tournament; each
// result opens the box score too.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Progression;
using static HoopNations.Game.Scenes.MatchScenes.DialogParts;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

/// <summary>
/// Builds five dialogs under one root, with their buttons bound to methods of a controller that
/// must already exist. Two helpers each serve a pair of dialogs that differ only in name and text,
/// while the third lays out the points grid. That grid is filled from elsewhere: the controller
/// receives the flag holders and the Point_Table the number cells and the next-match button. A row
/// index from 0 to 3 means the same team in all of these arrays.
/// </summary>
static class TournamentDialogs
{
    public static void Build(Scene scene, SceneObject root, GameController g, Point_Table table, IReadOnlyList<string> order, FlagSprites flags, Sprite ribbon)
    {
        Result(scene, root, g, ribbon, MatchDialogNames.LevelComplete, "MATCH WON", "A win for the table!");
        Result(scene, root, g, ribbon, MatchDialogNames.LevelFail, "MATCH LOST", "Win the rest to stay in it.");
        End(scene, root, g, ribbon, MatchDialogNames.TourWin, "CHAMPIONS", "Three wins out of three: the cup is yours!");
        End(scene, root, g, ribbon, MatchDialogNames.TourLose, "TOURNAMENT OVER", "Only three wins out of three take the cup.");
        Table(scene, root, g, table, order, flags, ribbon);
    }

    static void Result(Scene scene, SceneObject root, GameController g, Sprite ribbon, string name, string title, string line)
    {
        Dialog(scene, root, name, title, new Vector2(MatchDialogs.ResultWidth, 300), ribbon, out var panel);
        Line(scene, panel, new Vector2(0, 40), line, 28);
        // The returned buttons are used by position, in the order listed: b[0] is Home and b[3] is
        // Next match. Adding or moving an entry means changing the indices passed to Keys as well.
        var b = Buttons(scene, panel, -80, ("Home", Grey, g.OnHome), ("Points table", Blue, g.ScoreBoard), (BoxScoreDialog.OpenLabel, Blue, g.OnBoxScore), ("Next match", Orange, g.nextMatch));
        Keys(back: b[0], first: b[3]);
    }

    static void End(Scene scene, SceneObject root, GameController g, Sprite ribbon, string name, string title, string line)
    {
        Dialog(scene, root, name, title, new Vector2(640, 300), ribbon, out var panel);
        Line(scene, panel, new Vector2(0, 40), line, 24);
        var b = Buttons(scene, panel, -80, ("Points table", Blue, g.PointsTable), (BoxScoreDialog.OpenLabel, Blue, g.OnBoxScore), ("Home", Orange, g.OnHome));
        // Home is the third button here and serves as both the back button and the first one,
        // since no match follows.
        Keys(back: b[2], first: b[2]);
    }

    // Four rows: a team's flag (the player's framed in gold) and name, then matches played, won and lost.
    static void Table(Scene scene, SceneObject root, GameController g, Point_Table table, IReadOnlyList<string> order, FlagSprites flags, Sprite ribbon)
    {
        Dialog(scene, root, MatchDialogNames.PointTable, "POINTS TABLE", new Vector2(600, 520), ribbon, out var panel);
        float[] columns = { 70, 155, 240 };
        // Keeps the positions of the stored order, so an index into one fits the other; a name
        // that matches no country is shown as stored.
        var names = order.Select(n => Countries.Named(n)?.DisplayName ?? n).ToArray();
        string[] heads = { "P", "W", "L" };
        for (int c = 0; c < 3; c++) UiParts.Label(scene, panel, heads[c], new Vector2(columns[c], 175), new Vector2(80, 36), heads[c], 26, Accent);
        var holders = new SceneObject[4];
        string[] holderNames = { "PlayerFlag", "OpponentFlag", "PlayerFlag1", "OpponentFlag1" };
        Text[] played = new Text[4], won = new Text[4], lost = new Text[4];
        for (int r = 0; r < 4; r++)
        {
            // Rows are 72 apart, giving y = 115, 43, -29 and -101; with strips 64 high, a gap of 8
            // remains between them.
            float y = 115 - r * 72;
            var strip = UiParts.Widget(scene, panel, "Row" + r, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(540, 64));
            strip.Add<Image>(i => { i.Color = new Rgba(255, 255, 255, (byte)(r % 2 == 0 ? 18 : 8)); i.CornerRadius = 12; });
            // The holder is a child of the panel, not of the strip, so it repeats the row's y;
            // only row 0, the player's, is marked.
            holders[r] = FlagHolder(scene, panel, holderNames[r], new Vector2(-220, y), order, flags, marked: r == 0, height: 46);
            var name = UiParts.Label(scene, panel, "TeamName" + r, new Vector2(-75, y), new Vector2(190, 50), "", 24, Ink);
            // A fresh local for each pass, because a lambda that captured r would share the loop
            // variable and see 4 once the loop has ended.
            var holder = holders[r];
            name.SceneObject.Add<FlagName>(f => { f.Holder = holder; f.Text = name; f.Names = names; });
            played[r] = UiParts.Label(scene, panel, "Played" + r, new Vector2(columns[0], y), new Vector2(80, 50), "0", 32, Ink);
            won[r] = UiParts.Label(scene, panel, "Won" + r, new Vector2(columns[1], y), new Vector2(80, 50), "0", 32, Ink);
            lost[r] = UiParts.Label(scene, panel, "Lost" + r, new Vector2(columns[2], y), new Vector2(80, 50), "0", 32, Ink);
        }
        (g.playerFlag, g.oponentFlag, g.playerFlag1, g.oponentFlag1) = (holders[0], holders[1], holders[2], holders[3]);
        // Cells follow the order of the flag holders, so played[2], won[2] and lost[2] belong to
        // the row of playerFlag1.
        table.match = played;
        table.win = won;
        table.lose = lost;
        var close = Button(scene, panel, "Close", new Vector2(-110, -205), Grey, g.DisableTable);
        // Must be assigned before the Keys call, which reads the button back from the table.
        table.nextMatch = Button(scene, panel, "Next match", new Vector2(110, -205), Orange, g.nextMatch);
        // After the last match the next-match button is disabled and the focus falls to Close.
        Keys(back: close, first: table.nextMatch);
    }
}

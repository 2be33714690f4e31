// The box score from the result dialogs, with the keys as every dialog takes
// them: from each result an arrow reaches BOX SCORE and Enter opens the
// table over the result, Escape closes it and the focus is back on BOX
// SCORE. The table has a row per player of both teams with the kit colour,
// the team totals of the scoreboard at the foot, and the best scorer marked.
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Tests.Match;

namespace HoopNations.Game.Tests.Progression;

public sealed class BoxScoreDialogTests
{
    // A second half from 5-3, the first half's points with the first player of each side.
    static readonly (string, int)[] Level =
    {
        ("Type", 1), ("LevelNo", 1), ("Round", 2), ("playerSelect", 2), ("OponentSelect", 5), ("playerScore", 5), ("visitingScore", 3),
        ("box.own0.points", 5), ("box.own0.shots1", 3), ("box.own0.made1", 2), ("box.opp0.points", 3),
    };

    static readonly (string, int)[] Tournament =
    {
        ("Type", 2), ("Touround", 2), ("TeamScore", 5), ("visitTeamScore", 3), ("TeamSelect", 1), ("Oponent1", 0), ("Oponent2", 2), ("Oponent3", 5),
        ("MatchStatus", 0), ("CheckWin", 0), ("CheckLose", 0), ("box.own0.points", 5), ("box.opp0.points", 3),
    };

    public static TheoryData<string, string, int, int, float, string> Results => new()
    {
        { "level complete", "Basket_Match", 4, 1, 76f, MatchDialogNames.LevelComplete },
        { "level failed", "Basket_Match", 0, 4, 76f, MatchDialogNames.LevelFail },
        { "match won", "Tournament", 4, 1, 120f, MatchDialogNames.LevelComplete },
        { "match lost", "Tournament", 0, 4, 120f, MatchDialogNames.LevelFail },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void Each_result_opens_the_box_score_by_keys_and_closes_it_back_to_the_result(string _, string scene, int local, int visiting, float end, string dialog)
    {
        var m = new MatchScene(scene, scene == "Tournament" ? Tournament : Level);
        m.At(end, local, visiting);
        m.T.Frames(2);
        var g = m.Controller;
        Assert.True(g.IsShown(dialog));
        var ui = m.T.Session.UI;
        ui.Drawn = true;
        m.T.Frames(1);

        // From the button the focus starts on, the arrows lead to BOX SCORE.
        for (int i = 0; i < 4 && ui.Focus.Focused?.SceneObject.Name != "Box scoreButton"; i++) Tap(m, Key.Left);
        Assert.Equal("Box scoreButton", ui.Focus.Focused?.SceneObject.Name);
        Tap(m, Key.Enter);
        Assert.True(g.IsShown(MatchDialogNames.BoxScore), "Enter did not open the box score");
        Assert.True(g.IsShown(dialog), "the result went away under the box score");
        Assert.Equal("CloseButton", ui.Focus.Focused?.SceneObject.Name);

        var box = m.T.Find<BoxScoreKeeper>();
        var table = m.T.Scene;
        Assert.Equal([(5 + local).ToString(), (3 + visiting).ToString()], new[] { "OwnTotal", "OtherTotal" }.Select(r => Figure(table, r, 0)));
        // A row per player on court, none for the places the level does not field.
        Assert.Equal(box.Own!.Players.Length, Enumerable.Range(0, 5).Count(i => table.Find("OwnRow" + i, includeInactive: true)!.IsSwitchedOn));
        var first = table.Find("OwnRow0")!;
        Assert.Equal(box.Own.Players[0].Name, first.FindChild("Name")!.Get<Text>()!.Content);
        Assert.Equal(box.Own.Players[0].Shirt, first.FindChild("Kit")!.Get<Image>()!.Color);
        if (scene == "Basket_Match") Assert.Equal("2/3", Figure(table, "OwnRow0", 3));
        int top = box.Own.Lines.Concat(box.Other!.Lines).Max(l => l.Points);
        for (int i = 0; i < box.Own.Lines.Length; i++)
            Assert.Equal(box.Own.Lines[i].Points == top, table.Find("OwnRow" + i)!.FindChild("TopScorer")!.IsSwitchedOn);

        Tap(m, Key.Escape);
        Assert.False(g.IsShown(MatchDialogNames.BoxScore), "Escape did not close the box score");
        Assert.True(g.IsShown(dialog));
        Assert.Equal("Box scoreButton", ui.Focus.Focused?.SceneObject.Name);
    }

    static string Figure(Engine.Scenes.Scene table, string row, int column) =>
        table.Find(row)!.FindChild("Figure" + column)!.Get<Text>()!.Content;

    static void Tap(MatchScene m, Key key)
    {
        m.T.Session.Input.SetKey(key, true);
        m.T.Frames(1);
        m.T.Session.Input.SetKey(key, false);
        m.T.Frames(1);
    }
}

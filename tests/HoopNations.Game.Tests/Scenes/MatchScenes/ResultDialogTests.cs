// After a match has ended there is nothing to leave: Home on a result dialog
// goes home at once. A dialog opened over another covers it, so the lower
// one's ribbon and panel edges do not show through.
using HoopNations.Engine.UI;
using HoopNations.Game.Progression;
using HoopNations.Game.Tests.Frontend;

namespace HoopNations.Game.Tests.Scenes.MatchScenes;

public class ResultDialogTests
{
    [Theory]
    [InlineData("Basket_Match", 1, "levelComplete")]
    [InlineData("Basket_Match", 1, "levelFail")]
    [InlineData("Tournament", 2, "levelComplete")]
    [InlineData("Tournament", 2, "levelFail")]
    public void Home_on_a_result_goes_home_without_asking(string scene, int type, string result)
    {
        var t = new GameTestSession(scene, 1, ("Type", type), ("LevelNo", 1), ("UnlockLevels", 1), ("Round", 2), ("Touround", 2), ("MatchStatus", 0),
            ("TeamSelect", 1), ("Oponent1", 2), ("Oponent2", 3), ("Oponent3", 4));
        t.Frames(5);
        var g = t.Find<GameController>();
        g.Dialogs!.FindChild(result)!.SwitchOn(true);
        t.Frames(1);

        var menus = new MenuDriver(t);
        menus.Press(result + "/HomeButton");
        Assert.False(g.IsShown("Exit"));
        menus.ArriveAt("MainMenu");
    }

    [Fact]
    public void The_question_over_the_pause_dialog_covers_it_and_alone_only_dims()
    {
        var t = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 1), ("Round", 1));
        t.Frames(5);
        var g = t.Find<GameController>();
        byte Dim(string dialog) => g.Dialogs!.FindChild(dialog)!.Get<Image>()!.Color.A;

        g.OnPause();
        t.Frames(1);
        Assert.InRange(Dim("levelPause"), (byte)100, (byte)200);
        g.goHome();
        t.Frames(1);
        Assert.True(Dim("Exit") >= 240, $"the question over the pause dialog lets it show through (alpha {Dim("Exit")})");

        g.OnExitDisable();
        g.OnResume();
        g.Dialogs!.FindChild("Exit")!.SwitchOn(true);
        t.Frames(1);
        Assert.InRange(Dim("Exit"), (byte)100, (byte)200);
    }
}

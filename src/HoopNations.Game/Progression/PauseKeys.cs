using System.Collections.Immutable;
// Escape on the keyboard and the gamepad's Pause button open the pause dialog
// and close it again. Behind any other dialog they do nothing: a result or a
// question must be answered with its own buttons.
using HoopNations.Game.Controls;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Progression;

public sealed class PauseKeys : Component, IPerFrame
{
    public GameController? controller;

    static readonly ImmutableArray<string> Others = ImmutableArray.Create(
        MatchDialogNames.levelComplete, MatchDialogNames.levelFail, MatchDialogNames.RateUs, MatchDialogNames.Exit,
        MatchDialogNames.PointTable, MatchDialogNames.tourWin, MatchDialogNames.tourLose);

    public void OnFrame()
    {
        var input = Session.Input;
        if (controller is null || !(input.WasPressed(Key.Escape) || input.WasPadPressed(PadActions.Pause))) return;
        if (controller.IsShown(MatchDialogNames.levelPause)) { controller.OnResume(); return; }
        if (BehindOtherDialog(controller)) return;
        controller.OnPause();
    }

    /// <summary>True while a dialog other than the pause dialog is shown.</summary>
    internal static bool BehindOtherDialog(GameController controller)
    {
        foreach (var name in Others) if (controller.IsShown(name)) return true;
        return false;
    }
}

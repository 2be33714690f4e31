using System.Collections.Immutable;
// Escape on the keyboard and the gamepad's Pause button open the pause dialog
// and close it again. While any other dialog is up, over the pause or not,
// they do nothing here. While a dialog is up, Escape first reaches the
// interface, which presses the dialog's back button (Resume on the pause
// dialog) and takes the key.
using HoopNations.Game.Controls;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Progression;

public sealed class PauseKeys : Component, IPerFrame, IRunsWhileHeld
{
    public GameController? Controller;

    static readonly ImmutableArray<string> Others = ImmutableArray.Create(
        MatchDialogNames.LevelComplete, MatchDialogNames.LevelFail, MatchDialogNames.RateUs, MatchDialogNames.Exit,
        MatchDialogNames.PointTable, MatchDialogNames.TourWin, MatchDialogNames.TourLose, MatchDialogNames.Controls);

    public void OnFrame()
    {
        var input = Session.Input;
        if (Controller is null || !(input.WasPressed(Key.Escape) || input.WasPadPressed(PadActions.Pause))) return;
        // A question over the pause dialog (leave the match?) is answered first, not resumed past.
        if (BehindOtherDialog(Controller)) return;
        if (Controller.IsShown(MatchDialogNames.LevelPause)) Controller.OnResume();
        else Controller.OnPause();
    }

    /// <summary>True while a dialog other than the pause dialog is shown.</summary>
    internal static bool BehindOtherDialog(GameController controller)
    {
        foreach (var name in Others) if (controller.IsShown(name)) return true;
        return false;
    }
}

// When the window loses the focus or is minimised, the match pauses through
// the pause dialog, as if its pause button were pressed, and stays paused
// until the player resumes. Behind any other dialog (a result, a question)
// nothing changes: the game is not running there anyway.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Progression;

public sealed class FocusPause : Component, IPerFrame, IRunsWhileHeld
{
    public GameController? Controller;
    bool wasInBackground;

    public void OnFrame()
    {
        bool inBackground = Session.App.InBackground;
        bool justLeft = inBackground && !wasInBackground;
        wasInBackground = inBackground;
        if (!justLeft || Controller is null) return;
        if (Controller.IsShown(MatchDialogNames.LevelPause) || PauseKeys.BehindOtherDialog(Controller)) return;
        Session.Log.Info("The window lost the focus: the match is paused.");
        Controller.OnPause();
    }
}

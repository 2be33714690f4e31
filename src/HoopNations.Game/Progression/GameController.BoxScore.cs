// The box score from a result dialog: BOX SCORE opens the table over it (it
// fills itself as it opens), Close goes back to the result.
namespace HoopNations.Game.Progression;

public sealed partial class GameController
{
    public void OnBoxScore()
    {
        OnButtonSound();
        SetDialog(MatchDialogNames.BoxScore, true);
    }

    public void OnBoxScoreClose()
    {
        OnButtonSound();
        SetDialog(MatchDialogNames.BoxScore, false);
    }
}

// The result of a match between two people: who won, the final score of both
// halves beside both flags, and a rematch. Nothing of the level mode's
// progress changes.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Progression;

public sealed partial class GameController
{
    public Text? VersusWinner;
    public SceneObject? VersusOwnFlag, VersusOtherFlag;
    public Text? VersusOwnText, VersusOtherText;

    public void OnVersusResult()
    {
        ShowLevelResult(MatchDialogNames.VersusResult, VersusOwnFlag, VersusOtherFlag, VersusOwnText, VersusOtherText);
        if (VersusWinner is not null) VersusWinner.Content = WinnerLine(plyText, opontText);
    }

    /// <summary>The line over the score: who won, by the two teams' totals.</summary>
    public static string WinnerLine(int playerOne, int playerTwo) =>
        playerOne > playerTwo ? "PLAYER 1 WINS!" : playerTwo > playerOne ? "PLAYER 2 WINS!" : "A DRAW";

}

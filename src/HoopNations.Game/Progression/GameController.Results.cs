// The level-mode result dialogs: the final score of both halves, as the HUD
// shows it, beside both teams' flags; the rate-us invitation after a won
// level 3, 5 or 8.
using System.Globalization;

namespace HoopNations.Game.Progression;

public sealed partial class GameController
{
    public void OnLevelComplete()
    {
        ShowLevelResult(MatchDialogNames.LevelComplete, playerFlag, oponentFlag, playerText, OponentText);
        if (Level == 3 || Level == 5 || Level == 8) SetDialog(MatchDialogNames.RateUs, true);
    }

    public void OnLevelFail() =>
        ShowLevelResult(MatchDialogNames.LevelFail, playerFlag1, oponentFlag1, playerText1, OponentText1);

    void ShowLevelResult(string dialog, Engine.Scenes.SceneObject? ownFlag, Engine.Scenes.SceneObject? otherFlag, Engine.UI.Text? ownText, Engine.UI.Text? otherText)
    {
        StopPlayers();
        SetDialog(dialog, true);
        ShowChild(ownFlag, pindex);
        ShowChild(otherFlag, oindex);
        plyText = ReadScore(textx, 0);
        opontText = ReadScore(textx, 1);
        if (ownText is not null) ownText.Content = plyText.ToString(CultureInfo.InvariantCulture) + " ";
        if (otherText is not null) otherText.Content = opontText.ToString(CultureInfo.InvariantCulture) + " ";
    }

    // The players stand still behind a result dialog.
    void StopPlayers()
    {
        foreach (var p in mainPlayer) p.specialFlag = false;
    }
}

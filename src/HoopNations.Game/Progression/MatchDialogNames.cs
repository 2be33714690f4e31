// Names of the in-match dialogs, the direct children of the dialog parent.
namespace HoopNations.Game.Progression;

public static class MatchDialogNames
{
    public const string levelPause = "levelPause";
    public const string levelComplete = "levelComplete";
    public const string levelFail = "levelFail";
    public const string RateUs = "RateUs";
    public const string Exit = "Exit";
    public const string PointTable = "PointTable";
    public const string tourWin = "tourWin";
    public const string tourLose = "tourLose";
}

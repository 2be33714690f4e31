// Names of the in-match dialogs, the direct children of the dialog parent.
namespace HoopNations.Game.Progression;

public static class MatchDialogNames
{
    public const string LevelPause = "levelPause";
    public const string LevelComplete = "levelComplete";
    public const string LevelFail = "levelFail";
    public const string RateUs = "RateUs";
    public const string Exit = "Exit";
    public const string PointTable = "PointTable";
    public const string TourWin = "tourWin";
    public const string TourLose = "tourLose";
    public const string VersusResult = "versusResult";
    /// <summary>The table of every player's figures, opened from each result dialog.</summary>
    public const string BoxScore = "BoxScore";
    /// <summary>The controls screen, opened from the pause dialog.</summary>
    public const string Controls = "controlsPanel";
}

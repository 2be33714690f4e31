// Names of the scenes the game loads by name.
namespace HoopNations.Game;

public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string Training = "Training";
    public const string Team_Selection = "Team_Selection";
    public const string Player_Selection = "Player_Selection";
    public const string LevelSelection = "LevelSelection";
    public const string TournamentTeamSelection = "TournamentTeamSelection";
    public const string Basket_Match = "Basket_Match";
    public const string Tournament = "Tournament";
    /// <summary>The program's own settings screen (volume, effects, fullscreen, render scale).</summary>
    public const string Settings = "Settings";
    /// <summary>A look at the renderer and the widgets, for developers.</summary>
    public const string Showcase = "Showcase";
    /// <summary>The team size and the controls card before a match between two people.</summary>
    public const string VersusSetup = "VersusSetup";
    /// <summary>The player's record with each country, from the main menu.</summary>
    public const string Records = "Records";
}

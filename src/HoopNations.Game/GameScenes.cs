// The game's scene list, in load-position order, and the first scene. The
// loading screen (on the level selection) loads by position: 0 for training,
// 2 for level mode and the tournament, so 2 is the main menu, the one screen
// that serves both.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Scenes.MainMenu;
using HoopNations.Game.Scenes.MatchScenes;
using HoopNations.Game.Scenes.Settings;
using HoopNations.Game.Scenes.Showcase;
using HoopNations.Game.Scenes.Training;

namespace HoopNations.Game;

public static class GameScenes
{
    public const string FirstScene = SceneNames.MainMenu;

    public static SceneList Create() => new SceneList()
        .Add(TrainingScene.Name, TrainingScene.Build)
        .Add(SceneNames.Team_Selection, Scenes.TeamScreen.TeamSelectionScene.Build)
        .Add(SceneNames.MainMenu, MainMenuScene.Build)
        .Add(SceneNames.Player_Selection, Scenes.PlayerScreen.PlayerSelectionScene.Build)
        .Add(SceneNames.LevelSelection, Scenes.LevelScreen.LevelSelectionScene.Build)
        .Add(SceneNames.TournamentTeamSelection, Scenes.TournamentScreen.TournamentTeamSelectionScene.Build)
        // Both match courts are one builder: the stored mode decides the match.
        .Add(SceneNames.Basket_Match, MatchSceneBuilder.Build)
        .Add(SceneNames.Tournament, MatchSceneBuilder.Build)
        .Add(SceneNames.Showcase, ShowcaseScene.Build)
        .Add(SceneNames.Settings, SettingsScene.Build)
        .Add(SceneNames.VersusSetup, Scenes.VersusScreen.VersusSetupScene.Build)
        // New screens go last, so the positions above keep their scenes.
        .Add(SceneNames.Records, Scenes.Records.RecordsScene.Build);
}

// The game's scene list, in load-position order, and the first scene.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Scenes.MatchScenes;
using HoopNations.Game.Scenes.Settings;
using HoopNations.Game.Scenes.Showcase;
using HoopNations.Game.Scenes.Training;

namespace HoopNations.Game;

public static class GameScenes
{
    public const string FirstScene = TrainingScene.Name;

    public static SceneList Create() => new SceneList()
        .Add(TrainingScene.Name, TrainingScene.Build)
        // Both match courts are one builder: the stored mode decides the match.
        .Add(SceneNames.Basket_Match, MatchSceneBuilder.Build)
        .Add(SceneNames.Tournament, MatchSceneBuilder.Build)
        .Add(SceneNames.Showcase, ShowcaseScene.Build)
        .Add(SceneNames.Settings, SettingsScene.Build);
}

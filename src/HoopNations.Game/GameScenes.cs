// The game's scene list, in load-position order, and the first scene.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Scenes.BasketMatch;
using HoopNations.Game.Scenes.Showcase;
using HoopNations.Game.Scenes.Tournament;
using HoopNations.Game.Scenes.Training;

namespace HoopNations.Game;

public static class GameScenes
{
    public const string FirstScene = TrainingScene.Name;

    public static SceneList Create() => new SceneList()
        .Add(TrainingScene.Name, TrainingScene.Build)
        .Add(BasketMatchScene.Name, BasketMatchScene.Build)
        .Add(TournamentScene.Name, TournamentScene.Build)
        .Add("Showcase", ShowcaseScene.Build);
}

// The level-mode match scene: one period of a level match.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Scenes.BasketMatch;

public static class BasketMatchScene
{
    public const string Name = SceneNames.Basket_Match;

    public static void Build(Scene scene) => MatchSceneBuilder.Build(scene);
}

// The game's scene list, in load-position order, and the first scene.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Scenes.Showcase;

namespace HoopNations.Game;

public static class GameScenes
{
    public const string FirstScene = "Showcase";

    public static SceneList Create() => new SceneList()
        .Add("Showcase", ShowcaseScene.Build);
}

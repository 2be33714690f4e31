// The tournament match scene: one period of a tournament match.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Scenes.Tournament;

public static class TournamentScene
{
    public const string Name = SceneNames.Tournament;

    public static void Build(Scene scene) => MatchSceneBuilder.Build(scene);
}

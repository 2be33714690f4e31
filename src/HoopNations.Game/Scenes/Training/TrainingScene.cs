// The training court: three players of the human team, no opponents, and
// hint zones that show what to press where. A ball that leaves the court
// restarts the scene. The pause menu restarts the court or leaves it.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Figure;
using HoopNations.Game.Match;
using HoopNations.Game.Scenes.Court;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Scenes.Training;

public static class TrainingScene
{
    public const string Name = SceneNames.Training;

    static readonly ImmutableArray<(string Name, Vector3 At, Player.TypePlayer Type)> Squad =
    [
        ("Rivera", new Vector3(-3.2f, 0, -2.5f), Player.TypePlayer.POINTGUARD),
        ("Okafor", new Vector3(3.4f, 0, -1.5f), Player.TypePlayer.SMALLFORWARD),
        ("Lindqvist", new Vector3(0.2f, 0, -6.5f), Player.TypePlayer.CENTER),
    ];

    public static void Build(Scene scene)
    {
        var court = CourtScene.Build(scene, new Vector3(0.3f, 1.4f, 0.8f));
        court.Hud.HomeName.Content = "TRAINING";
        court.Hud.AwayName.Content = "";
        court.Hud.AwayScore.SceneObject.SwitchOn(false);
        court.Hud.HomeScore.SceneObject.SwitchOn(false);
        court.Hud.HomeFlag.SceneObject.Parent?.SwitchOn(false);
        court.Hud.AwayFlag.SceneObject.Parent?.SwitchOn(false);
        HintZones.Build(scene, court.Hud.Canvas);
        MatchMenus.BuildForTraining(scene, court, LoadingOverlay.Build(scene));

        var team = scene.CreateObject("TrainingTeam");
        for (int i = 0; i < Squad.Length; i++)
        {
            var look = FigureLook.Default with
            {
                Shirt = new Rgba(24, 96, 200), Shorts = new Rgba(18, 70, 160), Trim = new Rgba(255, 210, 60), Number = 4 + i * 7,
                Skin = i switch { 0 => new Rgba(196, 140, 100), 1 => new Rgba(110, 72, 50), _ => new Rgba(232, 190, 160) },
            };
            TeamBuilder.BuildPlayer(court, team, Squad[i].Name, MatchTags.PlayerTeam, Squad[i].At, facesPositiveZ: true, look, court.HumanTarget.Target, Squad[i].Type);
        }
    }
}

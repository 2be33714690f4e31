// The training court: three players of the human team, no opponents, and
// hint zones that show what to press where. A ball that leaves the court
// restarts the scene. The pause menu restarts the court or leaves it.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Figure;
using HoopNations.Game.Frontend;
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

    // The basket pop-up in the middle of the picture, the running count where the away name would be.
    static void BuildScore(Scene scene, CourtParts court)
    {
        var popUp = UiParts.Widget(scene, court.Hud.Canvas, "BasketPopUp", new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(220, 100));
        var text = UiParts.Label(scene, popUp, "BasketPopUpText", Vector2.Zero, new Vector2(220, 100), "+2", 72, new Rgba(255, 214, 40));
        court.Hud.AwayName.Content = "POINTS 0";
        court.Scene.CreateObject("TrainingScore").Add<TrainingScore>(t =>
        {
            t.InGame = court.Referee;
            t.PopUp = popUp;
            t.PopUpText = text;
            t.Count = court.Hud.AwayName;
        });
    }

    public static void Build(Scene scene)
    {
        var court = CourtScene.Build(scene, new Vector3(0.3f, 1.4f, 0.8f));
        court.Hud.HomeName.Content = "TRAINING";
        court.Hud.AwayScore.SceneObject.SwitchOn(false);
        court.Hud.HomeScore.SceneObject.SwitchOn(false);
        court.Hud.HomeFlag.SceneObject.Parent?.SwitchOn(false);
        court.Hud.AwayFlag.SceneObject.Parent?.SwitchOn(false);
        HintZones.Build(scene, court.Hud.Canvas);
        BuildScore(scene, court);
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

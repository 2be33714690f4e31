// Builds a match scene, the same for level mode and the tournament: the court
// with its crowd, one team object per country and side, the match set-up that
// fields two of them, the period banner, the scoreboard wired to the referee,
// the box score kept as the match plays, the in-match dialogs with their
// GameController (and, in the tournament, the points table), the half-time
// camera, the (hidden) loading overlay, and the replay of the last basket.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class MatchSceneBuilder
{
    /// <summary>The ball is dropped at the centre: the first players of both sides race for it.</summary>
    public static readonly Vector3 BallStart = new(0f, 1.4f, 0f);

    public static void Build(Scene scene)
    {
        var court = CourtScene.Build(scene, BallStart);
        TeamObjects.Build(court, StoredPlayerCountry(scene.Settings));
        DifficultyParts.Build(court, Difficulty.ForStored(scene.Settings));

        var hud = court.Hud;
        var scores = new[] { hud.HomeScore, hud.AwayScore };
        hud.ScorePanel.Add<ScoreHUD>(s => s.texts = scores);
        court.Referee.textx = scores;

        var banner = PeriodBanner.Build(scene, hud.Canvas);
        var sounds = court.Sounds;
        var setupObj = scene.CreateObject("GameSetup");
        var setup = setupObj.Add<G_Controller>(g =>
        {
            g.scorerTime = court.Referee.scorerTime;
            g.G_Canvas = hud.Canvas.Get<Canvas>();
            g.roundImages = banner;
            g.sounds = new[] { sounds.FirstHalf, sounds.SecondHalf };
        });
        setupObj.Add<ScoreboardTeams>(t =>
        {
            t.Setup = setup;
            t.HomeName = hud.HomeName;
            t.AwayName = hud.AwayName;
            t.HomeFlag = hud.HomeFlag;
            t.AwayFlag = hud.AwayFlag;
        });

        var box = scene.CreateObject("BoxScore").Add<BoxScoreKeeper>(k => { k.Referee = court.Referee; k.Ball = court.Ball; });

        court.Referee.dumyCamera = HalfTimeCamera.Build(scene, hud);
        var loading = LoadingOverlay.Build(scene);
        var menus = MatchMenus.Build(scene, court, loading, tournament: scene.Name == SceneNames.Tournament, box);
        ReplayParts.Build(scene, court, menus);
    }

    // The player's country as stored for the mode, which decides the opponents' kits; none outside the two match modes.
    static Country? StoredPlayerCountry(SettingsSnapshot store)
    {
        int type = store.Read(StoredKeys.Type);
        (ImmutableArray<string> order, int index) = type switch
        {
            StoredKeys.LevelMode => (StoredKeys.LevelModeCountries, store.Read(StoredKeys.PlayerSelect)),
            StoredKeys.Tournament => (StoredKeys.TournamentCountries, store.Read(StoredKeys.TeamSelect)),
            _ => (ImmutableArray<string>.Empty, -1),
        };
        return index >= 0 && index < order.Length ? Countries.Named(order[index]) : null;
    }
}

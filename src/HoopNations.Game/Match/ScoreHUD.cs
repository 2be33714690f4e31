// The scoreboard: each side's points of this scene plus those stored from the
// earlier periods of the match (this scene's own too, once half time or a tie
// has stored them), written as plain decimal numbers that the end of a match
// reads back.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Match;

public sealed class ScoreHUD : Component, IAfterFrame
{
    public InGameState? inGame;
    public Text[] texts = Array.Empty<Text>();

    int shownLocal = int.MinValue, shownVisiting = int.MinValue;

    protected override void OnStart() => inGame = SceneObject.Scene.FindFirst<InGameState>();

    public void OnAfterFrame()
    {
        if (inGame is null || texts.Length < 2) return;
        var store = Session.Settings;
        int type = store.Read(StoredKeys.Type);
        // Once this scene's points are stored they are counted there, not twice.
        int liveLocal = inGame.ScoresStored ? 0 : inGame.score_local;
        int liveVisiting = inGame.ScoresStored ? 0 : inGame.score_visiting;
        int local, visiting;
        if (type == StoredKeys.LevelMode)
        {
            local = liveLocal + store.Read(StoredKeys.PlayerScore);
            visiting = liveVisiting + store.Read(StoredKeys.VisitingScore);
        }
        else if (type == StoredKeys.Tournament)
        {
            local = liveLocal + store.Read(StoredKeys.TeamScore);
            visiting = liveVisiting + store.Read(StoredKeys.VisitTeamScore);
        }
        else return;
        if (local != shownLocal) { shownLocal = local; texts[0].Content = Session.State<ScoreTexts>().For(local); }
        if (visiting != shownVisiting) { shownVisiting = visiting; texts[1].Content = Session.State<ScoreTexts>().For(visiting); }
    }
}

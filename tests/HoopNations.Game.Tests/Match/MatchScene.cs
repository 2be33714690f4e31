// A real match scene ("Basket_Match" or "Tournament") with a chosen store,
// and the moves the match-end tests make on it: a clock set to a time, the
// live scores, the dialogs as shown.
using HoopNations.Engine.Services;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Match;

sealed class MatchScene
{
    public readonly GameTestSession T;
    public readonly RecordingAnalytics Analytics = new();

    public MatchScene(string scene, params (string Key, int Value)[] settings)
    {
        T = new GameTestSession(scene, 1, settings);
        T.Frames(40);   // past the referee's first 0.5 s
        T.Session.Analytics = Analytics;
    }

    public InGameState Referee => T.Find<InGameState>();
    public GameController Controller => T.Find<GameController>();
    public ScorerTimeHUD Clock => T.Find<ScorerTimeHUD>();
    public int Stored(string key) => T.Session.Settings.Read(key);
    public bool Shown(string dialog) => Controller.IsShown(dialog);

    /// <summary>Open play with the clock at the given match time and these live scores; one frame lets the clock show it.</summary>
    public void At(float seconds, int local = 0, int visiting = 0)
    {
        var r = Referee;
        r.state = InGameState.GameState.PLAYING;
        r.timeToChangeState = -1f;
        r.score_local = local;
        r.score_visiting = visiting;
        Clock.timeMatch = seconds;
        T.Frames(1);
    }
}

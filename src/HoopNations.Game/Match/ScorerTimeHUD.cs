// The match clock: counts match time up while play is open and shows it as
// minutes and seconds, and stands once the period is over. The period-end
// tests read minutes and seconds.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Match;

public sealed class ScorerTimeHUD : Component, IAfterFrame
{
    public float timeMatch;
    public int minutes;
    public int seconds;
    public float TRANSFORM_TIME = 1.0f;
    public InGameState? inGame;

    Text? text;
    ClockTexts? texts;
    int shownMinutes = -1, shownSeconds = -1;

    protected override void OnStart()
    {
        inGame = SceneObject.Scene.FindFirst<InGameState>();
        text = SceneObject.Get<Text>();
        // Looked up once: the session's table sits behind a lock.
        texts = Session.State<ClockTexts>();
    }

    public void OnAfterFrame()
    {
        if (inGame is not null && inGame.state == InGameState.GameState.PLAYING && !inGame.PeriodOver)
            timeMatch += Session.Time.FrameSeconds * TRANSFORM_TIME;
        int c = (int)(timeMatch * 100f);
        minutes = c / 6000;
        seconds = c % 6000 / 100;
        // The text changes once a second; format only then.
        if (text is not null && texts is not null && (minutes != shownMinutes || seconds != shownSeconds))
        {
            shownMinutes = minutes;
            shownSeconds = seconds;
            text.Content = texts.For(minutes, seconds);
        }
    }

    public static string ClockText(int minutes, int seconds) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
}

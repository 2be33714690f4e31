// The clock's texts, made once per game so a running clock allocates nothing
// after its first minutes.
namespace HoopNations.Game.Match;

public sealed class ClockTexts
{
    readonly string?[] texts = new string?[100 * 60];

    // The first ten minutes up front: every period of the game fits in them.
    public ClockTexts()
    {
        for (int i = 0; i < 10 * 60; i++) texts[i] = ScorerTimeHUD.ClockText(i / 60, i % 60);
    }

    public string For(int minutes, int seconds)
    {
        if (minutes < 0 || minutes >= 100 || seconds < 0 || seconds >= 60) return ScorerTimeHUD.ClockText(minutes, seconds);
        int i = minutes * 60 + seconds;
        return texts[i] ??= ScorerTimeHUD.ClockText(minutes, seconds);
    }
}

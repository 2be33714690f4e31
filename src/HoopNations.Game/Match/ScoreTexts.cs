// The texts of scores, made once per game session (held by
// session.State<ScoreTexts>()), so a basket shown on the scoreboard makes no
// new string in the middle of play.
using System.Globalization;

namespace HoopNations.Game.Match;

public sealed class ScoreTexts
{
    readonly string[] texts = new string[300];

    public ScoreTexts()
    {
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
    }

    public string For(int score) => score >= 0 && score < texts.Length ? texts[score] : score.ToString(CultureInfo.InvariantCulture);
}

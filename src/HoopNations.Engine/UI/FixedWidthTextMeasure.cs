// The headless estimate of text size: every character is a fixed fraction of
// the font size wide, every line one font size high. Good enough to align text
// when there is no font to ask.
using System.Numerics;

namespace HoopNations.Engine.UI;

public sealed class FixedWidthTextMeasure : ITextMeasure
{
    public const float CharacterWidth = 0.55f;
    public const float BoldExtra = 0.05f;

    public Vector2 Measure(string text, float fontSizePixels, bool bold)
    {
        int lines = 1, longest = 0, run = 0;
        foreach (char c in text)
        {
            if (c == '\n') { lines++; run = 0; continue; }
            if (++run > longest) longest = run;
        }
        float w = longest * fontSizePixels * (CharacterWidth + (bold ? BoldExtra : 0f));
        return new Vector2(w, lines * fontSizePixels);
    }
}

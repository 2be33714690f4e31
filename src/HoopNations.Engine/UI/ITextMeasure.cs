// Measures text as the host will draw it, so the UI can align it. Sizes are in
// screen pixels; the host's font decides them.
using System.Numerics;

namespace HoopNations.Engine.UI;

public interface ITextMeasure
{
    /// <summary>Width and height of the text drawn at <paramref name="fontSizePixels"/>; lines split at '\n'.</summary>
    Vector2 Measure(string text, float fontSizePixels, bool bold);
}

// Text metrics from the fonts the host draws with, for the interface's
// alignment. Lines split at '\n'; the line height matches TextLayout.
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace HoopNations.Desktop.Text;

/// <summary>
/// Encodes a text to UTF-8 in one reused buffer and has raylib measure each line in place, so calls
/// on one instance must not overlap.
/// </summary>
sealed unsafe class FontTextMeasure : HoopNations.Engine.UI.ITextMeasure
{
    readonly FontSet fonts;
    byte[] scratch = new byte[256];

    public FontTextMeasure(FontSet fonts) => this.fonts = fonts;

    public Vector2 Measure(string text, float fontSizePixels, bool bold)
    {
        if (text.Length == 0 || fontSizePixels <= 0f) return Vector2.Zero;
        var font = fonts.For(fontSizePixels, bold, out float spacing);
        int n = Encoding.UTF8.GetByteCount(text);
        if (scratch.Length < n + 1) scratch = new byte[Math.Max(n + 1, scratch.Length * 2)];
        Encoding.UTF8.GetBytes(text, scratch);
        scratch[n] = 0;
        float widest = 0f;
        int lines = 1;
        fixed (byte* p = scratch)
        {
            int start = 0;
            // Runs to n inclusive so the terminating zero closes the last line: "ab\ncd" has n =
            // 5, closes lines at 2 and 5, and counts 2.
            for (int i = 0; i <= n; i++)
            {
                if (i < n && p[i] != (byte)'\n') continue;
                // raylib reads up to a zero byte, so the line's end is zeroed for the call; an
                // empty line skips it but still adds height.
                byte saved = p[i];
                p[i] = 0;
                if (i > start) widest = MathF.Max(widest, Raylib.MeasureTextEx(font, (sbyte*)(p + start), fontSizePixels, spacing).X);
                p[i] = saved;
                if (i < n) lines++;
                start = i + 1;
            }
        }
        return new Vector2(widest, TextLayout.BlockHeight(fontSizePixels, lines));
    }
}

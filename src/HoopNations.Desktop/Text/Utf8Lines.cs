// A text as null-terminated UTF-8 lines, ready for raylib's byte-pointer
// calls: encoded once per change of the text, then drawn and measured with
// no allocation and no marshalling. The line widths are remembered for the
// font and size they were measured at.
using System.Text;
using Raylib_cs;

namespace HoopNations.Desktop.Text;

sealed unsafe class Utf8Lines
{
    byte[] bytes = new byte[32];
    int[] lineStarts = new int[2];
    float[] lineWidths = new float[2];
    uint measuredTexture;
    float measuredSize = -1f;

    public string? Source { get; private set; }
    public int Version { get; private set; } = int.MinValue;
    public int LineCount { get; private set; }
    /// <summary>Width of the widest line at the last measured size.</summary>
    public float Width { get; private set; }

    /// <summary>Encodes the text unless it is the one encoded last.</summary>
    public void Set(string text, int version)
    {
        if (version == Version && ReferenceEquals(text, Source)) return;
        if (Source is null || !string.Equals(text, Source, StringComparison.Ordinal)) Encode(text);
        Source = text;
        Version = version;
    }

    void Encode(string text)
    {
        int n = Encoding.UTF8.GetByteCount(text);
        if (bytes.Length < n + 1) bytes = new byte[Math.Max(n + 1, bytes.Length * 2)];
        Encoding.UTF8.GetBytes(text, bytes);
        LineCount = 0;
        AddLine(0);
        int w = 0;
        for (int r = 0; r < n; r++)
        {
            byte b = bytes[r];
            if (b == (byte)'\r') continue;
            if (b == (byte)'\n') { bytes[w++] = 0; AddLine(w); continue; }
            bytes[w++] = b;
        }
        bytes[w] = 0;
        measuredSize = -1f;
    }

    void AddLine(int start)
    {
        if (LineCount == lineStarts.Length)
        {
            Array.Resize(ref lineStarts, LineCount * 2);
            Array.Resize(ref lineWidths, LineCount * 2);
        }
        lineStarts[LineCount++] = start;
    }

    /// <summary>Measures every line at this font and size, unless already done.</summary>
    public void Measure(in Font font, float size, float spacing)
    {
        if (measuredSize == size && measuredTexture == font.Texture.Id) return;
        float widest = 0f;
        fixed (byte* p = bytes)
            for (int i = 0; i < LineCount; i++)
            {
                float w = bytes[lineStarts[i]] == 0 ? 0f : Raylib.MeasureTextEx(font, (sbyte*)(p + lineStarts[i]), size, spacing).X;
                lineWidths[i] = w;
                widest = MathF.Max(widest, w);
            }
        Width = widest;
        measuredSize = size;
        measuredTexture = font.Texture.Id;
    }

    public float LineWidth(int line) => lineWidths[line];

    public int LineStart(int line) => lineStarts[line];

    /// <summary>The encoded lines, each ending in a zero byte; pin with fixed to draw.</summary>
    public ReadOnlySpan<byte> Bytes => bytes;
}

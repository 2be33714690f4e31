// A line (or lines) of text in a widget's rectangle. Setting the same string,
// or the same number through SetNumber, changes nothing and allocates nothing;
// Version counts real changes so a host can cache what it built from the text.
using System.Globalization;
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Engine.UI;

public sealed class Text : Widget
{
    string content = "";
    int lastNumber;
    bool hasNumber;

    // Measured size cache: the host's measure is asked only when text or size changes.
    string? measuredFor;
    float measuredPixels;
    bool measuredBold;
    Vector2 measured;

    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (string.Equals(content, value, StringComparison.Ordinal)) return;
            content = value;
            hasNumber = false;
            Version++;
        }
    }

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 24f;
    public Rgba Color { get; set; } = Rgba.White;
    public HorizontalAlign Horizontal { get; set; } = HorizontalAlign.Center;
    public VerticalAlign Vertical { get; set; } = VerticalAlign.Middle;
    public bool Bold { get; set; }
    public bool Outline { get; set; }
    public Rgba OutlineColor { get; set; } = Rgba.Black;
    public int Version { get; private set; }

    /// <summary>Shows a whole number in decimal; no string is made while the number stays the same.</summary>
    public void SetNumber(int value)
    {
        if (hasNumber && value == lastNumber) return;
        Content = value.ToString(CultureInfo.InvariantCulture);
        lastNumber = value;
        hasNumber = true;
    }

    internal Vector2 Measure(ITextMeasure measure, float pixels)
    {
        if (!ReferenceEquals(measuredFor, content) || measuredPixels != pixels || measuredBold != Bold)
        {
            measured = measure.Measure(content, pixels, Bold);
            measuredFor = content;
            measuredPixels = pixels;
            measuredBold = Bold;
        }
        return measured;
    }
}

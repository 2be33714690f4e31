// A bar that shows a value in a range: the fill image's rectangle spans the
// filled fraction of the slider (its right anchor moves). The value is always
// clamped to MinValue..MaxValue.
namespace HoopNations.Engine.UI;

public sealed class Slider : Widget
{
    float min;
    float max = 1f;
    float value;
    WidgetRect? fill;

    public float MinValue { get => min; set { min = value; Value = this.value; } }
    public float MaxValue { get => max; set { max = value; Value = this.value; } }

    public float Value
    {
        get => value;
        set
        {
            float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
            this.value = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
            PlaceFill();
        }
    }

    /// <summary>Where the value lies in the range, 0..1 (0 when the range is empty).</summary>
    public float Fraction => max != min ? Math.Clamp((value - min) / (max - min), 0f, 1f) : 0f;

    /// <summary>The fill image's rectangle; give it a zero Size.X so its anchors alone set its width.</summary>
    public WidgetRect? Fill { get => fill; set { fill = value; PlaceFill(); } }

    void PlaceFill()
    {
        if (fill is null) return;
        fill.AnchorLow = new(0f, fill.AnchorLow.Y);
        fill.AnchorHigh = new(Fraction, fill.AnchorHigh.Y);
    }
}

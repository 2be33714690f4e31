// A picture or a plain coloured rectangle. Drawn colour = Color * Tint (a
// button writes Tint to show its state). An image can block presses so a
// dialog stops them reaching what is behind it.
using HoopNations.Engine.Rendering;

namespace HoopNations.Engine.UI;

public sealed class Image : Widget
{
    /// <summary>None draws a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Multiplied into Color; buttons set it from their state.</summary>
    public Rgba Tint { get; set; } = Rgba.White;
    /// <summary>Presses on this image go no further, even when nothing here takes them.</summary>
    public bool BlocksPointer { get; set; }
    /// <summary>Radius of rounded corners in reference pixels; 0 for square ones.</summary>
    public float CornerRadius { get; set; }

    public Rgba DrawColor => Color * Tint;
}

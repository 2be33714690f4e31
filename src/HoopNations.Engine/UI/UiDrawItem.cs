// One thing for the host to draw over the 3D view, in list order (later items
// on top). All positions are screen pixels, y down, origin top-left.
//
// Quad: the four corners of the widget (rotated with it; a mirrored widget has
//   them mirrored), Color as the tint, and either a Sprite (draw its Source
//   texels of its Texture across the corners, texel top-left at TopLeft) or
//   none (a plain rectangle; CornerRadius in screen pixels rounds it).
//   Rotation (degrees clockwise) is the turn of TopLeft->TopRight, so a host
//   drawing rotated rectangles can use TopLeft as origin, the side lengths as
//   size and Rotation as the angle.
// Text: Text drawn at FontSize pixels with its top-left at TextPosition, turned
//   by Rotation degrees clockwise about that point; Bold, Outline and
//   OutlineColor as set. The corners are those of the text's widget.
// Clipped items are drawn only inside Clip (a scissor rectangle).
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Engine.UI;

public enum UiDrawKind { Quad, Text }

public struct UiDrawItem
{
    public UiDrawKind Kind;
    public Vector2 TopLeft, TopRight, BottomRight, BottomLeft;
    public Rgba Color;
    public bool IsClipped;
    public UiRect Clip;
    /// <summary>Degrees clockwise on screen of the widget's top edge.</summary>
    public float Rotation;

    // Quad
    public Sprite? Sprite;
    public float CornerRadius;

    // Text
    public string? Text;
    /// <summary>Changes when the text's content changes: a cache key for the host, with the widget.</summary>
    public int TextVersion;
    public Text? TextWidget;
    public float FontSize;
    public Vector2 TextPosition;
    public bool Bold;
    public bool Outline;
    public Rgba OutlineColor;
    public HorizontalAlign Horizontal;
    public VerticalAlign Vertical;
}

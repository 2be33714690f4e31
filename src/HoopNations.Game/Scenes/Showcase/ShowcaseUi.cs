// Small builders for the showcase's widgets: an anchored rectangle, a plain
// or pictured image, a text, a labelled button.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Scenes.Showcase;

/// <summary>
/// Builds widgets by layering components on scene objects: Rect and Fill create the object with its
/// WidgetRect, Image and Text add a graphic to an object that already exists, and Label and Button
/// combine these. The methods hold no state and return what they made, so callers can nest further
/// widgets or attach events.
/// </summary>
static class ShowcaseUi
{
    /// <summary>A widget object anchored at one point of its parent, its pivot at <paramref name="pivot"/>.</summary>
    public static SceneObject Rect(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position = default)
    {
        var o = scene.CreateObject(name, parent);
        var r = o.Add<WidgetRect>();
        // Equal anchors tie the widget to a point, so Size is its real size and does not follow
        // the parent's.
        r.SetAnchors(anchor, anchor);
        r.Pivot = pivot;
        r.Size = size;
        r.Position = position;
        return o;
    }

    /// <summary>A widget filling its parent.</summary>
    public static SceneObject Fill(Scene scene, SceneObject parent, string name)
    {
        var o = scene.CreateObject(name, parent);
        o.Add<WidgetRect>().Fill();
        return o;
    }

    public static Image Image(SceneObject o, Rgba color, float cornerRadius = 0f, Sprite? sprite = null) =>
        o.Add<Image>(i => { i.Color = color; i.CornerRadius = cornerRadius; i.Sprite = sprite; });

    /// <summary>
    /// A null colour means white; a struct value such as Rgba.White cannot be a default argument.
    /// </summary>
    public static Text Text(SceneObject o, string content, float size, bool bold = false, HorizontalAlign h = HorizontalAlign.Center, bool outline = false, Rgba? color = null) =>
        o.Add<Text>(t =>
        {
            t.Content = content;
            t.FontSize = size;
            t.Bold = bold;
            t.Horizontal = h;
            t.Outline = outline;
            t.Color = color ?? Rgba.White;
        });

    /// <summary>
    /// Puts the text on a child of its own that fills the parent, so the parent can carry an image
    /// as well. The child is named after the content, so later changes to the text do not rename
    /// it.
    /// </summary>
    public static Text Label(Scene scene, SceneObject parent, string content, float size, bool bold = false, HorizontalAlign h = HorizontalAlign.Center, Rgba? color = null) =>
        Text(Fill(scene, parent, content), content, size, bold, h, color: color);

    /// <summary>
    /// The background and the Button sit on the same object, with the caption on a child above
    /// them. The label comes out separately for callers that change it later.
    /// </summary>
    public static Button Button(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position, Rgba color, string label, float labelSize, float cornerRadius, out Text text)
    {
        var o = Rect(scene, parent, name, anchor, pivot, size, position);
        Image(o, color, cornerRadius);
        var b = o.Add<Button>();
        text = Label(scene, o, label, labelSize, bold: true);
        return b;
    }
}

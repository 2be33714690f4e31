// Small helpers for the widgets the court scenes put on the screen.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Scenes.Court;

/// <summary>
/// Makes screen widgets and text labels for the scenes' interfaces; Label goes through Widget and
/// fixes the anchor at the parent's centre, so its position is an offset from there.
/// </summary>
public static class UiParts
{
    public static SceneObject Widget(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        o.Add<WidgetRect>(r => { r.SetAnchors(anchor, anchor); r.Pivot = new Vector2(0.5f, 0.5f); r.Size = size; r.Position = position; });
        return o;
    }

    public static Text Label(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size, string content, float fontSize, Rgba color)
    {
        var o = Widget(scene, parent, name, new Vector2(0.5f, 0.5f), position, size);
        // Text is bold with a dark outline here; a caller that wants it plain clears Outline on
        // the returned Text.
        return o.Add<Text>(t => { t.Content = content; t.FontSize = fontSize; t.Color = color; t.Bold = true; t.Outline = true; t.OutlineColor = new Rgba(10, 14, 40); });
    }
}

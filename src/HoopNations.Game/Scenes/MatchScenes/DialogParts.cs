// The pieces every in-match dialog is made of, in the look of the HUD and the
// period banner: a dimmed screen, a dark rounded panel under a blue ribbon
// with the title, rounded buttons, and flag holders with one flag per team
// number.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

static class DialogParts
{
    // Opaque: dialogs stack (the points table over a result), and the one below must not show through.
    public static readonly Rgba Panel = new(12, 16, 28, 255);
    public static readonly Rgba Accent = new(255, 200, 40);
    public static readonly Rgba Ink = new(230, 232, 240);
    public static readonly Rgba Blue = new(40, 120, 220), Orange = new(230, 90, 30), Grey = new(70, 78, 98);
    public static readonly Rgba Gold = new(255, 204, 60);

    /// <summary>A dialog switched off: a dim layer over the whole screen that keeps presses from the HUD, and its centred panel.</summary>
    public static SceneObject Dialog(Scene scene, SceneObject parent, string name, string title, Vector2 size, Sprite ribbon, out SceneObject panel)
    {
        var root = scene.CreateObject(name, parent);
        root.Add<WidgetRect>(r => r.Fill());
        var dim = root.Add<Image>(i => { i.Color = new Rgba(4, 6, 14, DialogCover.Dimmed); i.BlocksPointer = true; });
        root.Add<DialogCover>(c => c.Dim = dim);
        panel = UiParts.Widget(scene, root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, -10), size);
        panel.Add<Image>(i => { i.Color = Panel; i.CornerRadius = 26; });
        var edge = UiParts.Widget(scene, panel, "Edge", new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(10, 10));
        edge.Add<Image>(i => { i.Color = new Rgba(46, 98, 210, 40); i.CornerRadius = 22; });
        var band = UiParts.Widget(scene, panel, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(MathF.Min(size.X + 60, 620), 92));
        band.Add<Image>(i => i.Sprite = ribbon);
        UiParts.Label(scene, band, "Title", new Vector2(0, 2), new Vector2(520, 60), title, 40, new Rgba(255, 236, 170));
        root.SwitchOn(false);
        return root;
    }

    /// <summary>A line under a dialog's text that shows for a while when something could not be done.</summary>
    public static Frontend.NoticeLine Notice(Scene scene, SceneObject panel, Vector2 at)
    {
        var text = UiParts.Label(scene, panel, "Notice", at, new Vector2(520, 30), "", 18, Accent);
        text.Outline = false;
        var notice = text.SceneObject.Add<Frontend.NoticeLine>(n => n.Line = text);
        text.SceneObject.SwitchOn(false);
        return notice;
    }

    public static Text Line(Scene scene, SceneObject parent, Vector2 at, string content, float size = 24) =>
        UiParts.Label(scene, parent, "Line", at, new Vector2(520, 40), content, size, Ink);

    public static Button Button(Scene scene, SceneObject parent, string label, Vector2 at, Rgba color, Action click, float width = 170)
    {
        var o = UiParts.Widget(scene, parent, label + "Button", new Vector2(0.5f, 0.5f), at, new Vector2(width, 58));
        var img = o.Add<Image>(i => { i.Color = color; i.CornerRadius = 16; });
        var b = o.Add<Button>(b => b.TargetImage = img);
        b.AddClick(click);
        UiParts.Label(scene, o, "Label", Vector2.Zero, new Vector2(width, 40), label, 24, Rgba.White);
        return b;
    }

    /// <summary>A row of buttons centred under the panel's middle, left to right.</summary>
    public static Button[] Buttons(Scene scene, SceneObject panel, float y, params (string Label, Rgba Color, Action Click)[] buttons)
    {
        const float Gap = 190;
        float x = -(buttons.Length - 1) * Gap / 2;
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++, x += Gap) made[i] = Button(scene, panel, buttons[i].Label, new Vector2(x, y), buttons[i].Color, buttons[i].Click);
        return made;
    }

    /// <summary>Marks the button Escape and the pad's back press, and the one the focus lands on first.</summary>
    public static void Keys(Button back, Button first)
    {
        back.ActsAsBack = true;
        first.FocusFirst = true;
    }

    /// <summary>
    /// A flag holder: one child per team number (in the given country order, all off) over the holder's
    /// own image, a gold frame that marks the player's team and starts as given.
    /// </summary>
    public static SceneObject FlagHolder(Scene scene, SceneObject parent, string name, Vector2 at, IReadOnlyList<string> order, FlagSprites flags, bool marked, float height = 70)
    {
        var size = new Vector2(height * 1.5f, height);
        var back = UiParts.Widget(scene, parent, name + "Back", new Vector2(0.5f, 0.5f), at, size + new Vector2(6, 6));
        back.Add<Image>(i => { i.Color = new Rgba(0, 0, 0, 200); i.CornerRadius = 5; });
        var holder = UiParts.Widget(scene, parent, name, new Vector2(0.5f, 0.5f), at, size + new Vector2(12, 12));
        holder.Add<Image>(i => { i.Color = Gold; i.CornerRadius = 7; }).Enabled = marked;
        for (int t = 0; t < order.Count; t++)
        {
            var country = Countries.Named(order[t]);
            var flag = UiParts.Widget(scene, holder, order[t], new Vector2(0.5f, 0.5f), Vector2.Zero, size);
            flag.Add<Image>(i => i.Sprite = country is null ? null : flags.For(country));
            flag.SwitchOn(false);
        }
        return holder;
    }

    /// <summary>The mark of the player's team beside a flag holder: a gold badge at its top right corner, not a frame like the focus ring.</summary>
    public static void ChosenBadge(Scene scene, SceneObject parent, string name, Vector2 at, float height = 70)
    {
        var badge = UiParts.Widget(scene, parent, name + "Chosen", new Vector2(0.5f, 0.5f), at + new Vector2(height * 0.75f, height * 0.5f), new Vector2(26, 26));
        badge.Add<Image>(i => { i.Color = Gold; i.CornerRadius = 13; });
        UiParts.Widget(scene, badge, "Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10)).Add<Image>(i => { i.Color = Panel; i.CornerRadius = 5; });
    }
}

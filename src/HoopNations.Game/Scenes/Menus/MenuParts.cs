// What every front-end screen is made of, in the look of the match HUD and
// dialogs: the arena seen from the stands behind a dark veil, a blue ribbon
// with the screen's title, dark rounded panels, rounded buttons (orange for
// the way forward, blue for choices, grey for the way back), flag buttons
// with a gold selection frame, and the loading overlay.
using System.Numerics;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Ads;
using HoopNations.Game.Content.Court;
using HoopNations.Game.Content.Sounds;
using HoopNations.Game.Frontend;
using HoopNations.Game.Scenes.Court;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Scenes.Menus;

public static class MenuParts
{
    public static readonly Rgba Panel = DialogParts.Panel, Accent = DialogParts.Accent, Ink = DialogParts.Ink;
    public static readonly Rgba Blue = DialogParts.Blue, Orange = DialogParts.Orange, Grey = DialogParts.Grey, Gold = DialogParts.Gold;
    public static readonly Rgba Muted = new(160, 170, 196);
    public const int ScreenSort = 0, DialogSort = 50, TopSort = 200;

    /// <summary>The arena behind the menus, seen from the given point; the camera is the main one and carries the audio source.</summary>
    public static Camera Arena(Scene scene, Vector3 eye, Vector3 target, float fieldOfView = 45f)
    {
        var assets = scene.Session.State<CourtAssets>().Get();
        var court = CourtBuilder.Build(scene, assets);
        HoopBuilder.Build(scene, court, assets, +1, "MenuRing");
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = eye;
        cameraObject.Transform.LookAt(target);
        cameraObject.Add<AudioSource>();
        return cameraObject.Add<Camera>(c =>
        {
            c.IsMain = true;
            c.FieldOfView = fieldOfView;
            c.Near = 0.2f;
            c.Far = 200f;
            c.Background = new Rgba(18, 20, 30);
            c.LightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.25f));
            c.Ambient = new Rgba(120, 120, 132);
        });
    }

    public static GameSounds Sounds(Scene scene) => scene.Session.State<GameSounds>();

    /// <summary>A screen-wide canvas with a veil that darkens the arena towards the bottom, and the screen's advertising.</summary>
    public static SceneObject Screen(Scene scene, string name = "Canvas", byte veil = 150)
    {
        var root = CanvasRoot(scene, name, ScreenSort);
        var shade = UiParts.Widget(scene, root, "Veil", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        shade.Get<WidgetRect>()!.Fill();
        shade.Add<Image>(i => i.Color = new Rgba(6, 10, 24, veil));
        AdPlacement.Menu(scene, root);
        return root;
    }

    public static SceneObject CanvasRoot(Scene scene, string name, int sortOrder)
    {
        var root = scene.CreateObject(name);
        root.Add<WidgetRect>(r => r.Fill());
        // The whole 1280x720 layout always fits: a window shorter than 16:9 (a taskbar's worth) widens the
        // sides instead of cutting the bottom row of buttons off.
        root.Add<Canvas>(c => { c.SortOrder = sortOrder; c.Scaling = CanvasScaling.FitInside; });
        return root;
    }

    /// <summary>The screen's title on the blue ribbon at the top, and a line under it.</summary>
    public static Text Title(Scene scene, SceneObject canvas, string title, string subtitle)
    {
        var band = UiParts.Widget(scene, canvas, "TitleRibbon", new Vector2(0.5f, 1f), new Vector2(0, -58), new Vector2(620, 88));
        band.Add<Image>(i => i.Sprite = Ribbon(scene));
        UiParts.Label(scene, band, "Title", new Vector2(0, 2), new Vector2(540, 56), title, 38, new Rgba(255, 236, 170));
        return UiParts.Label(scene, canvas, "Subtitle", new Vector2(0, 360 - 122), new Vector2(900, 34), subtitle, 22, Ink);
    }

    public static Sprite Ribbon(Scene scene) => scene.Session.State<MenuPictures>().Ribbon;

    /// <summary>A dark rounded panel centred on a point of its parent.</summary>
    public static SceneObject PanelAt(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var panel = UiParts.Widget(scene, parent, name, anchor ?? new Vector2(0.5f, 0.5f), at, size);
        panel.Add<Image>(i => { i.Color = Panel; i.CornerRadius = 22; });
        var edge = UiParts.Widget(scene, panel, "Edge", new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(8, 8));
        edge.Add<Image>(i => { i.Color = new Rgba(46, 98, 210, 40); i.CornerRadius = 19; });
        return panel;
    }

    /// <summary>A rounded button with a centred label; every click plays nothing by itself (the bound operations do).</summary>
    public static Button Button(Scene scene, SceneObject parent, string name, string label, Vector2 at, Vector2 size, Rgba color, float fontSize = 26, Vector2? anchor = null)
    {
        var o = UiParts.Widget(scene, parent, name, anchor ?? new Vector2(0.5f, 0.5f), at, size);
        var img = o.Add<Image>(i => { i.Color = color; i.CornerRadius = MathF.Min(18, size.Y / 3); });
        var b = o.Add<Button>(b => b.TargetImage = img);
        UiParts.Label(scene, o, "Label", Vector2.Zero, size - new Vector2(8, 4), label, fontSize, Rgba.White);
        return b;
    }

    /// <summary>The screen's way back, at the top left; Escape and the pad's back button press it.</summary>
    public static Button BackButton(Scene scene, SceneObject canvas, string label = "BACK")
    {
        var b = Button(scene, canvas, "BackButton", "< " + label, new Vector2(110, -58), new Vector2(170, 56), Grey, 24, new Vector2(0f, 1f));
        b.ActsAsBack = true;
        return b;
    }

    /// <summary>A small caption over a panel's content.</summary>
    public static Text Caption(Scene scene, SceneObject parent, Vector2 at, string content, float size = 24, Rgba? color = null) =>
        UiParts.Label(scene, parent, "Caption", at, new Vector2(520, 36), content, size, color ?? Accent);

    /// <summary>
    /// A flag button: the flag on a dark plate, the country's name under it, and a gold badge at its top
    /// right corner (child "Pointer", off) that marks the choice.
    /// </summary>
    public static Button FlagButton(Scene scene, SceneObject parent, string name, Vector2 at, Sprite flag, string country, out Image pointer, float height = 66)
    {
        var size = new Vector2(height * 1.5f, height);
        var o = UiParts.Widget(scene, parent, name, new Vector2(0.5f, 0.5f), at, size + new Vector2(22, 50));
        var plate = o.Add<Image>(i => { i.Color = new Rgba(26, 32, 52); i.CornerRadius = 12; });
        var b = o.Add<Button>(b => b.TargetImage = plate);
        var back = UiParts.Widget(scene, o, "FlagEdge", new Vector2(0.5f, 0.5f), new Vector2(0, 10), size + new Vector2(4, 4));
        back.Add<Image>(i => { i.Color = new Rgba(0, 0, 0, 200); i.CornerRadius = 4; });
        var picture = UiParts.Widget(scene, o, "Flag", new Vector2(0.5f, 0.5f), new Vector2(0, 10), size);
        // The button's state shows on the flag itself: a team that cannot be picked now is faded.
        b.TargetImage = picture.Add<Image>(i => i.Sprite = flag);
        b.DisabledTint = new Rgba(110, 110, 110, 90);
        UiParts.Label(scene, o, "Name", new Vector2(0, -(size.Y / 2) - 4), new Vector2(size.X + 20, 24), country, 17, Ink);
        pointer = ChosenBadge(scene, o, "Pointer", new Vector2(1f, 1f), new Vector2(-4, -4));
        pointer.SceneObject.SwitchOn(false);
        return b;
    }

    /// <summary>
    /// The mark of a choice: a filled gold badge at a corner, so it never reads as the focus ring (a frame
    /// all round) that shows where the arrows are.
    /// </summary>
    public static Image ChosenBadge(Scene scene, SceneObject parent, string name, Vector2 corner, Vector2 at)
    {
        var badge = UiParts.Widget(scene, parent, name, corner, at, new Vector2(30, 30));
        var image = badge.Add<Image>(i => { i.Color = Gold; i.CornerRadius = 15; });
        var dot = UiParts.Widget(scene, badge, "Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12, 12));
        dot.Add<Image>(i => { i.Color = new Rgba(26, 32, 52); i.CornerRadius = 6; });
        return image;
    }

    /// <summary>The loading overlay of the match scenes (a spinning ball), above every screen canvas.</summary>
    public static SceneObject Loading(Scene scene) => LoadingOverlay.Build(scene);

    /// <summary>A hint line at the bottom of the screen.</summary>
    public static Text Hint(Scene scene, SceneObject canvas, string content)
    {
        var bar = UiParts.Widget(scene, canvas, "HintBar", new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(900, 36));
        bar.Add<Image>(i => { i.Color = new Rgba(10, 14, 28, 190); i.CornerRadius = 12; });
        var t = UiParts.Label(scene, bar, "Hint", Vector2.Zero, new Vector2(880, 30), content, 18, Muted);
        t.Outline = false;
        return t;
    }

    /// <summary>A line to the player on a dark plate, off until something is to be said (NoticeLine.Show).</summary>
    public static NoticeLine Notice(Scene scene, SceneObject canvas, string name, Vector2 at, float width = 620)
    {
        var plate = UiParts.Widget(scene, canvas, name, new Vector2(0.5f, 0f), at, new Vector2(width, 38));
        plate.Add<Image>(i => { i.Color = new Rgba(10, 14, 28, 235); i.CornerRadius = 12; });
        var text = UiParts.Label(scene, plate, "Line", Vector2.Zero, new Vector2(width - 20, 30), "", 20, Accent);
        text.Outline = false;
        var notice = plate.Add<NoticeLine>(n => n.Line = text);
        plate.SwitchOn(false);
        return notice;
    }

    /// <summary>A match dialog's look on a canvas of its own, switched off: a dim layer that keeps presses from the menu, and the panel under the ribbon.</summary>
    public static SceneObject Dialog(Scene scene, string name, string title, Vector2 size, int sortOrder, out SceneObject panel)
    {
        var canvas = CanvasRoot(scene, name + "Canvas", sortOrder);
        return DialogParts.Dialog(scene, canvas, name, title, size, Ribbon(scene), out panel);
    }
}

/// <summary>Pictures the menus share, painted once per game session.</summary>
public sealed class MenuPictures
{
    readonly Lazy<Sprite> ribbon = new(() => new Sprite(BannerPictures.Ribbon()));
    readonly Lazy<Sprite> ball = new(() => new Sprite(BannerPictures.Basketball(128)));
    public Sprite Ribbon => ribbon.Value;
    public Sprite Ball => ball.Value;
}

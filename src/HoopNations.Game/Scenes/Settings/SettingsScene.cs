// The settings screen: one panel with a row per option and one to reset the
// game's progress (label on the left, its control on the right), and Back
// under it; resetting asks its question first. Every control is a plain button, so the mouse, the keyboard and
// the pad reach it the same way.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Ads;
using HoopNations.Game.Content.Sounds;
using HoopNations.Game.Options;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.Settings;

/// <summary>
/// Builds the whole screen in one pass and leaves its behaviour to a SettingsMenu component. Build
/// creates that menu early, because each control is made with one of the menu's handlers as its
/// click action; the labels that show values go back to the menu through its Text properties. Row,
/// Control and Answer only lay out widgets and neither read nor store an option. The reset question
/// is built with the rest but switched off, and the menu keeps its root.
/// </summary>
public static class SettingsScene
{
    public const string Name = SceneNames.Settings;

    static readonly Rgba Panel = new(12, 16, 28, 236), Ink = new(230, 232, 240), Title = new(255, 236, 170);
    static readonly Rgba Blue = new(40, 120, 220), Grey = new(70, 78, 98), Red = new(190, 50, 50);

    public static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").Add<Camera>(c => { c.IsMain = true; c.Background = new Rgba(22, 30, 52); });
        var canvas = scene.CreateObject("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<WidgetRect>(r => r.Fill());

        // Lives on an object of its own, outside the canvas. It has to exist before the first
        // Control call, since handlers passed there, such as menu.OnVolumeDown, are bound to this
        // instance.
        var menu = scene.CreateObject("Settings").Add<SettingsMenu>(m => m.ClickSound = scene.Session.State<GameSounds>().Click);
        var panel = UiParts.Widget(scene, canvas, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(640, 690));
        panel.Add<Image>(i => { i.Color = Panel; i.CornerRadius = 26; });
        UiParts.Label(scene, panel, "Title", new Vector2(0, 300), new Vector2(520, 60), "Settings", 44, Title);

        // Rows closer than the 80 they had with five, so seven fit the 720-high layout.
        const float RowStep = 68;
        // Row centres run 222, 154, 86, 18, -50, -118, -186. Controls are 58 high, so a step of 68
        // leaves 10 between them; the last row ends at -215 and the Back button starts at -256, so
        // an eighth row would run into it.
        float y = 222;
        Row(scene, panel, "Volume", y);
        Control(scene, panel, "VolumeDown", new Vector2(70, y), 64, "-", menu.OnVolumeDown);
        // Volume has two buttons, so its value needs a label between them: it fills 110 to 210,
        // while the buttons end at 102 and begin again at 218.
        menu.VolumeText = UiParts.Label(scene, panel, "VolumeValue", new Vector2(160, y), new Vector2(100, 40), "", 28, Ink);
        Control(scene, panel, "VolumeUp", new Vector2(250, y), 64, "+", menu.OnVolumeUp);
        y -= RowStep;
        Row(scene, panel, "Sound effects", y);
        // The caption is empty here because the returned label is handed to the menu, which owns
        // the text. The option rows below work the same way.
        menu.EffectsText = Control(scene, panel, "Effects", new Vector2(160, y), 200, "", menu.OnEffects);
        y -= RowStep;
        Row(scene, panel, "Fullscreen", y);
        menu.FullscreenText = Control(scene, panel, "Fullscreen", new Vector2(160, y), 200, "", menu.OnFullscreen);
        y -= RowStep;
        Row(scene, panel, "Vsync", y);
        menu.VsyncText = Control(scene, panel, "Vsync", new Vector2(160, y), 200, "", menu.OnVsync);
        y -= RowStep;
        Row(scene, panel, "Frame cap", y);
        menu.FrameCapText = Control(scene, panel, "FrameCap", new Vector2(160, y), 200, "", menu.OnFrameCap);
        y -= RowStep;
        Row(scene, panel, "Render scale", y);
        menu.RenderScaleText = Control(scene, panel, "RenderScale", new Vector2(160, y), 200, "", menu.OnRenderScale);
        y -= RowStep;
        Row(scene, panel, "Progress", y);
        // Unlike the option rows, this button starts with a caption, and it passes Red to replace
        // Control's default blue.
        menu.ResetText = Control(scene, panel, "ResetProgress", new Vector2(160, y), 200, SettingsMenu.ResetLabel, menu.OnResetProgress, Red);

        var back = UiParts.Widget(scene, panel, "BackButton", new Vector2(0.5f, 0.5f), new Vector2(0, -285), new Vector2(200, 58));
        var backImage = back.Add<Image>(i => { i.Color = Grey; i.CornerRadius = 16; });
        back.Add<Button>(b => { b.TargetImage = backImage; b.ActsAsBack = true; }).AddClick(menu.OnBack);
        UiParts.Label(scene, back, "Label", Vector2.Zero, new Vector2(200, 40), "Back", 26, Rgba.White);

        menu.Clearer = menu.SceneObject.Add<S_AdsOnClick>();
        // Needs the finished menu, whose handlers its answers call. Its parent is the canvas, not
        // the panel, so its veil is not confined to the panel's 640 by 690.
        menu.ResetQuestion = ResetQuestion(scene, canvas, menu);
        // The panel fills the screen: no banner over its Back button.
        AdPlacement.Settings(scene);
        AdPlacement.OnShow(canvas, S_AdsOnEnable.Interstitial_Ads.Nill, S_AdsOnEnable.Banner_Ad.Hide);
    }

    // Asked before anything is deleted; Keep is the back button and has the focus first.
    static SceneObject ResetQuestion(Scene scene, SceneObject canvas, SettingsMenu menu)
    {
        var root = scene.CreateObject("ResetQuestion", canvas);
        root.Add<WidgetRect>(r => r.Fill());
        // The veil takes the pointer, so the settings underneath cannot be clicked while the
        // question is open. It sits on the root and therefore comes and goes with the question.
        root.Add<Image>(i => { i.Color = new Rgba(4, 6, 14, 190); i.BlocksPointer = true; });
        var box = UiParts.Widget(scene, root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300));
        box.Add<Image>(i => { i.Color = new Rgba(16, 22, 40); i.CornerRadius = 24; });
        UiParts.Label(scene, box, "Question", new Vector2(0, 95), new Vector2(540, 50), "Reset all progress?", 36, Title);
        UiParts.Label(scene, box, "Line1", new Vector2(0, 35), new Vector2(560, 30), "Unlocked levels, chosen teams and the tournament", 21, Ink).Outline = false;
        UiParts.Label(scene, box, "Line2", new Vector2(0, 5), new Vector2(560, 30), "standing are deleted. Your options stay.", 21, Ink).Outline = false;
        Answer(scene, box, "ResetYes", "Reset", new Vector2(-120, -85), Red, menu.OnResetConfirmed, back: false);
        Answer(scene, box, "ResetNo", "Keep", new Vector2(120, -85), Grey, menu.OnResetKept, back: true);
        // Switching the root off hides the veil, box and answers together, so the menu needs only
        // this one object to show or hide them.
        root.SwitchOn(false);
        return root;
    }

    static void Answer(Scene scene, SceneObject box, string name, string label, Vector2 at, Rgba colour, Action click, bool back)
    {
        var o = UiParts.Widget(scene, box, name + "Button", new Vector2(0.5f, 0.5f), at, new Vector2(200, 58));
        var image = o.Add<Image>(i => { i.Color = colour; i.CornerRadius = 16; });
        // One flag drives both back and first focus, so exactly one answer should pass true; here
        // that is Keep.
        o.Add<Button>(b => { b.TargetImage = image; b.ActsAsBack = back; b.FocusFirst = back; }).AddClick(click);
        UiParts.Label(scene, o, "Label", Vector2.Zero, new Vector2(200, 40), label, 26, Rgba.White);
    }

    static void Row(Scene scene, SceneObject panel, string label, float y)
    {
        var text = UiParts.Label(scene, panel, label + "Label", new Vector2(-150, y), new Vector2(280, 40), label, 28, Ink);
        text.Horizontal = HorizontalAlign.Left;
    }

    /// <summary>A button with its own label; returns the label, which shows the option's value.</summary>
    static Text Control(Scene scene, SceneObject panel, string name, Vector2 at, float width, string label, Action click, Rgba? colour = null)
    {
        var o = UiParts.Widget(scene, panel, name + "Button", new Vector2(0.5f, 0.5f), at, new Vector2(width, 58));
        var image = o.Add<Image>(i => { i.Color = colour ?? Blue; i.CornerRadius = 16; });
        o.Add<Button>(b => b.TargetImage = image).AddClick(click);
        return UiParts.Label(scene, o, "Label", Vector2.Zero, new Vector2(width, 40), label, 28, Rgba.White);
    }
}

// The settings screen: one panel with a row per option and one to reset the
// game's progress (label on the left, its control on the right), and Back
// under it. Every control is a plain button, so the mouse, the keyboard and
// the pad reach it the same way.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Sounds;
using HoopNations.Game.Options;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.Settings;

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

        var menu = scene.CreateObject("Settings").Add<SettingsMenu>(m => m.clickSound = scene.Session.State<GameSounds>().Click);
        var panel = UiParts.Widget(scene, canvas, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(640, 600));
        panel.Add<Image>(i => { i.Color = Panel; i.CornerRadius = 26; });
        UiParts.Label(scene, panel, "Title", new Vector2(0, 250), new Vector2(520, 60), "Settings", 44, Title);

        float y = 160;
        Row(scene, panel, "Volume", y);
        Control(scene, panel, "VolumeDown", new Vector2(70, y), 64, "-", menu.OnVolumeDown);
        menu.volumeText = UiParts.Label(scene, panel, "VolumeValue", new Vector2(160, y), new Vector2(100, 40), "", 28, Ink);
        Control(scene, panel, "VolumeUp", new Vector2(250, y), 64, "+", menu.OnVolumeUp);
        y -= 80;
        Row(scene, panel, "Sound effects", y);
        menu.effectsText = Control(scene, panel, "Effects", new Vector2(160, y), 200, "", menu.OnEffects);
        y -= 80;
        Row(scene, panel, "Fullscreen", y);
        menu.fullscreenText = Control(scene, panel, "Fullscreen", new Vector2(160, y), 200, "", menu.OnFullscreen);
        y -= 80;
        Row(scene, panel, "Render scale", y);
        menu.renderScaleText = Control(scene, panel, "RenderScale", new Vector2(160, y), 200, "", menu.OnRenderScale);
        y -= 80;
        Row(scene, panel, "Progress", y);
        menu.resetText = Control(scene, panel, "ResetProgress", new Vector2(160, y), 200, SettingsMenu.ResetLabel, menu.OnResetProgress, Red);

        var back = UiParts.Widget(scene, panel, "BackButton", new Vector2(0.5f, 0.5f), new Vector2(0, -240), new Vector2(200, 58));
        var backImage = back.Add<Image>(i => { i.Color = Grey; i.CornerRadius = 16; });
        back.Add<Button>(b => { b.TargetImage = backImage; b.ActsAsBack = true; }).AddClick(menu.OnBack);
        UiParts.Label(scene, back, "Label", Vector2.Zero, new Vector2(200, 40), "Back", 26, Rgba.White);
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

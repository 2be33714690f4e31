// What a match scene needs to show its last basket again: the recorder of
// the moving things, the prompt under the scoreboard that offers the replay
// (where the throw-in prompt shows, which is never up at the same time), and
// an overlay above the court's interface and below the dialogs: the "REPLAY"
// ribbon, which skips the rest when pressed, over a clear cover that keeps
// presses off the court's buttons while the match stands still.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Controls;
using HoopNations.Game.Match.Replay;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class ReplayParts
{
    /// <summary>Above the court's interface (0), below the dialogs.</summary>
    public const int SortOrder = MatchDialogs.SortOrder - 10;
    public const string RibbonTitle = "REPLAY";

    public static LastBasketReplay Build(Scene scene, CourtParts court, GameController controller)
    {
        var o = scene.CreateObject("Replay");
        var recorder = o.Add<ReplayRecorder>(r => { r.Referee = court.Referee; r.Ball = court.Ball; });

        var prompt = UiParts.Widget(scene, court.Hud.Canvas, "ReplayPrompt", new Vector2(0.5f, 1), new Vector2(0, -126), new Vector2(460, 58));
        var promptImage = prompt.Add<Image>(i => { i.Color = new Rgba(150, 24, 30, 225); i.CornerRadius = 14; });
        var promptButton = prompt.Add<Button>(b => b.TargetImage = promptImage);
        var text = UiParts.Label(scene, prompt, "ReplayPromptText", Vector2.Zero, new Vector2(460, 58), ControlHints.Default.Replay.Keyboard, 30, Rgba.White);
        text.SceneObject.Add<DeviceHints>(h => { h.Text = text; h.Words = w => w.Replay; });

        var overlay = scene.CreateObject("ReplayOverlay");
        overlay.Add<Canvas>(c => { c.SortOrder = SortOrder; c.TakesFocus = false; });
        overlay.Add<WidgetRect>(r => r.Fill());
        overlay.Add<Image>(i => { i.Color = new Rgba(0, 0, 0, 0); i.BlocksPointer = true; });
        var ribbon = UiParts.Widget(scene, overlay, "ReplayRibbon", new Vector2(0, 1), new Vector2(138, -44), new Vector2(250, 64));
        var ribbonImage = ribbon.Add<Image>(i => { i.Sprite = scene.Session.State<BannerSprites>().Ribbon; i.Color = new Rgba(255, 120, 110); });
        var ribbonButton = ribbon.Add<Button>(b => b.TargetImage = ribbonImage);
        UiParts.Label(scene, ribbon, "ReplayTitle", new Vector2(0, 2), new Vector2(220, 52), RibbonTitle, 36, new Rgba(255, 244, 220));

        var replay = o.Add<LastBasketReplay>(r =>
        {
            r.Referee = court.Referee;
            r.Recorder = recorder;
            r.Controller = controller;
            r.Prompt = prompt;
            r.Ribbon = overlay;
        });
        promptButton.AddClick(replay.Press);
        ribbonButton.AddClick(replay.Press);
        return replay;
    }
}

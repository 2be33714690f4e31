// The match's on-screen controls and read-outs: the stick, the pass and shoot
// hold buttons, the clock, the scoreboard with both teams' flags, names and
// scores (filled in by the match scenes), and a pause button that the
// scenes bind to their pause menu.
using HoopNations.Game.Controls;
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Scenes.Court;

public sealed record MatchHudParts(SceneObject Canvas, SceneObject Stick, SceneObject PassButton, SceneObject ShootButton, Text Clock, Text HomeScore, Text AwayScore, Text HomeName, Text AwayName,
    Image HomeFlag, Image AwayFlag, SceneObject ScorePanel, SceneObject Hint, SceneObject PauseButton);

public static class MatchHud
{
    static readonly Rgba Panel = new(12, 16, 28, 200);
    static readonly Rgba Accent = new(255, 200, 40);

    public static MatchHudParts Build(Scene scene, SceneObject ball)
    {
        var canvas = scene.CreateObject("HUD");
        // The arrows and the stick steer on this screen; focus belongs to the dialogs above it.
        canvas.Add<Canvas>(c => c.TakesFocus = false);
        canvas.Add<WidgetRect>(r => r.Fill());

        // Stick, bottom left.
        var stickObj = Widget(scene, canvas, "Stick", new Vector2(0, 0), new Vector2(190, 190), new Vector2(260, 260));
        stickObj.Add<Image>(i => { i.Color = new Rgba(255, 255, 255, 40); i.CornerRadius = 130; });
        var knob = Widget(scene, stickObj, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110));
        knob.Add<Image>(i => { i.Color = new Rgba(255, 255, 255, 150); i.CornerRadius = 55; });
        stickObj.Add<OnScreenStick>(s => { s.Radius = 95; s.DeadZone = 0.12f; s.Knob = knob.Get<WidgetRect>(); });

        var pass = scene.CreateObject("PassScript");
        var passScript = pass.Add<Pass_Script>(p => p.sphere = ball);
        var shootScriptObj = scene.CreateObject("ShootScript");
        var shootScript = shootScriptObj.Add<Shoot_Script>(p => p.sphere = ball);

        var passButton = RoundButton(scene, canvas, "PassButton", new Vector2(1, 0), new Vector2(-330, 120), 120, new Rgba(28, 92, 190, 235), w => w.Pass);
        var pb = passButton.Get<Button>()!;
        pb.AddPress(passScript.Pass);
        pb.AddRelease(passScript.cancelPass);

        var shootButton = RoundButton(scene, canvas, "ShootButton", new Vector2(1, 0), new Vector2(-160, 190), 150, new Rgba(230, 90, 30, 230), w => w.Shoot);
        var sb = shootButton.Get<Button>()!;
        sb.AddPress(shootScript.Shoot);
        sb.AddRelease(shootScript.cancelShoot);
        // The keys and the pad press through the same operations, whether or not the buttons are on the screen.
        pass.Add<ButtonPresses>(b => { b.PassScript = passScript; b.ShootScript = shootScript; b.Ball = ball; });

        // Scoreboard, top centre: home flag, name and score, clock, away score, name and flag.
        var board = Widget(scene, canvas, "ScorePanel", new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(720, 64));
        board.Add<Image>(i => { i.Color = Panel; i.CornerRadius = 14; });
        var homeFlag = Flag(scene, board, "HomeFlag", new Vector2(0, 0.5f), new Vector2(40, 0));
        var homeName = Label(scene, board, "HomeName", new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(160, 50), "HOME", 22, Rgba.White);
        var homeScore = Label(scene, board, "HomeScore", new Vector2(0, 0.5f), new Vector2(268, 0), new Vector2(64, 56), "0", 38, Accent);
        var clockBack = Widget(scene, board, "ClockBack", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 50));
        clockBack.Add<Image>(i => { i.Color = new Rgba(0, 0, 0, 160); i.CornerRadius = 10; });
        var clock = Label(scene, clockBack, "Clock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 50), "00:00", 30, Rgba.White);
        clock.SceneObject.Add<ScorerTimeHUD>();
        var awayScore = Label(scene, board, "AwayScore", new Vector2(1, 0.5f), new Vector2(-268, 0), new Vector2(64, 56), "0", 38, Accent);
        var awayName = Label(scene, board, "AwayName", new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(160, 50), "AWAY", 22, Rgba.White);
        var awayFlag = Flag(scene, board, "AwayFlag", new Vector2(1, 0.5f), new Vector2(-40, 0));

        // Pause, top right: two bars on a round button.
        var pause = RoundButton(scene, canvas, "PauseButton", new Vector2(1, 1), new Vector2(-52, -44), 64, Panel, null);
        foreach (float x in new[] { -9f, 9f })
        {
            var bar = Widget(scene, pause, "Bar", new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(9, 28));
            bar.Add<Image>(i => { i.Color = Rgba.White; i.CornerRadius = 2; });
        }

        // The hint bar names the keys of the device used last.
        // Two lines: the keys, and how to take the ball back.
        var hint = Widget(scene, canvas, "ControlsHint", new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(860, 58));
        hint.Add<Image>(i => { i.Color = new Rgba(12, 16, 28, 215); i.CornerRadius = 10; });
        var hintText = Label(scene, hint, "HintText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 58), ControlHints.Default.Match.Keyboard, 18, new Rgba(230, 230, 230));
        hint.Add<DeviceHints>(h => { h.Text = hintText; h.Words = w => w.Match; });
        hint.Add<VersusHints>(h => { h.Text = hintText; h.Shows = VersusHints.Line.Controls; h.Ball = ball.Get<Sphere>(); });

        canvas.Add<TouchControls>(t => t.Controls = new[] { stickObj, passButton, shootButton });

        return new MatchHudParts(canvas, stickObj, passButton, shootButton, clock, homeScore, awayScore, homeName, awayName, homeFlag, awayFlag, board, hint, pause);
    }

    static SceneObject Widget(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiParts.Widget(scene, parent, name, anchor, position, size);

    // A flag in a thin dark frame; its sprite is the country's, set when the teams are known.
    static Image Flag(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var frame = Widget(scene, parent, name + "Frame", anchor, position, new Vector2(52, 36));
        frame.Add<Image>(i => { i.Color = new Rgba(0, 0, 0, 190); i.CornerRadius = 3; });
        var flag = Widget(scene, frame, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 32));
        return flag.Add<Image>();
    }

    static Text Label(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize, Rgba color)
    {
        var o = Widget(scene, parent, name, anchor, position, size);
        return o.Add<Text>(t => { t.Content = content; t.FontSize = fontSize; t.Color = color; t.Bold = true; });
    }

    // A round button; its label, when it has one, adds the key that presses it on the device used last.
    static SceneObject RoundButton(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter, Rgba color, Func<ControlHints, DeviceWords>? label)
    {
        var o = Widget(scene, parent, name, anchor, position, new Vector2(diameter, diameter));
        var img = o.Add<Image>(i => { i.Color = color; i.CornerRadius = diameter / 2; });
        o.Add<Button>(b => b.TargetImage = img);
        if (label is not null)
        {
            var text = Label(scene, o, name + "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter, 40), label(ControlHints.Default).Keyboard, diameter > 130 ? 26 : 22, Rgba.White);
            o.Add<DeviceHints>(h => { h.Text = text; h.Words = label; });
        }
        return o;
    }
}

// The match's on-screen controls and read-outs: the stick, the pass and shoot
// hold buttons, the clock, and (in the match scenes) the scoreboard.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Scenes.Court;

public sealed record MatchHudParts(SceneObject Canvas, SceneObject ShootButton, Text Clock, Text HomeScore, Text AwayScore, Text HomeName, Text AwayName, SceneObject ScorePanel, SceneObject Hint);

public static class MatchHud
{
    static readonly Color32 Panel = new(12, 16, 28, 200);
    static readonly Color32 Accent = new(255, 200, 40);

    public static MatchHudParts Build(Scene scene, SceneObject ball)
    {
        var canvas = scene.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Fill());

        // Stick, bottom left.
        var stickObj = Widget(scene, canvas, "Stick", new Vector2(0, 0), new Vector2(190, 190), new Vector2(260, 260));
        stickObj.AddComponent<Image>(i => { i.Color = new Color32(255, 255, 255, 40); i.CornerRadius = 130; });
        var knob = Widget(scene, stickObj, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110));
        knob.AddComponent<Image>(i => { i.Color = new Color32(255, 255, 255, 150); i.CornerRadius = 55; });
        stickObj.AddComponent<OnScreenStick>(s => { s.Radius = 95; s.DeadZone = 0.12f; s.Knob = knob.GetComponent<RectTransform>(); });

        var pass = scene.CreateObject("PassScript");
        var passScript = pass.AddComponent<Pass_Script>(p => p.sphere = ball);
        var shootScriptObj = scene.CreateObject("ShootScript");
        var shootScript = shootScriptObj.AddComponent<Shoot_Script>(p => p.sphere = ball);

        var passButton = RoundButton(scene, canvas, "PassButton", new Vector2(1, 0), new Vector2(-330, 120), 120, new Color32(40, 120, 220, 220), "PASS", PadButton.Pass);
        var pb = passButton.GetComponent<Button>()!;
        pb.AddPress(passScript.Pass);
        pb.AddRelease(passScript.cancelPass);

        var shootButton = RoundButton(scene, canvas, "ShootButton", new Vector2(1, 0), new Vector2(-160, 190), 150, new Color32(230, 90, 30, 230), "SHOOT", PadButton.Shoot);
        var sb = shootButton.GetComponent<Button>()!;
        sb.AddPress(shootScript.Shoot);
        sb.AddRelease(shootScript.cancelShoot);

        // Scoreboard, top centre: home name and score, clock, away score and name.
        var board = Widget(scene, canvas, "ScorePanel", new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(560, 64));
        board.AddComponent<Image>(i => { i.Color = Panel; i.CornerRadius = 14; });
        var homeName = Label(scene, board, "HomeName", new Vector2(0, 0.5f), new Vector2(85, 0), new Vector2(160, 50), "HOME", 24, Color32.White);
        var homeScore = Label(scene, board, "HomeScore", new Vector2(0, 0.5f), new Vector2(195, 0), new Vector2(70, 56), "0", 38, Accent);
        var clockBack = Widget(scene, board, "ClockBack", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 50));
        clockBack.AddComponent<Image>(i => { i.Color = new Color32(0, 0, 0, 160); i.CornerRadius = 10; });
        var clock = Label(scene, clockBack, "Clock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 50), "00:00", 30, Color32.White);
        clock.SceneObject.AddComponent<ScorerTimeHUD>();
        var awayScore = Label(scene, board, "AwayScore", new Vector2(1, 0.5f), new Vector2(-195, 0), new Vector2(70, 56), "0", 38, Accent);
        var awayName = Label(scene, board, "AwayName", new Vector2(1, 0.5f), new Vector2(-85, 0), new Vector2(160, 50), "AWAY", 24, Color32.White);

        var hint = Widget(scene, canvas, "ControlsHint", new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(720, 34));
        hint.AddComponent<Image>(i => { i.Color = new Color32(12, 16, 28, 140); i.CornerRadius = 10; });
        Label(scene, hint, "HintText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 34),
            "Move: arrows / WASD / stick     Pass: Z     Shoot: X (hold to aim)", 18, new Color32(230, 230, 230));

        return new MatchHudParts(canvas, shootButton, clock, homeScore, awayScore, homeName, awayName, board, hint);
    }

    static SceneObject Widget(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<RectTransform>(r => { r.SetAnchors(anchor, anchor); r.Pivot = new Vector2(0.5f, 0.5f); r.Size = size; r.Position = position; });
        return o;
    }

    static Text Label(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize, Color32 color)
    {
        var o = Widget(scene, parent, name, anchor, position, size);
        return o.AddComponent<Text>(t => { t.Content = content; t.FontSize = fontSize; t.Color = color; t.Bold = true; });
    }

    static SceneObject RoundButton(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter, Color32 color, string label, PadButton pad)
    {
        var o = Widget(scene, parent, name, anchor, position, new Vector2(diameter, diameter));
        var img = o.AddComponent<Image>(i => { i.Color = color; i.CornerRadius = diameter / 2; });
        o.AddComponent<Button>(b => { b.TargetImage = img; b.GamepadButton = pad; });
        Label(scene, o, name + "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter, 40), label, diameter > 130 ? 26 : 22, Color32.White);
        return o;
    }
}

// The marks of the basket the human team attacks: a gold ring on the floor
// under it and, left of the scoreboard beside the home team, an arrow with
// "ATTACK" pointing to its side of the picture (AttackDirection).
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Court;
using HoopNations.Game.Match;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Scenes.Court;

public static class AttackMarkerParts
{
    public static readonly Rgba Gold = new(255, 200, 40);
    public const string Caption = "ATTACK";
    /// <summary>In a match for two the arrow is player one's: player two attacks the other way.</summary>
    public const string PlayerOneCaption = "P1 ATTACK", PlayerTwoCaption = "P2 ATTACK";
    /// <summary>The floor ring's radius: wider than the area a dunk is taken from.</summary>
    public const float RingRadius = 1.9f;

    public static AttackDirection Build(Scene scene, MatchHudParts hud, Sphere ball)
    {
        var ring = scene.CreateObject("AttackRing");
        ring.Transform.Position = new Vector3(0, 0.03f, 0);
        ring.Add<MeshRenderer>(r =>
        {
            r.Mesh = new FlatShapes(0f).Arc(Vector2.Zero, RingRadius, 0, 360, 0.2f, 64).ToMesh("attack-ring");
            r.Material = new Material("attack-ring", new Rgba(Gold.R, Gold.G, Gold.B, 170)) { Blend = BlendMode.Transparent, Unlit = true };
        });
        ring.SwitchOn(false);

        bool versus = Progression.VersusMatch.IsOn(scene.Settings.Read);
        var right = new Sprite(Arrow(pointsRight: true));
        var left = new Sprite(Arrow(pointsRight: false));
        var arrow = Panel(scene, hud, "", -440, versus ? PlayerOneCaption : Caption, Gold, right);
        // Player two's, beside the other end of the scoreboard, in his ring's colour.
        var other = versus ? Panel(scene, hud, "Two", 440, PlayerTwoCaption, ControlMarkerParts.AwayColor, left) : null;

        return scene.CreateObject("AttackDirection").Add<AttackDirection>(a =>
        {
            a.Sphere = ball;
            a.FloorMark = ring.Transform;
            a.Arrow = arrow;
            a.PointsRight = right;
            a.PointsLeft = left;
            a.OtherArrow = other;
        });
    }

    static Image Panel(Scene scene, MatchHudParts hud, string suffix, float x, string caption, Rgba captionColour, Sprite first)
    {
        var panel = UiParts.Widget(scene, hud.Canvas, "AttackPanel" + suffix, new Vector2(0.5f, 1), new Vector2(x, -44), new Vector2(130, 64));
        panel.Add<Image>(i => { i.Color = new Rgba(12, 16, 28, 200); i.CornerRadius = 14; });
        UiParts.Label(scene, panel, "AttackCaption" + suffix, new Vector2(0, 17), new Vector2(130, 24), caption, 16, captionColour);
        var arrowObj = UiParts.Widget(scene, panel, "AttackArrow" + suffix, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(84, 34));
        return arrowObj.Add<Image>(i => i.Sprite = first);
    }

    // A thick gold arrow with a dark edge, on a clear ground.
    static Texture Arrow(bool pointsRight) => BannerPictures.Paint(pointsRight ? "attack arrow right" : "attack arrow left", 84, 34, (u, v) =>
    {
        float x = pointsRight ? u : 1f - u, y = MathF.Abs(v - 0.5f);
        float shaft = MathF.Max(MathF.Max(0.06f - x, x - 0.6f), y - 0.15f);
        float head = MathF.Max(MathF.Max(0.5f - x, y - (0.96f - x) * 1.05f), -1f);
        float d = MathF.Min(shaft, head);
        if (d > 0.035f) return Vector4.Zero;
        return d > -0.01f ? new Vector4(20, 14, 0, 255) : new Vector4(Gold.R, Gold.G, Gold.B, 255);
    });
}

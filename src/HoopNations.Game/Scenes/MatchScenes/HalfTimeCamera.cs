// The half-time camera: inside the arena, high above the side stands,
// it looks over the whole empty court and the crowd while the teams are off,
// and swings slowly along the side (HalfTimeView). Drawn instead of the follow
// camera (higher depth) once the end of the first half switches it on; a
// "HALF TIME" ribbon under the scoreboard comes with it, and the controls,
// with nobody on court to steer, go.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class HalfTimeCamera
{
    /// <summary>Below the roof (14) and clear of the top rows of the stands.</summary>
    public static readonly Vector3 Position = new(16.5f, 8.5f, -4f);
    public static readonly Vector3 LooksAt = new(0f, 0f, -1.5f);
    public const string Title = "HALF TIME";

    public static SceneObject Build(Scene scene, MatchHudParts hud)
    {
        var canvas = hud.Canvas;
        var ribbon = UiParts.Widget(scene, canvas, "HalfTimeRibbon", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(520, 104));
        ribbon.Add<Image>(i => i.Sprite = scene.Session.State<BannerSprites>().Ribbon);
        UiParts.Label(scene, ribbon, "Title", new Vector2(0, 2), new Vector2(460, 64), Title, 48, new Rgba(255, 236, 170));
        ribbon.SwitchOn(false);

        var o = scene.CreateObject("dumyCamera");
        o.Transform.Position = Position;
        o.Transform.LookAt(LooksAt);
        o.Add<Camera>(c =>
        {
            c.Depth = 1;
            c.FieldOfView = 50f;
            c.Near = 0.5f;
            c.Far = 200f;
            c.Background = new Rgba(18, 20, 30);
            c.LightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.25f));
            c.Ambient = new Rgba(120, 120, 132);
        });
        var controls = new[] { hud.Stick, hud.PassButton, hud.ShootButton, hud.Hint };
        o.Add<HalfTimeView>(v => { v.Caption = ribbon; v.Controls = controls; v.Pivot = LooksAt; });
        o.SwitchOn(false);
        return o;
    }
}

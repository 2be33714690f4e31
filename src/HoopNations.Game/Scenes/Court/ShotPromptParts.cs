// The shot's quality on the screen: the odds under the SHOOT button's label
// and, for the keyboard and pads, a compact prompt where the button would be
// (ShotQuality reads the band, ShotPrompt paints it).
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Controls;
using HoopNations.Game.Match;

namespace HoopNations.Game.Scenes.Court;

public static class ShotPromptParts
{
    public static ShotQuality Build(Scene scene, MatchHudParts hud, Sphere ball)
    {
        var canvas = hud.Canvas;
        var odds = UiParts.Label(scene, hud.ShootButton, "ShootOdds", new Vector2(0, -42), new Vector2(150, 24), "", 16, Rgba.White);

        var compact = UiParts.Widget(scene, canvas, "ShootPrompt", new Vector2(1, 0), new Vector2(-280, 120), new Vector2(520, 58));
        var face = compact.Add<Image>(i => { i.Color = ShotPrompt.BandColors[0]; i.CornerRadius = 16; });
        var key = UiParts.Label(scene, compact, "ShootPromptKey", new Vector2(-95, 0), new Vector2(310, 58), "", 22, Rgba.White);
        var keyOdds = UiParts.Label(scene, compact, "ShootPromptOdds", new Vector2(155, 0), new Vector2(190, 58), "", 22, Rgba.White);
        compact.SwitchOn(false);

        var quality = canvas.Add<ShotQuality>(q => { q.Sphere = ball; q.Button = hud.ShootButton; });
        canvas.Add<ShotPrompt>(p =>
        {
            p.Quality = quality;
            p.ButtonFace = hud.ShootButton.Get<Image>();
            p.ButtonOdds = odds;
            p.Compact = compact;
            p.CompactFace = face;
            p.CompactKey = key;
            p.CompactOdds = keyOdds;
            p.Ball = ball;
        });
        return quality;
    }
}

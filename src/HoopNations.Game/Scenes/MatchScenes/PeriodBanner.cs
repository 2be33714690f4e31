// The period banner: a panel across the upper screen holding two ribbons,
// "FIRST HALF" and "SECOND HALF". All of it starts switched off; the match
// set-up shows the panel with one ribbon and hides it again after 2 s.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class PeriodBanner
{
    public static readonly ImmutableArray<string> Titles = [ "FIRST HALF", "SECOND HALF" ];

    /// <summary>The two ribbons, in period order; their parent is the panel.</summary>
    public static Image[] Build(Scene scene, SceneObject canvas)
    {
        var band = UiParts.Widget(scene, canvas, "PeriodBanner", new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(1280, 150));
        var ribbon = scene.Session.State<BannerSprites>().Ribbon;
        var images = new Image[Titles.Length];
        for (int i = 0; i < Titles.Length; i++)
        {
            var o = UiParts.Widget(scene, band, Titles[i] == Titles[0] ? "FirstHalf" : "SecondHalf", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 128));
            images[i] = o.Add<Image>(img => img.Sprite = ribbon);
            UiParts.Label(scene, o, "Title", new Vector2(0, 2), new Vector2(560, 80), Titles[i], 60, new Rgba(255, 236, 170));
            o.SwitchOn(false);
        }
        band.SwitchOn(false);
        return images;
    }
}

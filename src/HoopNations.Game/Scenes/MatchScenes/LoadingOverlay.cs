// The overlay shown while the next scene loads: a dark screen with a spinning
// basketball. Built switched off; whatever loads a scene from the match shows it.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Frontend;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.MatchScenes;

public static class LoadingOverlay
{
    /// <summary>Degrees the ball turns every frame (clockwise on screen).</summary>
    public const int SpinPerFrame = -6;

    public static SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject("LoadingOverlay");
        root.Add<Canvas>(c => c.SortOrder = 100);
        root.Add<WidgetRect>(r => r.Fill());
        root.Add<Image>(i => { i.Color = new Rgba(8, 10, 20, 235); i.BlocksPointer = true; });
        var ball = UiParts.Widget(scene, root, "SpinningBall", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(120, 120));
        ball.Add<Image>(i => i.Sprite = new Sprite(BannerPictures.Basketball(128)));
        ball.Add<ImageRotate>(r => r.value = SpinPerFrame);
        UiParts.Label(scene, root, "Loading", new Vector2(0, -90), new Vector2(400, 50), "LOADING", 32, Rgba.White);
        root.SwitchOn(false);
        return root;
    }
}

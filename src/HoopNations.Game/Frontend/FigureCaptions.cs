// Shows, under a carousel, the caption (name, flag, country) of the figure
// that is switched on, so the carousels need to know nothing of captions.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Frontend;

public sealed class FigureCaptions : Component, IAfterFrame
{
    public SceneObject[] Figures = Array.Empty<SceneObject>();
    public SceneObject[] Captions = Array.Empty<SceneObject>();

    public void OnAfterFrame()
    {
        for (int i = 0; i < Captions.Length; i++)
            Captions[i].SwitchOn(i < Figures.Length && Figures[i].IsSwitchedOn);
    }
}

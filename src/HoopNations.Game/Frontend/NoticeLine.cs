// A short line to the player on a dark plate, shown for a few seconds and then
// gone: why a press did nothing (a locked level), or that the browser could
// not be opened. A new line replaces the one showing and starts its time anew.
// Counted in real seconds, so a paused screen still lets it go.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Frontend;

public sealed class NoticeLine : Component, IAfterFrame
{
    public const float ShowSeconds = 3f;

    public Text? Line;
    float left;

    public void Show(string content)
    {
        if (Line is not null) Line.Content = content;
        left = ShowSeconds;
        SceneObject.SwitchOn(true);
    }

    public void OnAfterFrame()
    {
        left -= Session.Time.RealFrameSeconds;
        if (left <= 0f) SceneObject.SwitchOn(false);
    }
}

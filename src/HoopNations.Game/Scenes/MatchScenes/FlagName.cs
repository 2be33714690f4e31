// The name beside a flag holder: the name of the team whose flag the holder
// shows, empty while it shows none. Runs only while its dialog is open, and
// writes the text only when the flag changes.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Scenes.MatchScenes;

public sealed class FlagName : Component, IAfterFrame
{
    public SceneObject? Holder;
    public Text? Text;
    /// <summary>The name of each of the holder's children, by child index.</summary>
    public string[] Names = Array.Empty<string>();

    int shown = -2;

    public void OnAfterFrame()
    {
        if (Holder is null || Text is null) return;
        int on = -1;
        for (int i = 0; i < Holder.ChildCount; i++)
            if (Holder.Child(i).IsSwitchedOn) { on = i; break; }
        if (on == shown) return;
        shown = on;
        Text.Content = on >= 0 && on < Names.Length ? Names[on] : "";
    }
}

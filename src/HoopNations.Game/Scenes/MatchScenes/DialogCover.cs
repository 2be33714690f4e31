// On a dialog: dims the screen under it as a lone dialog does, but covers a
// dialog already open beneath it (a question over the pause dialog, rate-us
// over a result), whose ribbon and panel edges would otherwise show through.
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Scenes.MatchScenes;

public sealed class DialogCover : Component, IAfterFrame
{
    public const byte Dimmed = 150, Covering = 245;

    public Image? Dim;

    protected override void OnEnabled() => Apply();

    public void OnAfterFrame() => Apply();

    void Apply()
    {
        if (Dim is null || SceneObject.Parent is not { } parent) return;
        bool over = false;
        for (int i = 0; i < parent.ChildCount && !over; i++)
        {
            var sibling = parent.Child(i);
            if (sibling == SceneObject) break;
            over = sibling.IsSwitchedOn && sibling.Get<DialogCover>() is not null;
        }
        byte a = over ? Covering : Dimmed;
        if (Dim.Color.A != a) Dim.Color = new Rgba(Dim.Color.R, Dim.Color.G, Dim.Color.B, a);
    }
}

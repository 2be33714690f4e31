// The on-screen stick and the PASS and SHOOT buttons are drawn only while the
// mouse or a finger was used last: with the keyboard or a pad they would only
// cover the players. Hiding turns off what they draw, not the objects, so the
// pad's buttons still press them and the rules that show and hide the SHOOT
// button keep their say; the first pointer input brings them back.
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Controls;

public sealed class TouchControls : Component, IAfterFrame
{
    /// <summary>The controls' objects; every image and text on or under them is shown and hidden.</summary>
    public SceneObject[] Controls = Array.Empty<SceneObject>();

    Widget[] drawn = Array.Empty<Widget>();
    bool? shown;

    public bool Shown => shown ?? false;

    protected override void OnStart()
    {
        var found = new List<Widget>();
        foreach (var c in Controls) Collect(c.Transform, found);
        drawn = found.ToArray();
        Apply();
    }

    public void OnAfterFrame() => Apply();

    void Apply()
    {
        bool show = Session.Input.LastDevice == InputDevice.Pointer;
        if (show == shown) return;
        shown = show;
        foreach (var w in drawn) w.Enabled = show;
    }

    static void Collect(Transform t, List<Widget> into)
    {
        foreach (var c in t.SceneObject.Components)
            if (c is Image or Text) into.Add((Widget)c);
        foreach (var child in t.Children) Collect(child, into);
    }
}

// A hint zone of the training court: a trigger box that, once armed 5 s into
// the scene, shows its pointing-hand hint for 5 s whenever the ball enters.
// Players walking through without the ball show nothing.
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Engine.Timing;
using HoopNations.Game.Match;

namespace HoopNations.Game.Frontend;

#pragma warning disable IDE1006 // the design's own name, used by the scenes
public sealed class forTraining : Component, ITriggerListener
#pragma warning restore IDE1006
{
    public Image? hand;

    BoxCollider? box;

    protected override void OnStart()
    {
        box = Get<BoxCollider>();
        if (box is not null) box.Enabled = false;
        CallLater(nameof(Waiting), 5f);
    }

    public void Waiting()
    {
        if (box is not null) box.Enabled = true;
    }

    public void Trained() => hand?.SceneObject.SwitchOn(false);

    // Every entry schedules its own hide; an earlier hide may end a later showing early.
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Get<Sphere>() is null) return;
        hand?.SceneObject.SwitchOn(true);
        CallLater(nameof(Trained), 5f);
    }

    public void OnTriggerLeave(Collider other) { }

    protected override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(Waiting), nameof(Trained));
}

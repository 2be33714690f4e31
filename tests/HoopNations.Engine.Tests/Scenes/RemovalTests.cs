// An object taken out of its scene for good.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;

namespace HoopNations.Engine.Tests.Scenes;

public class RemovalTests
{
    sealed class Counter : Component, IPerFrame
    {
        public int Frames, Calls;
        public void OnFrame() => Frames++;
        public void Ring() => Calls++;
        protected internal override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(Ring));
    }

    [Fact]
    public void An_object_taken_out_of_its_scene_is_gone_with_its_children_and_calls()
    {
        Counter parent = null!, child = null!;
        var t = new TestSession(s =>
        {
            parent = s.CreateObject("Parent").Add<Counter>();
            child = s.CreateObject("Child", parent.SceneObject).Add<Counter>();
        });
        t.Frames(1);
        // The call is due in 0.1 s, and the 30 frames after the removal last about 0.5 s, so it
        // would have fired if it had survived.
        child.CallLater(nameof(Counter.Ring), 0.1f);
        parent.SceneObject.RemoveFromScene();
        t.Frames(30);

        // Inactive objects are included in the searches, so an object that was merely switched off
        // would still be found.
        Assert.Null(t.Scene.Find("Parent", includeInactive: true));
        Assert.Null(t.Scene.Find("Child", includeInactive: true));
        Assert.Null(t.Scene.FindFirst<Counter>(includeInactive: true));
        // Each counter saw just the frame before the removal, and the delayed call never came.
        Assert.Equal((1, 1, 0), (parent.Frames, child.Frames, child.Calls));
        Assert.Equal(0, t.Session.Scheduler.PendingCalls);
    }
}

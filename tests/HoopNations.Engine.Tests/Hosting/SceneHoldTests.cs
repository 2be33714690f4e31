// A held scene: the frame that asks runs whole, then game time, physics,
// delayed calls, clips and the scene's frame calls stand still, except for
// components marked to run while held; letting go takes effect a frame later
// and everything goes on from where it stood.
using System.Numerics;
using HoopNations.Engine.Animation;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;

namespace HoopNations.Engine.Tests.Hosting;

public class SceneHoldTests
{
    class Counter : Component, IPerFrame, IAfterFrame
    {
        public int Frames, AfterFrames, Calls;
        public void OnFrame() => Frames++;
        public void OnAfterFrame() => AfterFrames++;
        public void Ring() => Calls++;
        protected internal override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(Ring));
    }

    sealed class Watcher : Counter, IRunsWhileHeld { }

    [Fact]
    public void Held_frames_move_nothing_but_the_marked_components_and_the_scene_goes_on_where_it_stood()
    {
        Counter counter = null!;
        Watcher watcher = null!;
        RigidBody body = null!;
        AnimationPlayer player = null!;
        var t = new TestSession(s =>
        {
            counter = s.CreateObject("Counter").Add<Counter>();
            watcher = s.CreateObject("Watcher").Add<Watcher>();
            var ball = s.CreateObject("Ball");
            ball.Add<SphereCollider>(c => c.Radius = 0.1f);
            body = ball.Add<RigidBody>(b => b.Velocity = new Vector3(1f, 0f, 0f));
            var clip = new AnimationClip("slide", 10f);
            clip.Node("Ball").Position(0f, Vector3.Zero).Position(10f, new Vector3(0f, 10f, 0f));
            player = ball.Add<AnimationPlayer>(p => p.AddClip(clip));
        });
        t.Frames(1);
        player.Play("slide");
        counter.CallLater(nameof(Counter.Ring), 0.5f);
        t.Frames(10);

        t.Scene.Hold(true);
        Assert.False(t.Scene.IsHeld);
        int frames = counter.Frames, afterFrames = counter.AfterFrames, watched = watcher.Frames;
        var stood = (t.Session.Time.Elapsed, body.Transform.Position, player.Current!.Time);
        t.Frames(1);
        // The frame after the request is the first that stands still.
        Assert.True(t.Scene.IsHeld);
        t.Frames(59);
        Assert.Equal((frames, afterFrames), (counter.Frames, counter.AfterFrames));
        Assert.Equal((watched + 60, watched + 60), (watcher.Frames, watcher.AfterFrames));
        Assert.Equal(stood, (t.Session.Time.Elapsed, body.Transform.Position, player.Current!.Time));
        Assert.Equal(0f, t.Session.Time.FrameSeconds);

        t.Scene.Hold(false);
        t.Frames(1);
        Assert.False(t.Scene.IsHeld);
        Assert.Equal(frames + 1, counter.Frames);
        // The delayed call still waits for its own half second of game time.
        t.Frames(18);
        Assert.Equal(0, counter.Calls);
        t.Frames(3);
        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void A_scene_that_replaces_a_held_one_is_not_held()
    {
        Counter first = null!;
        var list = new SceneList().Add("Next", s => s.CreateObject("Counter").Add<Counter>());
        var t = new TestSession(s => first = s.CreateObject("Counter").Add<Counter>(), more: list);
        t.Frames(1);
        t.Scene.Hold(true);
        t.Frames(2);
        Assert.True(t.Scene.IsHeld);
        t.Session.Scenes.Load("Next");
        t.Frames(2);
        Assert.Equal("Next", t.Scene.Name);
        Assert.False(t.Scene.IsHeld);
        Assert.True(t.Scene.FindFirst<Counter>()!.Frames > 0);
    }
}

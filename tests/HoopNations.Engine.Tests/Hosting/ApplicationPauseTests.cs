// A paused application: game time, delayed calls and the scene's frame calls
// stand still, what is kept across scenes still runs, and live components
// hear pause and resume once each.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;

namespace HoopNations.Engine.Tests.Hosting;

public class ApplicationPauseTests
{
    sealed class Counter : Component, IPerFrame, IAfterFrame, IApplicationPause
    {
        public int Frames, AfterFrames, Calls;
        public readonly List<bool> Heard = new();
        public void OnFrame() => Frames++;
        public void OnAfterFrame() => AfterFrames++;
        public void OnApplicationPause(bool paused) => Heard.Add(paused);
        public void Ring() => Calls++;
        /// <summary>
        /// Declares Ring under the name that CallLater is given in the test.
        /// </summary>
        protected internal override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(Ring));
    }

    [Fact]
    public void The_scene_stands_still_while_kept_objects_run_on()
    {
        Counter inScene = null!, kept = null!;
        var t = new TestSession(s =>
        {
            inScene = s.CreateObject("InScene").Add<Counter>();
            kept = s.CreateObject("Kept").Add<Counter>();
        });
        t.Frames(1);
        // Done after the first frame, so both counters start the pause at 1.
        kept.SceneObject.KeepAcrossScenes();
        inScene.CallLater(nameof(Counter.Ring), 0.5f);

        t.Session.PauseApplication(true);
        // The repeated request must not be heard again: Heard ends with a single true.
        t.Session.PauseApplication(true);
        t.Frames(60);
        // The 60 paused frames add nothing to the scene's counter, while the kept one goes from 1
        // to 61. Ring has not come either, though its delay was only half a second.
        Assert.Equal((1, 1, 0), (inScene.Frames, inScene.AfterFrames, inScene.Calls));
        Assert.Equal((61, 61), (kept.Frames, kept.AfterFrames));
        Assert.Equal(0f, t.Session.Time.FrameSeconds);

        t.Session.PauseApplication(false);
        t.Frames(31);
        // Frames goes on from 1 to 32. Ring comes within these 31 frames, as its half second is
        // counted in game time and resumes with it.
        Assert.Equal((32, 1), (inScene.Frames, inScene.Calls));
        Assert.Equal([true, false], inScene.Heard);
        Assert.Equal([true, false], kept.Heard);
    }
}

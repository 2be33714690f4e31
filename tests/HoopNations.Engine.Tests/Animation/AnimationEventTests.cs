/*
 * Checks when an animation clip's timed events reach the components beside the player, for clips
 * that play once, loop or swing back and forth. A test builds an AnimationRig, starts a clip with
 * Play, steps the player by hand through Frames, then reads the counts and clip times the recorder
 * noted. Speed and frame length vary, so events fall between frames or several fall within one.
 * The last test plays nothing: building the rig is enough to raise the error it looks for.
 */
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Animation;

namespace HoopNations.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    const float Frame = 1f / 30f;

    static AnimationClip Throw(WrapMode mode = WrapMode.Once) =>
        new AnimationClip("throw", 1.5f, mode).AddEvent(0.6f, "_Release").AddEvent(1.5f, "_End");

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(4f)]
    public void A_release_fires_once_in_the_frame_that_passes_it(float speed)
    {
        var rig = new AnimationRig(Throw());
        rig.Player.GetClip("throw")!.Speed = speed;
        rig.Player.Play("throw");
        // Even at speed 0.5 this covers 200 / 30 * 0.5 = 3.3 s of clip time, well past the 1.5 s
        // end, so a second firing would show.
        rig.Frames(200, Frame);

        Assert.Equal(1, rig.Events.Releases);
        Assert.Equal(1, rig.Events.Ends);
        // It fired in the first frame whose clip time reached 0.6, not a frame early or late.
        float atRelease = rig.Events.Calls.First(c => c.Name == "_Release").Time;
        // At speed 4 a frame covers 0.133 s of clip, so time steps from 0.533 to 0.667 and the
        // release is noted there, inside 0.6 to 0.733. The 1e-4 absorbs float rounding.
        Assert.InRange(atRelease, 0.6f - 1e-4f, 0.6f + Frame * speed + 1e-4f);
        Assert.False(rig.Player.IsPlaying());
    }

    [Fact]
    public void Events_passed_in_one_long_frame_fire_in_time_order_after_the_pose()
    {
        var clip = Throw();
        // Added last though earliest in time, so the expected order cannot come from the order of
        // adding.
        clip.AddEvent(0.3f, "_Tick");
        var rig = new AnimationRig(clip);
        rig.Player.Play("throw");
        rig.Frames(1, 2f);

        Assert.Equal(new[] { "_Tick", "_Release", "_End" }, rig.Events.Calls.Select(c => c.Name));
        // The pose and time were already at the end when the events ran.
        Assert.All(rig.Events.Calls, c => Assert.Equal(1.5f, c.Time));
    }

    [Theory]
    // speed, frame time, frames: events at 0, 0.5 and 1 of a 1 s loop each fire once per pass.
    [InlineData(1f, 1f / 60f, 245)]
    [InlineData(3f, 1f / 30f, 97)]
    [InlineData(1f, 2.3f, 2)]
    [InlineData(0.7f, 0.1f, 77)]
    public void A_loop_fires_each_event_once_per_pass(float speed, float dt, int frames)
    {
        var clip = new AnimationClip("run", 1f, WrapMode.Loop).AddEvent(0f, "_Tick").AddEvent(0.5f, "_Release").AddEvent(1f, "_End");
        var rig = new AnimationRig(clip);
        rig.Player.GetClip("run")!.Speed = speed;
        rig.Player.Play("run");
        rig.Frames(frames, dt);

        double played = (double)speed * dt * frames;
        int fullPasses = (int)Math.Floor(played + 1e-4);
        Assert.Equal(fullPasses, rig.Events.Ends);
        // The event at 0 fires at the start and at each wrap.
        Assert.Equal(fullPasses + 1, rig.Events.Ticks);
        // The 0.5 event comes half a pass before the end, hence the added 0.5. Speed 3 for 97
        // frames of 1/30 s plays 9.7 s: 9 ends, 10 ticks and floor(10.2) = 10 releases.
        Assert.Equal((int)Math.Floor(played + 0.5 + 1e-4), rig.Events.Releases);
        // Order on the timeline: 0, 0.5, 1 | 0, 0.5, 1 | ...
        var names = rig.Events.Calls.Select(c => c.Name).Take(6).ToArray();
        Assert.Equal(new[] { "_Tick", "_Release", "_End", "_Tick", "_Release", "_End" }.Take(names.Length), names);
    }

    [Fact]
    public void Ping_pong_fires_on_the_way_out_and_back_and_once_at_each_turn()
    {
        var clip = new AnimationClip("sway", 1f, WrapMode.PingPong).AddEvent(0f, "_Tick").AddEvent(0.25f, "_Release").AddEvent(1f, "_End");
        var rig = new AnimationRig(clip);
        rig.Player.Play("sway");
        rig.Frames(25, 0.1f); // 2.5 s: out, back, halfway out again

        // The release is passed at 0.25, 1.75 and 2.25 s of play, while the turns at 1 s and 2 s
        // give one call apiece.
        Assert.Equal(new[] { "_Tick", "_Release", "_End", "_Release", "_Tick", "_Release" }, rig.Events.Calls.Select(c => c.Name));
        Assert.Equal(0.5f, rig.Player.GetClip("sway")!.Time, 3);
    }

    [Fact]
    public void Speed_zero_fires_nothing_not_even_an_event_at_the_start()
    {
        var clip = new AnimationClip("hold", 1f, WrapMode.Loop).AddEvent(0f, "_Tick").AddEvent(0.5f, "_Release");
        var rig = new AnimationRig(clip);
        rig.Player.GetClip("hold")!.Speed = 0f;
        rig.Player.Play("hold");
        rig.Frames(100, Frame);
        Assert.Empty(rig.Events.Calls);
    }

    [Fact]
    public void An_event_calls_every_component_of_the_players_object_that_has_the_operation()
    {
        var rig = new AnimationRig(Throw());
        // Joins after the scene was built and has run a frame, so receivers fixed at build time
        // would miss it.
        var second = rig.Player.SceneObject.Add<SecondRecorder>();
        // A receiver on a child is not the player's object.
        var onChild = rig.Arm.SceneObject.Add<SecondRecorder>();
        rig.Player.Play("throw");
        rig.Frames(60, Frame);

        Assert.Equal(1, rig.Events.Releases);
        Assert.Equal(1, second.Releases);
        Assert.Equal(0, onChild.Releases);
    }

    [Fact]
    public void A_handler_that_switches_clips_stops_the_old_clips_remaining_events()
    {
        var rig = new AnimationRig(Throw(), new AnimationClip("idle", 1f, WrapMode.Loop));
        rig.Events.PlayOnRelease = "idle";
        rig.Player.Play("throw");
        // One 2 s frame passes both 0.6 and 1.5, so _End is already due when the release handler
        // calls Play.
        rig.Frames(1, 2f);

        Assert.Equal(1, rig.Events.Releases);
        Assert.Equal(0, rig.Events.Ends);
        Assert.True(rig.Player.IsPlaying("idle"));
    }

    [Fact]
    public void An_event_no_component_answers_fails_the_scene_build_naming_object_clip_and_event()
    {
        var rig = new AnimationRig(new AnimationClip("wave", 1f, WrapMode.Loop).AddEvent(0.5f, "_Wave"));
        // The failure is logged rather than thrown, so the rig's constructor still returns and the
        // log can be read.
        var error = Assert.Single(rig.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("failed to build", error.Message);
        Assert.Contains("'_Wave'", error.Message);
        Assert.Contains("'wave'", error.Message);
        Assert.Contains("'Rig'", error.Message);
        Assert.NotEqual("T", rig.Session.Scenes.Current.Name);
    }
}

/*
 * Checks how the animation player poses nodes and keeps time: interpolation, wrap modes, speed,
 * cross-fades, stopping, binding nodes by name and rejecting bad clip data. Most tests play the
 * clips built by Raise and Pulse on an AnimationRig, advance it by a known number of 1/60 s
 * frames, and compare the Arm or Hand transform with the value the keys give at that time. The
 * last test goes through a host instead, so that the session does the advancing.
 */
using System.Numerics;
using HoopNations.Engine.Animation;
using HoopNations.Engine.Mathematics;

namespace HoopNations.Engine.Tests.Animation;

public sealed class AnimationPlayerTests
{
    const float Frame = 1f / 60f;

    // "raise": the arm lifts from y 0 to y 1 and turns 0 -> 90 degrees about x over 1 s.
    static AnimationClip Raise(WrapMode mode = WrapMode.Once)
    {
        var c = new AnimationClip("raise", 1f, mode);
        c.Node("Arm").Position(0f, 0, 0, 0).Position(1f, 0, 1, 0).Euler(0f, 0, 0, 0).Euler(1f, 90, 0, 0);
        return c;
    }

    // "pulse": the hand (a widget, say) grows to scale 2 and rolls 40 degrees about z, then back.
    static AnimationClip Pulse()
    {
        var c = new AnimationClip("pulse", 2f, WrapMode.Loop);
        c.Node("Hand").Scale(0f, 1f).Scale(1f, 2f).Scale(2f, 1f).Euler(0f, 0, 0, 0).Euler(1f, 0, 0, 40).Euler(2f, 0, 0, 0);
        return c;
    }

    /// <summary>
    /// Clip time is a sum of many float steps of 1/60, so results are compared within 0.001 rather
    /// than exactly.
    /// </summary>
    static void Near(float expected, float actual) => Assert.InRange(actual, expected - 1e-3f, expected + 1e-3f);

    [Fact]
    public void Keys_are_interpolated_linearly_and_rotations_by_slerp()
    {
        var rig = new AnimationRig(Raise(), Pulse());
        rig.Player.Play("raise");
        // 15 frames are 0.25 s, a quarter of the way from y 0 to 1 and from 0 to 90 degrees.
        rig.Frames(15, Frame);
        Near(0.25f, rig.Arm.LocalPosition.Y);
        Near(22.5f, rig.Arm.LocalEulerAngles.X);

        // A fade of 0 switches at once, so no blend disturbs the values. After 0.5 s the hand is
        // halfway to its key at 1 s: scale 1.5 and 20 degrees.
        rig.Player.Play("pulse", 0f);
        rig.Frames(30, Frame);
        Near(1.5f, rig.Hand.LocalScale.X);
        Near(20f, rig.Hand.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_once_clip_stops_at_its_end_and_keeps_its_last_pose()
    {
        var rig = new AnimationRig(Raise());
        rig.Player.Play("raise");
        // 59 frames end just before 1 s and two more end just after it, so rounding in the summed
        // time cannot decide either check.
        rig.Frames(59, Frame);
        Assert.True(rig.Player.IsPlaying("raise"));
        rig.Frames(2, Frame);

        Assert.False(rig.Player.IsPlaying("raise"));
        Assert.False(rig.Player.IsPlaying());
        Near(1f, rig.Arm.LocalPosition.Y);
        Near(1f, rig.Player.GetClip("raise")!.Time);
        // The game may pose the node itself once the clip is over.
        rig.Arm.LocalPosition = new Vector3(5, 5, 5);
        rig.Frames(10, Frame);
        Assert.Equal(new Vector3(5, 5, 5), rig.Arm.LocalPosition);
    }

    [Fact]
    public void Hold_last_keeps_playing_on_its_last_pose()
    {
        var rig = new AnimationRig(Raise(WrapMode.HoldLast));
        rig.Player.Play("raise");
        rig.Frames(120, Frame);
        Assert.True(rig.Player.IsPlaying("raise"));
        Near(1f, rig.Arm.LocalPosition.Y);
    }

    [Fact]
    public void Speed_zero_holds_the_first_pose()
    {
        var rig = new AnimationRig(Raise());
        // Starts the arm away from the clip's first key, so finding it at zero proves that the
        // pose is written even though time stands still.
        rig.Arm.LocalPosition = new Vector3(3, 3, 3);
        rig.Player.GetClip("raise")!.Speed = 0f;
        rig.Player.Play("raise");
        rig.Frames(100, Frame);

        Assert.True(rig.Player.IsPlaying("raise"));
        Assert.Equal(Vector3.Zero, rig.Arm.LocalPosition);
        Assert.Equal(0f, rig.Player.GetClip("raise")!.Time);
    }

    [Fact]
    public void Playing_the_playing_clip_keeps_its_time_and_play_from_start_restarts_it()
    {
        var rig = new AnimationRig(Raise(WrapMode.Loop));
        rig.Player.Play("raise");
        // Had any of these repeated calls restarted the clip, Time would stay near one frame
        // instead of reaching 0.5 s.
        for (int i = 0; i < 30; i++) { rig.Player.Play("raise"); rig.Frames(1, Frame); }
        Near(0.5f, rig.Player.GetClip("raise")!.Time);

        rig.Player.PlayFromStart("raise");
        rig.Frames(1, Frame);
        Near(Frame, rig.Player.GetClip("raise")!.Time);
    }

    [Fact]
    public void Playing_a_once_clip_again_after_its_end_starts_it_over()
    {
        var rig = new AnimationRig(Raise());
        rig.Player.Play("raise");
        // 1.5 s take the 1 s clip past its end, so the second Play finds it stopped and begins
        // again at 0; six more frames then give 0.1 s.
        rig.Frames(90, Frame);
        rig.Player.Play("raise");
        rig.Frames(6, Frame);
        Assert.True(rig.Player.IsPlaying("raise"));
        Near(0.1f, rig.Player.GetClip("raise")!.Time);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_old_pose_and_ends_on_the_new_clips_pose()
    {
        var lower = new AnimationClip("lower", 1f, WrapMode.Loop);
        lower.Node("Arm").Position(0f, 0, -1, 0).Position(1f, 0, -2, 0);
        var rig = new AnimationRig(Raise(WrapMode.HoldLast), lower);
        rig.Player.Play("raise");
        rig.Frames(80, Frame); // held at y = 1

        rig.Player.Play("lower", 0.2f);
        rig.Frames(6, Frame); // halfway through the blend
        float mid = rig.Arm.LocalPosition.Y;
        // By itself "lower" would stand at -1.1 after 0.1 s, and the held pose is 1. The range
        // runs from that new pose to a little below the old one, without fixing the shape of the
        // blend.
        Assert.InRange(mid, -1.1f, 0.9f);
        Assert.False(rig.Player.IsPlaying("raise"));
        Assert.True(rig.Player.IsPlaying("lower"));

        rig.Frames(12, Frame); // blend over, 0.3 s into "lower"
        Near(-1.3f, rig.Arm.LocalPosition.Y);
        // The rotation "lower" does not key keeps what "raise" left.
        Near(90f, rig.Arm.LocalEulerAngles.X);
    }

    [Fact]
    public void Speed_and_wrap_mode_are_per_clip_and_survive_switching()
    {
        // The throw-in: frozen on the first pose as a loop at speed 0, later thrown as a once clip at 2.5.
        var rig = new AnimationRig(Raise(), Pulse());
        var raise = rig.Player.GetClip("raise")!;
        raise.WrapMode = WrapMode.Loop;
        raise.Speed = 0f;
        rig.Player.Play("raise", 0f);
        rig.Frames(30, Frame);
        Near(0f, rig.Arm.LocalPosition.Y);

        rig.Player.Play("pulse");
        rig.Frames(30, Frame);
        Assert.Equal(0f, raise.Speed);
        Assert.Equal(WrapMode.Loop, raise.WrapMode);
        // The object from GetClip carries the player's own wrap mode and speed; changing them
        // leaves the AnimationClip as it was built.
        Assert.Equal(WrapMode.Once, raise.Clip.WrapMode);

        raise.Speed = 2.5f;
        raise.WrapMode = WrapMode.Once;
        rig.Player.PlayFromStart("raise", 0f);
        // 12 frames at speed 2.5 advance the clip by 0.5 s. The next 13 bring it to about 1.04 s,
        // past the end of what is now a once clip.
        rig.Frames(12, Frame);
        Near(0.5f, rig.Arm.LocalPosition.Y);
        rig.Frames(13, Frame);
        Assert.False(rig.Player.IsPlaying());
    }

    [Fact]
    public void Stop_leaves_the_pose_and_an_unknown_clip_is_reported_once()
    {
        var rig = new AnimationRig(Raise());
        rig.Player.Play("raise");
        rig.Frames(30, Frame);
        rig.Player.Stop();
        rig.Frames(30, Frame);
        Assert.False(rig.Player.IsPlaying());
        Near(0.5f, rig.Arm.LocalPosition.Y);

        rig.Player.Play("dance");
        rig.Player.Play("dance");
        Assert.False(rig.Player.IsPlaying());
        // Two requests for the missing clip leave one log line.
        Assert.Equal(1, rig.Log.Lines.Count(l => l.Message.Contains("'dance'")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_that_draws_nothing_poses_only_the_nodes_the_game_reads(bool drawn)
    {
        // The node the game reads is keyed after one it does not.
        var c = new AnimationClip("reach", 1f, WrapMode.Once);
        c.Node("Arm").Position(0f, 0, 0, 0).Position(1f, 0, 4, 0);
        c.Node("Hand").Position(0f, 0, 0, 0).Position(1f, 3, 0, 0);
        // Names Hand as the node the game reads. Undrawn, the hand still reaches x 1.5 after half
        // a second while the arm stays at 0; drawn, the arm also moves, to y 2.
        var rig = new AnimationRig(new[] { "Hand" }, drawn, c);
        rig.Player.Play("reach");
        rig.Frames(30, Frame);

        Near(1.5f, rig.Hand.LocalPosition.X);
        Near(drawn ? 2f : 0f, rig.Arm.LocalPosition.Y);
    }

    [Fact]
    public void Nodes_are_bound_once_by_name_and_a_missing_node_is_skipped()
    {
        var clip = Raise();
        // The rig has no object called "Tail". The miss must be logged without keeping the arm
        // from moving.
        clip.Node("Tail").Position(0f, 1, 1, 1);
        var rig = new AnimationRig(clip);
        rig.Player.Play("raise");
        rig.Frames(30, Frame);
        Assert.Contains(rig.Log.Lines, l => l.Message.Contains("'Tail'"));

        // Renaming after the first play changes nothing: the node was found once.
        rig.Arm.SceneObject.Name = "Renamed";
        rig.Frames(15, Frame);
        // 45 frames in all are 0.75 s, so the arm kept following its track under the new name.
        Near(0.75f, rig.Arm.LocalPosition.Y);
    }

    [Fact]
    public void Clip_data_is_checked_where_it_is_written()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("x", 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("x", 1f).AddEvent(1.5f, "_Late"));
        var rig = new AnimationRig(Raise());
        // The rig already holds a clip named "raise", and a second one of that name is refused.
        Assert.Throws<ArgumentException>(() => rig.Player.AddClip(Raise()));
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Player.GetClip("raise")!.Speed = -1f);
    }

    [Fact]
    public void Clips_run_in_the_sessions_animation_step_with_scaled_time()
    {
        var rig = new AnimationRig(Raise());
        var host = new HoopNations.Engine.Hosting.HeadlessHost(rig.Session, 0.05f);
        rig.Player.Play("raise");
        // Four host frames of 0.05 s give 0.2 s of clip time without a direct call to
        // AdvanceAnimation.
        host.RunFrames(4);
        Near(0.2f, rig.Player.GetClip("raise")!.Time);
        Assert.Equal(Angles.ToEuler(rig.Arm.LocalRotation).X, rig.Arm.LocalEulerAngles.X);
    }
}

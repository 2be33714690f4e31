/*
 * Checks the player's animation clips: lengths, wrap modes, events, bone tracks, and where ball,
 * feet, pelvis and head are at chosen times. There are two ways in: PoseAt shows one exact clip
 * time, while Play followed by RunFrames lets time run so that events fire and clips end. Fired
 * events are caught by the ReleaseRecorder that the fixture puts on each root. Speed and wrap mode
 * are set on the clip's playing state, and each test has its own fixture, so such changes do not
 * reach other tests.
 */
using System.Numerics;
using HoopNations.Engine.Animation;
using HoopNations.Game.Content.Figure;

namespace HoopNations.Game.Tests.Content.Figure;

public sealed class PlayerClipsTests
{
    [Theory]
    [InlineData("idle", WrapMode.Loop, 3f, "")]
    [InlineData("walk", WrapMode.Loop, 2f, "")]
    [InlineData("walk_control_ball", WrapMode.Loop, 2f, "")]
    [InlineData("idle_ball", WrapMode.Loop, 1.5f, "")]
    [InlineData("pass", WrapMode.Once, 1.5f, "0.6 _EventPass, 1.5 _EventEndPass")]
    [InlineData("pass_sideline", WrapMode.Once, 1.5f, "")]
    [InlineData("shoot", WrapMode.Once, 2f, "1.2 _EventThrow")]
    [InlineData("jump_with_ball", WrapMode.Once, 2f, "1.2 _EventThrow")]
    public void Each_clip_has_its_length_wrap_mode_and_events(string name, WrapMode wrap, float length, string events)
    {
        var fx = new FigureFixture();
        var clip = fx.Figure.Animation.GetClip(name)!.Clip;
        Assert.Equal(wrap, clip.WrapMode);
        Assert.Equal(length, clip.Length);
        // Joins time and name of the events in list order, so a moved, renamed, missing or
        // reordered event shows up in one comparison. Times print with one or two decimals.
        Assert.Equal(events, string.Join(", ", clip.Events.Select(e => $"{e.Time:0.0#} {e.Operation}")));
        // Every bone is keyed so no cross-fade leaves a limb behind; only ball clips key the ball node.
        foreach (var bone in FigureBones.All()) Assert.True(clip.HasTrack(bone.Name), $"{name} does not key {bone.Name}");
        bool handlesBall = name is not ("idle" or "walk");
        // Equality works both ways: a ball clip without the track fails, and so does "idle" or
        // "walk" with one.
        Assert.Equal(handlesBall, clip.HasTrack(FigureBones.BallNode));
        // Eight clips match the eight rows above, so a clip added to the figure without a row here
        // fails.
        Assert.Equal(8, fx.Figure.Animation.Clips.Count());
    }

    [Theory]
    // clip, the game's speed, event, ball node (root-local) at the release
    [InlineData("pass", 2.5f, "_EventPass", 0f, 1.3f, 0.72f)]
    [InlineData("shoot", 2.5f, "_EventThrow", 0f, 2.55f, 0.3f)]
    [InlineData("shoot", 4f, "_EventThrow", 0f, 2.55f, 0.3f)]
    [InlineData("jump_with_ball", 1.6f, "_EventThrow", 0f, 3.45f, 0.5f)]
    [InlineData("jump_with_ball", 3f, "_EventThrow", 0f, 3.45f, 0.5f)]
    public void The_ball_node_is_at_the_release_point_when_the_event_fires(string clip, float speed, string evt, float x, float y, float z)
    {
        // The figure faces away from +z, so root-local and world positions differ: a release at z
        // 0.72 lies at -0.72 in the world. Mixing up the two spaces would therefore fail.
        var fx = new FigureFixture(180f);
        var recorder = fx.Figure.Root.Get<ReleaseRecorder>()!;
        var state = fx.Figure.Animation.GetClip(clip)!;
        // Speed scales clip time per frame. At 60 frames a second, speed 4 moves about 0.067 of
        // clip time each frame, so the event is rarely met exactly.
        state.Speed = speed;
        fx.Figure.Animation.Play(clip);
        // 200 frames are about 3.3 s, enough for the slowest row: a clip of 2 s at speed 1.6 takes
        // 1.25 s.
        fx.Host.RunFrames(200);

        // Single also fails if the event fires twice in one play.
        var release = Assert.Single(recorder.Calls, c => c.Event == evt);
        // The frame that passes the release runs up to a frame of clip time past it; the ball node waits there.
        AssertNear(new Vector3(x, y, z), release.Ball, 1e-3f);
        // Once clips stop by themselves, which is how the game leaves its shot state.
        Assert.False(fx.Figure.Animation.IsPlaying());
        if (clip == "pass") Assert.Single(recorder.Calls, c => c.Event == "_EventEndPass");
        // The played check can be met anywhere just after the release, so this one poses the clip
        // at the event's exact time. It reads that time from the clip and turns the world position
        // back into the root's space.
        fx.PoseAt(clip, state.Clip.Events.First(e => e.Operation == evt).Time);
        AssertNear(new Vector3(x, y, z), fx.Figure.Root.Transform.ToLocal(fx.Figure.BallNode.Position), 1e-3f);
    }

    [Theory]
    [InlineData("shoot", 1.2f, 0.3f, 0.4f)]
    [InlineData("jump_with_ball", 1.2f, 0.95f, 1.2f)]
    public void The_shots_jump(string clip, float top, float lowest, float highest)
    {
        var fx = new FigureFixture();
        // 1.2 is the time of _EventThrow in both clips, so the height is measured at the moment of
        // release.
        fx.PoseAt(clip, top);
        var pelvis = FigureFixture.Find(fx.Figure.Root.Transform, FigureBones.Pelvis);
        // Subtracting the standing pelvis height leaves only the rise: 0.3 to 0.4 for the standing
        // shot, 0.95 to 1.2 for the jump.
        Assert.InRange(pelvis.Position.Y - FigureBones.PelvisHeight, lowest, highest);
        // The ball leaves a hand: the right palm is within a ball's reach of the ball node.
        var palm = FigureFixture.Find(fx.Figure.Root.Transform, FigureBones.HandR).ToWorld(new Vector3(0, -0.09f, 0));
        Assert.True(Vector3.Distance(palm, fx.Figure.BallNode.Position) < 0.3f);
    }

    [Fact]
    public void The_throw_in_freezes_on_the_ball_over_the_head_and_comes_forward_when_thrown()
    {
        var fx = new FigureFixture();
        var anim = fx.Figure.Animation;
        var sideline = anim.GetClip("pass_sideline")!;
        // Starts from another clip, so the throw-in has to take over from a running pose as it
        // would in play.
        anim.Play("idle");
        fx.Host.RunFrames(30);
        sideline.WrapMode = WrapMode.Loop;
        sideline.Speed = 0f;
        // Play is called before every step, so repeated calls must not keep the pose from
        // settling. At speed 0 clip time stands still, and the ball has to rest at the opening
        // pose.
        for (int i = 0; i < 30; i++) { anim.Play("pass_sideline"); fx.Host.Step(); }
        AssertNear(new Vector3(0, 2.25f, 0.1f), fx.Figure.BallNode.LocalPosition, 1e-3f);

        sideline.Speed = 2.5f;
        // Once has to be back before the throw, because a looping clip would never stop and the
        // last check would fail.
        sideline.WrapMode = WrapMode.Once;
        anim.PlayFromStart("pass_sideline");
        fx.Host.RunFrames(12); // 0.2 s: the game lets go of the ball here
        Assert.True(fx.Figure.BallNode.LocalPosition.Z > 0.5f, $"ball node at {fx.Figure.BallNode.LocalPosition}");
        // Together with the 12 frames before, this is 52 frames, or about 2.17 of clip time at
        // speed 2.5, past the clip's length of 1.5.
        fx.Host.RunFrames(40);
        Assert.False(anim.IsPlaying());
    }

    [Fact]
    public void Every_clip_keeps_the_heads_roll()
    {
        var fx = new FigureFixture();
        // The game's head turn writes a roll of -90 over whatever the clip gives, so a clip with
        // another roll would make the head jump. Each clip is sampled every 0.1 along its length.
        foreach (var state in fx.Figure.Animation.Clips)
            for (float t = 0f; t <= state.Length; t += 0.1f)
            {
                fx.PoseAt(state.Name, t);
                Assert.InRange(fx.Figure.Head.LocalEulerAngles.Z, 269.5f, 270.5f);
            }
    }

    [Fact]
    public void The_run_covers_two_steps_and_the_dribble_bounces_once_per_step()
    {
        var fx = new FigureFixture();
        var root = fx.Figure.Root.Transform;
        var footL = FigureFixture.Find(root, FigureBones.FootL);
        var footR = FigureFixture.Find(root, FigureBones.FootR);
        // Left foot ahead at the start, right foot ahead a second later.
        fx.PoseAt("walk", 0f);
        Assert.True(footL.Position.Z > footR.Position.Z + 0.3f);
        fx.PoseAt("walk", 1f);
        Assert.True(footR.Position.Z > footL.Position.Z + 0.3f);

        var heights = new List<float>();
        // The end at 2 is left out because in a loop it is the start again, and a low ball there
        // would count twice.
        for (float t = 0f; t < 2f; t += 0.05f) { fx.PoseAt("walk_control_ball", t); heights.Add(fx.Figure.BallNode.LocalPosition.Y); }
        // This counts samples, not bounces: the step of 0.05 is just coarse enough that each
        // bounce gives one sample below 0.13. A finer step would need another count.
        Assert.Equal(2, heights.Count(h => h < 0.13f));
        Assert.InRange(heights.Max(), 0.85f, 0.95f);
        fx.PoseAt("idle_ball", 0.675f);
        // The height must be within 0.001 of 0.12, so the exact time is posed instead of searched
        // for in steps.
        Assert.InRange(fx.Figure.BallNode.LocalPosition.Y, 0.119f, 0.121f);
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}

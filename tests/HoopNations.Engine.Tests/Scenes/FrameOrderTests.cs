/*
 * Pins down when components receive their lifecycle and per-frame calls. Probes write each call
 * into a shared journal as label and event, and the tests compare that list after a chosen number
 * of frames. Many tests clear the journal after a first frame, so that the creation calls do not
 * mix with the calls under test. The frame length decides how many fixed physics steps of 0.02 s
 * fall into a frame.
 */
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Scenes;

public class FrameOrderTests
{
    [Fact]
    public void First_frame_runs_created_enabled_start_physics_frame_after_in_that_order()
    {
        var journal = new List<string>();
        var t = new TestSession(s =>
        {
            s.CreateObject("a").Add<Probe>(p => { p.Journal = journal; p.Label = "a"; });
            s.CreateObject("b").Add<Probe>(p => { p.Journal = journal; p.Label = "b"; });
        }, frameSeconds: 0.02f);

        t.Frames(1);

        Assert.Equal(new[]
        {
            "a:created", "b:created", "a:enabled", "b:enabled", "a:start", "b:start",
            "a:physics", "b:physics", "a:frame", "b:frame", "a:after", "b:after",
        }, journal);
    }

    [Fact]
    public void Per_frame_calls_follow_execution_order_then_creation_order()
    {
        var journal = new List<string>();
        var t = new TestSession(s =>
        {
            // The objects are created out of order on purpose: "late" first with order 100,
            // "early" third with -100. "x" and "y" both keep 0, so only their creation order
            // separates them.
            s.CreateObject("late").Add<Probe>(p => { p.Journal = journal; p.Label = "late"; p.Order = 100; });
            s.CreateObject("x").Add<Probe>(p => { p.Journal = journal; p.Label = "x"; });
            s.CreateObject("early").Add<Probe>(p => { p.Journal = journal; p.Label = "early"; p.Order = -100; });
            s.CreateObject("y").Add<Probe>(p => { p.Journal = journal; p.Label = "y"; });
        });
        t.Frames(1);
        journal.Clear();
        t.Frames(1);
        Assert.Equal(new[] { "early:frame", "x:frame", "y:frame", "late:frame" }, journal.Where(j => j.EndsWith(":frame")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frame_calls_that_only_serve_the_picture_run_only_while_something_draws(bool drawn)
    {
        var journal = new List<string>();
        var t = new TestSession(s =>
        {
            s.CreateObject("a").Add<Probe>(p => { p.Journal = journal; p.Label = "a"; });
            s.CreateObject("tag").Add<PictureProbe>(p => { p.Journal = journal; p.Label = "tag"; });
            s.CreateObject("b").Add<Probe>(p => { p.Journal = journal; p.Label = "b"; });
        });
        // The flag is set before the first frame, and only the second frame is judged.
        t.Session.IsDrawn = drawn;
        t.Frames(1);
        journal.Clear();
        t.Frames(1);

        // The picture probe keeps its place between "a" and "b" when drawn and just drops out
        // otherwise, leaving the order of the others alone.
        var expected = drawn
            ? new[] { "a:frame", "tag:frame", "b:frame", "a:after", "tag:after", "b:after" }
            : new[] { "a:frame", "b:frame", "a:after", "b:after" };
        Assert.Equal(expected, journal.Where(j => j.EndsWith(":frame") || j.EndsWith(":after")));
        // Its physics step is not for the picture alone.
        Assert.Contains("tag:physics", journal);
    }

    [Fact]
    public void Switching_an_object_off_disables_its_components_and_stops_their_calls()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        var t = new TestSession(s =>
        {
            parent = s.CreateObject("parent");
            var child = s.CreateObject("child", parent);
            child.Add<Probe>(p => { p.Journal = journal; p.Label = "c"; });
        });
        t.Frames(1);
        journal.Clear();

        // The switch is thrown on the parent while the probe sits on the child. The two frames
        // that follow must add nothing to the single disabled call.
        parent!.SwitchOn(false);
        t.Frames(2);
        Assert.Equal(new[] { "c:disabled" }, journal);
        Assert.False(parent.Child(0).IsOnInHierarchy);
        // The child's own switch is untouched; it is off only through its parent. That is why
        // switching the parent on again is enough to bring it back.
        Assert.True(parent.Child(0).IsSwitchedOn);

        journal.Clear();
        parent.SwitchOn(true);
        t.Frames(1);
        // Created and start belong to a component's first time only, so a return brings just the
        // enabled call and then the frame calls.
        Assert.Equal("c:enabled", journal[0]);
        Assert.DoesNotContain("c:created", journal);
        Assert.DoesNotContain("c:start", journal);
        Assert.Contains("c:frame", journal);
    }

    [Fact]
    public void An_object_switched_on_later_is_created_then_started_before_its_first_update()
    {
        var journal = new List<string>();
        SceneObject? later = null;
        var t = new TestSession(s =>
        {
            later = s.CreateObject("later");
            later.Add<Probe>(p => { p.Journal = journal; p.Label = "l"; });
            // Switched off while the scene is still being built, so the probe has not even had its
            // created call when the first frames run.
            later.SwitchOn(false);
        });
        t.Frames(2);
        Assert.Empty(journal);

        later!.SwitchOn(true);
        // Created and enabled arrive inside SwitchOn itself, before any frame; start waits for the
        // next frame.
        Assert.Equal(new[] { "l:created", "l:enabled" }, journal);
        t.Frames(1);
        // At 60 frames per second the third frame ends at 0.05 s and passes the step due at 0.04
        // s, hence exactly one physics call.
        Assert.Equal(new[] { "l:created", "l:enabled", "l:start", "l:physics", "l:frame", "l:after" }, journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_calls_but_its_object_stays_active()
    {
        var journal = new List<string>();
        Probe? probe = null;
        var t = new TestSession(s => probe = s.CreateObject("o").Add<Probe>(p => { p.Journal = journal; p.Label = "p"; }));
        t.Frames(1);
        journal.Clear();
        // Only the component is disabled here, so the object's own state must stay on.
        probe!.Enabled = false;
        t.Frames(3);
        Assert.Equal(new[] { "p:disabled" }, journal);
        Assert.True(probe.SceneObject.IsOnInHierarchy);
    }

    [Fact]
    public void Physics_steps_follow_scaled_time_in_fixed_steps()
    {
        var journal = new List<string>();
        var t = new TestSession(s => s.CreateObject("o").Add<Probe>(p => { p.Journal = journal; p.Label = "p"; }), frameSeconds: 0.05f);
        t.Frames(2); // 0.1 s: five steps of 0.02
        Assert.Equal(5, journal.Count(j => j == "p:physics"));

        // A time scale of 0 adds no physics time, yet frame calls go on, so paused games still get
        // OnFrame.
        t.Session.Time.TimeScale = 0f;
        journal.Clear();
        t.Frames(10);
        Assert.Equal(0, journal.Count(j => j == "p:physics"));
        Assert.Equal(10, journal.Count(j => j == "p:frame"));
    }
}

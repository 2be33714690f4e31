/*
 * Checks when delayed calls by name and sequences run, in a session that each test steps frame by
 * frame. Make builds the session with one Alarm component and spends a first frame; a test then
 * starts a call or sequence, advances a number of frames and compares the Rings count and Steps
 * list that the Alarm recorded. With the usual 0.1 s frame, ten frames make one second of game
 * time, which is where most of the frame counts come from. Two tests also measure allocation,
 * after a warm-up.
 */
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;

namespace HoopNations.Engine.Tests.Timing;

public class SchedulerTests
{
    class Alarm : Component
    {
        public int Rings;
        public List<double> RangAt = new();
        public void Ring() { Rings++; RangAt.Add(Session.Time.Elapsed); }
        public void StartAlarm(float s) => CallLater(nameof(Ring), s);
        /// <summary>
        /// Declares Ring so that CallLater can find it by name. A name that is not declared, like
        /// the misspelt one in a test below, ends in a logged error instead of a call.
        /// </summary>
        protected internal override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(Ring));

        public List<string> Steps = new();
        /// <summary>
        /// At 0.1 s a frame, "begin" is added on starting, "after 1 s" on the tenth frame and "next
        /// frame" on the eleventh.
        /// </summary>
        public IEnumerator<Wait> TwoWaits()
        {
            Steps.Add("begin");
            yield return Wait.ForSeconds(1f);
            Steps.Add("after 1 s");
            yield return Wait.NextFrame;
            Steps.Add("next frame");
        }

        // The same two waits as steps kept in an object.
        public sealed class TwoWaitSteps(Alarm alarm) : SequenceSteps
        {
            protected override bool Run(int step, out Wait wait)
            {
                alarm.Steps.Add(step switch { 0 => "begin", 1 => "after 1 s", _ => "next frame" });
                wait = step == 0 ? Wait.ForSeconds(1f) : Wait.NextFrame;
                // Steps 0 and 1 return true and wait; step 2 returns false, which ends the
                // sequence. The wait is still assigned on that last step because an out parameter
                // must be.
                return step < 2;
            }
        }
    }

    static (TestSession, Alarm) Make(float frame = 0.1f)
    {
        Alarm? a = null;
        var t = new TestSession(s => a = s.CreateObject("alarm").Add<Alarm>(), frame);
        // Tests count their frames from after this one. The Alarm is set by the callback above,
        // which must have run by the time this method returns.
        t.Frames(1);
        return (t, a!);
    }

    /// <summary>
    /// Frames are 0.1 s, so 2.5 s is due on frame 25 and not on frame 24. 0.1 has no exact binary
    /// form, so the longer delays also check that rounding does not push the call a frame late.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 24, 0)]   // just below the deadline
    [InlineData(2.5f, 25, 1)]   // at it
    [InlineData(0.5f, 4, 0)]
    [InlineData(0.5f, 5, 1)]
    [InlineData(6.5f, 65, 1)]
    public void A_delayed_call_by_name_runs_once_when_its_game_time_has_passed(float delay, int frames, int rings)
    {
        var (t, a) = Make(0.1f);
        a.StartAlarm(delay);
        t.Frames(frames);
        Assert.Equal(rings, a.Rings);
        // Ten more seconds, longer than any delay above: a call not yet due must now have run, and
        // one that has run must not repeat.
        t.Frames(100);
        Assert.Equal(1, a.Rings);
    }

    [Fact]
    public void Time_scale_zero_freezes_delayed_calls_and_sequences()
    {
        var (t, a) = Make(0.1f);
        a.StartAlarm(1f);
        a.StartSequence(a.TwoWaits());
        t.Session.Time.TimeScale = 0f;
        t.Frames(100);
        Assert.Equal(0, a.Rings);
        Assert.Equal(new[] { "begin" }, a.Steps);

        t.Session.Time.TimeScale = 1f;
        // Exactly the full one-second delay. Had any of the frozen frames counted, the sequence
        // would already be past its second wait.
        t.Frames(10);
        Assert.Equal(1, a.Rings);
        Assert.Equal(new[] { "begin", "after 1 s" }, a.Steps);
        t.Frames(1);
        Assert.Equal(new[] { "begin", "after 1 s", "next frame" }, a.Steps);
    }

    [Fact]
    public void A_sequence_runs_at_once_to_its_first_wait()
    {
        var (_, a) = Make();
        var seq = a.StartSequence(a.TwoWaits());
        // No frame has run since the start, so "begin" can only come from StartSequence itself.
        Assert.Equal(new[] { "begin" }, a.Steps);
        Assert.True(seq.IsRunning);
    }

    [Fact]
    public void A_sequence_stops_for_good_when_its_object_is_switched_off_but_a_delayed_call_still_runs()
    {
        var (t, a) = Make(0.1f);
        a.StartAlarm(1f);
        var seq = a.StartSequence(a.TwoWaits());
        a.SceneObject.SwitchOn(false);
        t.Frames(5);
        a.SceneObject.SwitchOn(true);
        // Two seconds, well past the one-second wait, so a sequence that was only paused would
        // have gone on by now.
        t.Frames(20);
        Assert.False(seq.IsRunning);
        Assert.Equal(new[] { "begin" }, a.Steps);
        Assert.Equal(1, a.Rings);
    }

    [Fact]
    public void Replacing_the_scene_drops_its_calls_and_sequences_but_kept_objects_go_on()
    {
        var list = new SceneList().Add("Other", _ => { });
        Alarm? plain = null, kept = null;
        var t = new TestSession(s =>
        {
            plain = s.CreateObject("plain").Add<Alarm>();
            kept = s.CreateObject("kept").Add<Alarm>();
        }, 0.1f, list);
        t.Frames(1);
        kept!.SceneObject.KeepAcrossScenes();
        plain!.StartAlarm(1f);
        kept.StartAlarm(1f);
        plain.StartSequence(plain.TwoWaits());

        t.Session.Scenes.Load("Other");
        // Twice the delay, so the dropped call's silence is not just a matter of stopping too
        // early.
        t.Frames(20);
        Assert.Equal(0, plain.Rings);
        Assert.Equal(new[] { "begin" }, plain.Steps);
        Assert.Equal(1, kept.Rings);
    }

    [Fact]
    public void A_delayed_call_to_a_missing_operation_is_an_error_logged_once_and_the_game_goes_on()
    {
        var (t, a) = Make();
        // Misspelt on purpose and asked for twice, to show that the error is logged once. The
        // valid call after it must still run.
        a.CallLater("Rnig", 0.1f);
        a.CallLater("Rnig", 0.1f);
        a.CallLater(nameof(Alarm.Ring), 0.1f);
        t.Frames(5);
        var errors = t.Session.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        var error = Assert.Single(errors);
        Assert.Contains("'alarm'", error);
        Assert.Contains("Alarm", error);
        Assert.Contains("'Rnig'", error);
        Assert.Equal(1, a.Rings);
    }

    [Fact]
    public void A_stall_is_capped_so_it_cannot_skip_a_clock_second()
    {
        var (t, a) = Make(0.1f);
        double before = t.Session.Time.Elapsed;
        // One frame of three seconds. The game clock may advance only by the cap, which has to
        // stay under a second.
        t.Session.RunFrame(3f);
        Assert.Equal(GameTime.MaxFrameSeconds, t.Session.Time.FrameSeconds, 5);
        Assert.True(t.Session.Time.Elapsed - before < 1.0);
        _ = a;
    }

    [Fact]
    public void Delayed_calls_do_not_allocate_once_running()
    {
        var (t, a) = Make(0.1f);
        // Each 0.05 s call falls due within the 0.1 s frame that follows it. This warm-up lets
        // lists grow and code compile before the first reading.
        for (int i = 0; i < 50; i++) { a.StartAlarm(0.05f); t.Frames(1); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) t.Frames(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_steps_object_runs_like_a_routine_restarts_from_its_first_step_and_allocates_nothing_once_warm()
    {
        var (t, a) = Make(0.1f);
        var steps = new Alarm.TwoWaitSteps(a);
        a.StartSequence(steps);
        t.Frames(10);
        Assert.Equal(new[] { "begin", "after 1 s" }, a.Steps);
        t.Frames(1);
        Assert.Equal(new[] { "begin", "after 1 s", "next frame" }, a.Steps);
        Assert.False(steps.IsRunning);

        // Started again halfway through: the earlier run stops, the new one starts over.
        a.Steps.Clear();
        a.StartSequence(steps);
        t.Frames(5);
        var second = a.StartSequence(steps);
        Assert.True(second.IsRunning);
        t.Frames(10);
        // Only one "after 1 s": had the first run lived on, its own wait would have ended five
        // frames after the restart and added another.
        Assert.Equal(new[] { "begin", "begin", "after 1 s" }, a.Steps);
        t.Frames(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // A run needs eleven frames, so twelve finish it each time. Clear keeps the list's
        // capacity, and the same steps object is reused, so the test itself allocates nothing
        // here.
        for (int i = 0; i < 20; i++) { a.Steps.Clear(); a.StartSequence(steps); t.Frames(12); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_handle_of_an_ended_sequence_reads_as_stopped_and_cannot_stop_a_later_one()
    {
        var (t, a) = Make(0.1f);
        var first = a.StartSequence(new Alarm.TwoWaitSteps(a));
        t.Frames(12);
        Assert.False(first.IsRunning);
        // The later sequence reuses the ended one's record.
        var later = a.StartSequence(a.TwoWaits());
        // The old handle must not act on the new sequence, although both use the same record.
        first.Stop();
        Assert.True(later.IsRunning);
        t.Frames(12);
        Assert.Equal("next frame", a.Steps[^1]);
        // Three steps from each of the two sequences, as both write to the same list.
        Assert.Equal(6, a.Steps.Count);
    }
}

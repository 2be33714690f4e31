// A motion history keeps the newest frames up to its capacity, shows a
// moment between two frames interpolated, poses a clip at its recorded time
// without moving what plays, and records without allocating.
using System.Numerics;
using HoopNations.Engine.Animation;

namespace HoopNations.Engine.Tests.Animation;

public class MotionHistoryTests
{
    static AnimationClip Lift()
    {
        var c = new AnimationClip("lift", 2f, WrapMode.Loop);
        c.Node("Arm").Position(0f, Vector3.Zero).Position(2f, new Vector3(0f, 2f, 0f));
        return c;
    }

    [Theory]
    // frames recorded, a stamp asked for -> the rig's x shown (x = 10 * frame number, 0.1 s apart)
    [InlineData(3, 0.1f, 10f)]
    [InlineData(3, 0.15f, 15f)]    // halfway between frames 1 and 2
    [InlineData(3, -5f, 0f)]       // before the oldest: the oldest
    [InlineData(3, 9f, 20f)]       // after the newest: the newest
    [InlineData(6, 0f, 20f)]       // capacity 4: frames 0 and 1 gave way, the oldest kept is frame 2
    [InlineData(6, 0.45f, 45f)]
    public void Shows_the_moment_asked_for_within_the_newest_frames(int frames, float stamp, float x)
    {
        var rig = new AnimationRig(Lift());
        var root = rig.Player.Transform;
        var history = new MotionHistory(new[] { root }, Array.Empty<AnimationPlayer>(), capacity: 4);
        for (int f = 0; f < frames; f++)
        {
            root.LocalPosition = new Vector3(10f * f, 0f, 0f);
            history.Record(f == 0 ? 0f : 0.1f);
        }
        Assert.Equal(Math.Min(frames, 4), history.Count);
        Assert.Equal(0.1f * (frames - 1), history.Newest, 5);
        Assert.Equal(0.1f * Math.Max(0, frames - 4), history.Oldest, 5);

        root.LocalPosition = new Vector3(-1f, 0f, 0f);
        history.Show(stamp);
        Assert.Equal(x, root.LocalPosition.X, 3);
    }

    [Fact]
    public void Poses_the_recorded_clip_time_and_leaves_the_playing_clip_where_it_is()
    {
        var rig = new AnimationRig(Lift());
        rig.Player.Play("lift");
        var history = new MotionHistory(Array.Empty<Engine.Scenes.Transform>(), new[] { rig.Player }, capacity: 8);
        history.Record(0f);
        rig.Frames(10, 0.05f);     // clip time 0.5
        history.Record(0.5f);
        rig.Frames(10, 0.05f);     // clip time 1.0, the arm at y 1
        Assert.Equal(1f, rig.Arm.LocalPosition.Y, 3);

        history.Show(0.25f);
        Assert.Equal(0.25f, rig.Arm.LocalPosition.Y, 3);
        Assert.Equal(1f, rig.Player.Current!.Time, 3);
        rig.Frames(1, 0.1f);
        Assert.Equal(1.1f, rig.Arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void Recording_a_full_ring_allocates_nothing()
    {
        var rig = new AnimationRig(Lift());
        rig.Player.Play("lift");
        var history = new MotionHistory(new[] { rig.Arm, rig.Hand }, new[] { rig.Player }, capacity: 16);
        for (int i = 0; i < 40; i++) history.Record(0.016f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            history.Record(0.016f);
            history.Show(history.Oldest + 0.01f * (i % 10));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

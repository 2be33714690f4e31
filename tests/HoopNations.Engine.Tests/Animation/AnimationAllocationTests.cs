/*
 * Measures the heap bytes the current thread allocates while a looping clip with an event plays at
 * 60 frames a second, and requires none. The local Frames function repeats a game's per-frame
 * calls, first as warm-up and then between two readings of the allocation counter.
 */
using HoopNations.Engine.Animation;

namespace HoopNations.Engine.Tests.Animation;

public sealed class AnimationAllocationTests
{
    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var run = new AnimationClip("run", 0.5f, WrapMode.Loop).AddEvent(0.1f, "_Tick");
        run.Node("Arm").Euler(0f, -30, 0, 0).Euler(0.25f, 30, 0, 0).Euler(0.5f, -30, 0, 0).Position(0f, 0, 1, 0).Position(0.5f, 0, 1.1f, 0);
        run.Node("Hand").Scale(0f, 1f).Scale(0.5f, 1.2f);
        var rig = new AnimationRig(run);
        var player = rig.Player;

        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // The game asks for the clip it is already playing every frame.
                player.Play("run");
                _ = player.IsPlaying("run");
                _ = player.GetClip("run")!.Time;
                player.AdvanceAnimation(1f / 60f);
            }
        }

        Frames(5000); // warm-up: binding and tiered compilation
        int ticksBefore = rig.Events.Ticks;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(3000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 3000 frames of 1/60 s are 50 s, or 100 passes of the 0.5 s loop with one tick each,
        // which proves the measured frames did fire events.
        Assert.Equal(100, rig.Events.Ticks - ticksBefore); // events fired while measured
    }
}

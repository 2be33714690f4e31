/*
 * Checks that two sessions in one process share no clock, objects or state, and that the host can
 * run frames up to a condition. Counter components created in the scene callbacks show how many
 * frames each session has run.
 */
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Hosting;

public class SessionIsolationTests
{
    class Counter : Component, IPerFrame
    {
        public int Frames;
        public void OnFrame() => Frames++;
    }

    [Fact]
    public void Two_games_run_side_by_side_without_touching_each_other()
    {
        Counter? a = null, b = null;
        var one = new TestSession(s => a = s.CreateObject("c").Add<Counter>());
        var two = new TestSession(s => b = s.CreateObject("c").Add<Counter>());
        one.Frames(3);
        two.Frames(5);
        // Stopping one session's clock must leave the other at scale 1 and still counting: 5 + 1 =
        // 6.
        one.Session.Time.TimeScale = 0f;
        two.Frames(1);
        Assert.Equal(3, a!.Frames);
        Assert.Equal(6, b!.Frames);
        Assert.Equal(1f, two.Session.Time.TimeScale);
        Assert.NotSame(one.Session.State<List<int>>(), two.Session.State<List<int>>());
    }

    [Fact]
    public void The_host_runs_until_a_condition_holds()
    {
        Counter? c = null;
        var t = new TestSession(s => c = s.CreateObject("c").Add<Counter>());
        Assert.True(t.Host.RunUntil(() => c!.Frames == 10, 100));
        Assert.Equal(10, t.Host.Frames);
        // A condition that never holds ends at the limit of 5 frames and gives false.
        Assert.False(t.Host.RunUntil(() => false, 5));
    }
}

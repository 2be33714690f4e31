/*
 * Checks which camera is chosen to draw by changing depth and liveness step by step on one
 * session. Each assertion builds on the state left by the one before, so the order of the steps
 * matters.
 */
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Rendering;

public sealed class DrawingCameraTests
{
    [Fact]
    public void The_live_camera_of_highest_depth_draws_and_a_kept_one_loses_a_tie()
    {
        Camera? low = null, high = null, kept = null;
        var s = new TestSession(scene =>
        {
            kept = scene.CreateObject("Kept").Add<Camera>(c => c.Depth = 0);
            low = scene.CreateObject("Low").Add<Camera>(c => c.Depth = 0);
            high = scene.CreateObject("High").Add<Camera>(c => c.Depth = 1);
        });
        s.Frames(1);
        kept!.SceneObject.KeepAcrossScenes();
        Assert.Same(high, Camera.Drawing(s.Session));

        high!.SceneObject.SwitchOn(false);
        Assert.Same(low, Camera.Drawing(s.Session));

        // Low and Kept share depth 0, so Kept gets its turn only once Low is disabled.
        low!.Enabled = false;
        Assert.Same(kept, Camera.Drawing(s.Session));
        kept.Depth = -1;
        low.Enabled = true;
        Assert.Same(low, Camera.Drawing(s.Session));
    }
}

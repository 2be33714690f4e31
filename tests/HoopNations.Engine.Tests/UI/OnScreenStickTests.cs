/*
 * Tests that OnScreenStick turns a held finger's offset from its centre into axes, feeds those to
 * the input state, and moves its knob along. Make places a 300x300 stick at the screen's centre
 * with a radius of 100 and a dead zone of 0.2, the numbers that the expected values rest on. Each
 * test presses at the centre first and then moves, so the stick already holds the pointer when it
 * travels beyond the radius.
 */
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Tests.UI;

public class OnScreenStickTests
{
    static (UiFixture f, OnScreenStick stick, WidgetRect knob, Vector2 centre) Make()
    {
        OnScreenStick stick = null!; WidgetRect knob = null!;
        var f = new UiFixture(u =>
        {
            var area = u.Rect("Stick", new(0.5f, 0.5f), new(300, 300));
            knob = u.Rect("Knob", new(0.5f, 0.5f), new(60, 60), parent: area.SceneObject);
            knob.SceneObject.Add<Image>();
            stick = area.SceneObject.Add<OnScreenStick>(s => { s.Radius = 100f; s.DeadZone = 0.2f; s.Knob = knob; });
        });
        return (f, stick, knob, new Vector2(640, 360));
    }

    // Finger offset in screen pixels (1:1 at 1280x720) -> expected axes.
    public static TheoryData<float, float, float, float> Offsets => new()
    {
        { 0, 0, 0, 0 },
        { 15, 0, 0, 0 },            // inside the dead zone
        { 60, 0, 0.5f, 0 },         // (0.6 - 0.2) / 0.8
        { 100, 0, 1, 0 },
        { 0, -100, 0, 1 },          // up on screen is +Vertical
        { -300, 0, -1, 0 },         // beyond the radius: full deflection
        { 0, 250, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void Axes_follow_the_finger_with_a_dead_zone_and_feed_the_named_axes(float dx, float dy, float h, float v)
    {
        var (f, stick, _, centre) = Make();
        f.Press(centre);
        f.Move(centre + new Vector2(dx, dy));
        Assert.Equal(h, stick.Axes.X, 4);
        Assert.Equal(v, stick.Axes.Y, 4);
        // The ball reads the axes before the interface slot, so they show from the next frame.
        f.Frame();
        Assert.Equal(h, f.Input.Axis(StickAxis.Horizontal), 4);
        Assert.Equal(v, f.Input.Axis(StickAxis.Vertical), 4);
    }

    [Fact]
    public void The_knob_stays_within_the_radius_and_springs_back_on_release()
    {
        var (f, stick, knob, centre) = Make();
        f.Press(centre);
        // This offset is 500 long, so it is cut to the radius of 100 in the same direction: (60,
        // -80) on screen.
        f.Move(centre + new Vector2(300, -400));
        Assert.Equal(100f, knob.Position.Length(), 3);
        // Position changes at once, but ScreenRect follows only after a layout, so one is run by
        // hand here.
        f.Session.UI.Layout();
        Assert.Equal(centre + new Vector2(60, -80), knob.ScreenRect.Center);
        f.Release(centre + new Vector2(300, -400));
        Assert.Equal(Vector2.Zero, knob.Position);
        Assert.Equal(Vector2.Zero, stick.Axes);
        // The stick's own axes are zero right after the release; the input state's axis is read
        // after one more frame.
        f.Frame();
        Assert.Equal(0f, f.Input.Axis(StickAxis.Horizontal));
    }
}

/*
 * Checks a slider's value, range and fill through a small canvas session. UiFixture runs the build
 * callback inside its constructor, so the slider captured there is ready when the constructor
 * returns. Range and value are then set directly, and only the fill needs a layout pass before it
 * is read.
 */
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// A value beyond either end lands on that end, and NaN, which compares false with both limits,
    /// must land on the minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f, 0.5f)]
    [InlineData(0f, 1f, 1.7f, 1f)]
    [InlineData(0f, 1f, -3f, 0f)]
    [InlineData(10f, 20f, 5f, 10f)]
    [InlineData(10f, 20f, float.NaN, 10f)]
    public void Value_is_clamped_to_the_range(float min, float max, float set, float expected)
    {
        Slider slider = null!;
        _ = new UiFixture(u => slider = u.Rect("S", new(0.5f, 0.5f), new(400, 20)).SceneObject.Add<Slider>());
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Narrowing_the_range_clamps_the_value_and_the_fill_spans_the_fraction()
    {
        Slider slider = null!; WidgetRect fill = null!;
        var f = new UiFixture(u =>
        {
            var s = u.Rect("S", new(0.5f, 0.5f), new(400, 20));
            fill = u.Rect("Fill", default, default, parent: s.SceneObject);
            fill.SetAnchors(new(0, 0), new(1, 1));
            fill.Size = new(0, 0);
            fill.SceneObject.Add<Image>();
            slider = s.SceneObject.Add<Slider>(x => x.Fill = fill);
        });
        slider.Value = 0.8f;
        // The value 0.8 now lies above the range, so changing the maximum alone must pull it down
        // to 0.5.
        slider.MaxValue = 0.5f;
        Assert.Equal(0.5f, slider.Value);
        slider.MaxValue = 2f;
        slider.Value = 0.5f;
        f.Session.UI.Layout();
        // The slider is centred at (640, 360) and spans x 440 to 840; 0.5 of 2 is a quarter, so
        // the fill is 100 of 400 wide.
        Assert.Equal(new UiRect(440, 350, 100, 20), fill.ScreenRect);
    }

    [Fact]
    public void Repeated_small_additions_end_exactly_at_the_maximum()
    {
        Slider slider = null!;
        _ = new UiFixture(u => slider = u.Rect("S", new(0.5f, 0.5f), new(400, 20)).SceneObject.Add<Slider>());
        int steps = 0;
        // The cap of 1000 ends the loop if rounding steps past 1 without ever equalling it.
        while (slider.Value != 1f && steps < 1000) { slider.Value += 0.0025f; steps++; }
        Assert.Equal(1f, slider.Value);
        Assert.InRange(steps, 399, 401);
    }
}

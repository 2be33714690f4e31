// A posed mesh draws its far mesh when it is small on the screen: the choice
// is by its height in pixels, so distance, field of view and window height
// all count.
using HoopNations.Desktop.Rendering;

namespace HoopNations.Desktop.Tests.Rendering;

public sealed class DetailChoiceTests
{
    // A 60-degree view: its vertical scale is 1 / tan 30.
    const float Sixty = 1.7320508f;

    [Theory]
    // A figure's sphere (radius 1) across a 720-pixel view: 120 pixels tall at about 10.4 units.
    [InlineData(1f, 5f, Sixty, 720, false)]
    [InlineData(1f, 10f, Sixty, 720, false)]
    [InlineData(1f, 11f, Sixty, 720, true)]
    [InlineData(1f, 30f, Sixty, 720, true)]
    // Twice the window: the same figure keeps its detail twice as far.
    [InlineData(1f, 20f, Sixty, 1440, false)]
    [InlineData(1f, 22f, Sixty, 1440, true)]
    // A narrow lens magnifies: at 20 units a 30-degree view still shows it big.
    [InlineData(1f, 20f, 3.7320508f, 720, false)]
    // The camera inside the sphere: never the far mesh.
    [InlineData(1f, 0.5f, Sixty, 720, false)]
    [InlineData(1f, -3f, Sixty, 720, false)]
    public void The_far_mesh_is_chosen_below_120_pixels_tall(float radius, float depth, float yScale, int height, bool far)
    {
        Assert.Equal(far, DetailChoice.UseFar(radius, depth, yScale, height));
    }

    [Fact]
    public void Screen_height_is_the_projected_diameter_in_pixels()
    {
        // A sphere of radius 1 at depth 2 through a 90-degree view (scale 1) fills half of a 720-pixel view.
        Assert.Equal(360f, DetailChoice.ScreenHeight(1f, 2f, 1f, 720), 3);
    }
}

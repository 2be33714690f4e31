// When a posed mesh draws its far mesh (the same parts at fewer triangles):
// when its bounding sphere stands less than FarBelowPixels tall on the screen.
// Measured in pixels, so a bigger window keeps the fine figures longer, as the
// eye would see the difference there.
namespace HoopNations.Desktop.Rendering;

static class DetailChoice
{
    /// <summary>A figure's sphere is a little taller than the figure: at 120 pixels a player stands about 110 tall, his limbs a few pixels wide.</summary>
    public const float FarBelowPixels = 120f;

    /// <summary>
    /// How tall a sphere of <paramref name="radius"/> at <paramref name="depth"/> in front of the camera looks, in pixels of a
    /// view <paramref name="viewHeight"/> tall, through a projection whose vertical scale is <paramref name="projectionYScale"/>
    /// (1 / tan of half the field of view). A sphere the camera is inside of fills the view.
    /// </summary>
    public static float ScreenHeight(float radius, float depth, float projectionYScale, int viewHeight) =>
        depth <= radius ? float.PositiveInfinity : radius / depth * projectionYScale * viewHeight;

    public static bool UseFar(float radius, float depth, float projectionYScale, int viewHeight) =>
        ScreenHeight(radius, depth, projectionYScale, viewHeight) < FarBelowPixels;
}

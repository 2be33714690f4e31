// Where world points land on screen for cameras turned various ways: the
// world's x right, y up, z forward must come out as right, up and into the
// screen, with depth -1 at the near plane and +1 at the far one.
using System.Numerics;
using HoopNations.Desktop.Rendering;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Tests.Rendering;

public sealed class ViewProjectionTests
{
    // Camera yaw and pitch (degrees), a world point, and the signs of its device x and y.
    [Theory]
    [InlineData(0f, 0f, 3f, 0f, 10f, 1, 0)]     // looking along +z: +x is right
    [InlineData(0f, 0f, -3f, 0f, 10f, -1, 0)]
    [InlineData(0f, 0f, 0f, 3f, 10f, 0, 1)]     // +y is up
    [InlineData(90f, 0f, 10f, 0f, -3f, 1, 0)]   // looking along +x: -z is right
    [InlineData(180f, 0f, -3f, 0f, -10f, 1, 0)] // looking along -z: -x is right
    [InlineData(0f, 30f, 0f, -3f, 10f, 0, 1)]   // pitched down 30 degrees: a point slightly below the axis is above centre
    public void World_points_land_on_the_expected_side(float yaw, float pitch, float x, float y, float z, int signX, int signY)
    {
        var view = ViewProjection.For(Vector3.Zero, Angles.FromEuler(pitch, yaw, 0f), 60f, 0.1f, 100f, 16f / 9f);
        var d = view.ToDevice(new Vector3(x, y, z));
        Assert.Equal(signX, Sign(d.X));
        Assert.Equal(signY, Sign(d.Y));
        Assert.InRange(d.Z, -1f, 1f);
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_near_to_one_at_far_and_the_edge_of_the_view_is_at_one()
    {
        var view = ViewProjection.For(new Vector3(1f, 2f, 3f), Quaternion.Identity, 90f, 0.5f, 50f, 2f);
        Assert.Equal(-1f, view.ToDevice(new Vector3(1f, 2f, 3.5f)).Z, 4);
        Assert.Equal(1f, view.ToDevice(new Vector3(1f, 2f, 53f)).Z, 4);
        // 90 degrees vertical: at distance 10 the top edge is 10 up; aspect 2 puts the right edge 20 across.
        var corner = view.ToDevice(new Vector3(1f + 20f, 2f + 10f, 13f));
        Assert.Equal(1f, corner.X, 4);
        Assert.Equal(1f, corner.Y, 4);
        Assert.Equal(10f, view.Depth(new Vector3(5f, -4f, 13f)), 4);
    }

    // The game keeps things in view with the engine camera's own sums; they must agree with what is drawn.
    [Theory]
    [InlineData(0f, 0f, 4f, -1f, 12f)]
    [InlineData(99f, 21f, 10f, -4f, -2f)]
    [InlineData(180f, -10f, 30f, 5f, -20f)]
    [InlineData(37f, 45f, -6f, -7f, 4f)]
    public void The_engine_camera_puts_a_point_where_the_renderer_draws_it(float yaw, float pitch, float x, float y, float z)
    {
        var eye = new Vector3(2f, 3f, -1f);
        var rotation = Angles.FromEuler(pitch, yaw, 0f);
        var drawn = ViewProjection.For(eye, rotation, 40f, 0.2f, 200f, 16f / 9f).ToDevice(new Vector3(x, y, z));
        var seen = Camera.PicturePoint(eye, rotation, 40f, 16f / 9f, new Vector3(x, y, z));
        Assert.True(seen.Z > 0f);
        Assert.Equal(drawn.X, seen.X, 3);
        Assert.Equal(drawn.Y, seen.Y, 3);
    }

    static int Sign(float v) => MathF.Abs(v) < 1e-4f ? 0 : Math.Sign(v);
}

// A plane cut into cells is the plain plane with more corners: the same
// outline, the texture over the whole the same way round, the triangles
// wound as the plain plane's, every corner facing up.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Engine.Tests.Rendering;

public sealed class PlaneGridTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(19, 35)]
    public void A_plane_in_cells_keeps_the_plain_planes_outline_texture_and_winding(int columns, int rows)
    {
        var plain = Primitives.Plane(15f, 28f);
        var grid = Primitives.Plane(15f, 28f, columns, rows);
        Assert.Equal(2 * columns * rows, grid.TriangleCount);
        Assert.Equal(plain.Bounds, grid.Bounds);
        Assert.All(grid.Normals, n => Assert.Equal(Vector3.UnitY, n));
        // Each corner of the plain plane is a vertex of the grid with the same texture coordinate.
        for (int i = 0; i < plain.Positions.Length; i++)
        {
            int at = Array.IndexOf(grid.Positions, plain.Positions[i]);
            Assert.True(at >= 0, $"corner {plain.Positions[i]} is missing");
            Assert.Equal(plain.Uvs[i], grid.Uvs[at]);
        }
        // Every triangle turns the way the plain plane's do, seen from above.
        static float Turn(Mesh m, int t) => Vector3.Cross(m.Positions[m.Indices[t + 1]] - m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 2]] - m.Positions[m.Indices[t]]).Y;
        float sign = MathF.Sign(Turn(plain, 0));
        for (int t = 0; t < grid.Indices.Length; t += 3) Assert.Equal(sign, MathF.Sign(Turn(grid, t)));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 0)]
    [InlineData(300, 300)]
    public void Cells_that_are_none_or_too_many_for_16_bit_indices_are_refused(int columns, int rows)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Plane(1f, 1f, columns, rows));
    }
}

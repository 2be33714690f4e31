// Triangles are wound for the mirrored view from their normals, whatever
// order the mesh gave them in: a triangle whose cross product points along
// its normals is swapped, one against them is kept.
using System.Numerics;
using HoopNations.Desktop.Rendering;
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Tests.Rendering;

public sealed class MeshUploadTests
{
    [Theory]
    [InlineData(1f, new ushort[] { 0, 2, 1 })]   // cross product along the normal: swapped
    [InlineData(-1f, new ushort[] { 0, 1, 2 })]  // against it: kept
    public void Each_triangle_is_ordered_by_its_normals(float normalZ, ushort[] expected)
    {
        // (0,0,0) (1,0,0) (0,1,0): the cross product of its edges points along +z.
        var mesh = new Mesh("t",
            new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY },
            new[] { new Vector3(0, 0, normalZ), new Vector3(0, 0, normalZ), new Vector3(0, 0, normalZ) },
            new Vector2[3], new ushort[] { 0, 1, 2 });
        var indices = new ushort[3];
        MeshUpload.WriteIndices(mesh, indices);
        Assert.Equal(expected, indices);
    }

    [Fact]
    public void Every_primitive_ends_up_with_one_winding_relative_to_its_normals()
    {
        foreach (var mesh in new[] { Primitives.Cube(1f), Primitives.Sphere(1f), Primitives.Cylinder(1f, 2f), Primitives.Capsule(0.5f, 2f), Primitives.Torus(1f, 0.2f), Primitives.Plane(1f, 1f), Primitives.Plane(2f, 3f, 4, 5), Primitives.Quad(1f, 1f), Primitives.Disc(1f) })
        {
            var indices = new ushort[mesh.Indices.Length];
            MeshUpload.WriteIndices(mesh, indices);
            for (int t = 0; t < indices.Length; t += 3)
            {
                var p = mesh.Positions;
                var face = Vector3.Cross(p[indices[t + 1]] - p[indices[t]], p[indices[t + 2]] - p[indices[t]]);
                if (face.LengthSquared() < 1e-12f) continue;
                var n = mesh.Normals[indices[t]] + mesh.Normals[indices[t + 1]] + mesh.Normals[indices[t + 2]];
                Assert.True(Vector3.Dot(face, n) <= 0f, $"{mesh.Name}: triangle {t / 3} faces the wrong way");
            }
            // The same triangles, only reordered.
            Assert.Equal(Sorted(mesh.Indices), Sorted(indices));
        }
    }

    static ushort[] Sorted(ushort[] a) { var c = (ushort[])a.Clone(); Array.Sort(c); return c; }
}

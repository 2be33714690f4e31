// Copies an engine mesh into raylib's mesh buffers and uploads it. Each
// triangle is wound so that the side its vertex normals point to is the front
// after the view's mirror (counter-clockwise on screen, OpenGL's default), so
// back-face culling works whatever winding a generator used.
using System.Numerics;
using Raylib_cs;
using EngineMesh = HoopNations.Engine.Rendering.Mesh;

namespace HoopNations.Desktop.Rendering;

static unsafe class MeshUpload
{
    public static Mesh Upload(EngineMesh source)
    {
        int n = source.Positions.Length;
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = source.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            // Always a colour stream: a mesh without one gets white, so the
            // shader never depends on a default attribute value.
            Colors = (byte*)Raylib.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Length * sizeof(ushort))),
            // A posed mesh's part numbers ride in the second texture coordinate, a stream raylib uploads as it is.
            TexCoords2 = source.VertexParts is null ? null : (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
        };
        for (int i = 0; i < n; i++)
        {
            var p = source.Positions[i];
            var nr = source.Normals[i];
            var uv = source.Uvs[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = nr.X; mesh.Normals[i * 3 + 1] = nr.Y; mesh.Normals[i * 3 + 2] = nr.Z;
            mesh.TexCoords[i * 2] = uv.X; mesh.TexCoords[i * 2 + 1] = uv.Y;
            var c = source.Colors is null ? HoopNations.Engine.Rendering.Rgba.White : source.Colors[i];
            mesh.Colors[i * 4] = c.R; mesh.Colors[i * 4 + 1] = c.G; mesh.Colors[i * 4 + 2] = c.B; mesh.Colors[i * 4 + 3] = c.A;
            if (source.VertexParts is { } parts) { mesh.TexCoords2[i * 2] = parts[i]; mesh.TexCoords2[i * 2 + 1] = 0f; }
        }
        WriteIndices(source, new Span<ushort>(mesh.Indices, source.Indices.Length));
        Raylib.UploadMesh(ref mesh, source.Dynamic);
        return mesh;
    }

    // raylib's buffer slots of a mesh.
    const int PositionBuffer = 0, NormalBuffer = 2, ColorBuffer = 3;

    /// <summary>Overwrites the positions, normals and colours of an upload of a dynamic mesh whose vertex count is unchanged.</summary>
    public static void Rewrite(in Mesh gpu, EngineMesh source)
    {
        int n = source.Positions.Length;
        var pos = source.Positions;
        var nrm = source.Normals;
        for (int i = 0; i < n; i++)
        {
            gpu.Vertices[i * 3] = pos[i].X; gpu.Vertices[i * 3 + 1] = pos[i].Y; gpu.Vertices[i * 3 + 2] = pos[i].Z;
            gpu.Normals[i * 3] = nrm[i].X; gpu.Normals[i * 3 + 1] = nrm[i].Y; gpu.Normals[i * 3 + 2] = nrm[i].Z;
        }
        Raylib.UpdateMeshBuffer(gpu, PositionBuffer, gpu.Vertices, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, NormalBuffer, gpu.Normals, n * 3 * sizeof(float), 0);
        if (source.Colors is not { } colors) return;
        for (int i = 0; i < n; i++)
        {
            var c = colors[i];
            gpu.Colors[i * 4] = c.R; gpu.Colors[i * 4 + 1] = c.G; gpu.Colors[i * 4 + 2] = c.B; gpu.Colors[i * 4 + 3] = c.A;
        }
        Raylib.UpdateMeshBuffer(gpu, ColorBuffer, gpu.Colors, n * 4, 0);
    }

    /// <summary>The engine's indices, each triangle ordered to face its normals on screen.</summary>
    public static void WriteIndices(EngineMesh source, Span<ushort> into)
    {
        var pos = source.Positions;
        var nrm = source.Normals;
        var idx = source.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            ushort a = idx[t], b = idx[t + 1], c = idx[t + 2];
            Vector3 face = Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]);
            Vector3 normal = nrm[a] + nrm[b] + nrm[c];
            // In the left-handed world a face whose cross product points along
            // its normal looks clockwise to a viewer in front of it, and the
            // picture on screen is that same picture: such faces are swapped to
            // counter-clockwise, the front OpenGL expects.
            bool keep = Vector3.Dot(face, normal) < 0f;
            into[t] = a;
            into[t + 1] = keep ? b : c;
            into[t + 2] = keep ? c : b;
        }
    }
}

// Uploaded meshes, keyed by the engine mesh instance. A mesh is uploaded the
// first time it is drawn and again only when its Version changes (a dynamic
// mesh of the same size is rewritten in place); meshes not
// drawn for a while (a scene that ended) are released.
using Raylib_cs;
using EngineMesh = HoopNations.Engine.Rendering.Mesh;

namespace HoopNations.Desktop.Rendering;

sealed class GpuMeshCache : IDisposable
{
    readonly GpuEntries<EngineMesh, Mesh> entries = new(Raylib.UnloadMesh);

    public int Count => entries.Count;
    public int Uploads { get; private set; }
    /// <summary>Dynamic meshes rewritten in place.</summary>
    public int Rewrites { get; private set; }

    public Mesh Get(EngineMesh mesh)
    {
        var e = entries.Use(mesh);
        if (e is null)
        {
            e = entries.Add(mesh, MeshUpload.Upload(mesh), mesh.Version);
            Uploads++;
        }
        else if (e.Version != mesh.Version && mesh.Dynamic && e.Gpu.VertexCount == mesh.Positions.Length)
        {
            MeshUpload.Rewrite(e.Gpu, mesh);
            e.Version = mesh.Version;
            Rewrites++;
        }
        else if (e.Version != mesh.Version)
        {
            Raylib.UnloadMesh(e.Gpu);
            e.Gpu = MeshUpload.Upload(mesh);
            e.Version = mesh.Version;
            Uploads++;
        }
        return e.Gpu;
    }

    /// <summary>Called once a frame: releases what has not been drawn for a while.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.ReleaseAll();
}

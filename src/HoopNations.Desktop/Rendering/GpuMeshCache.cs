// Uploaded meshes, keyed by the engine mesh instance. A mesh is uploaded the
// first time it is drawn and again only when its Version changes (a dynamic
// mesh of the same size is rewritten in place); meshes not
// drawn for a while (a scene that ended) are released.
using Raylib_cs;
using EngineMesh = HoopNations.Engine.Rendering.Mesh;

namespace HoopNations.Desktop.Rendering;

sealed class GpuMeshCache : IDisposable
{
    const long UnusedFramesBeforeRelease = 600;

    sealed class Entry
    {
        public Mesh Gpu;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> stale = new();
    long frame;

    public int Count => entries.Count;
    public int Uploads { get; private set; }
    /// <summary>Dynamic meshes rewritten in place.</summary>
    public int Rewrites { get; private set; }

    public Mesh Get(EngineMesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry { Gpu = MeshUpload.Upload(mesh), Version = mesh.Version };
            entries.Add(mesh, e);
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
        e.LastUsed = frame;
        return e.Gpu;
    }

    /// <summary>Called once a frame: releases what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (mesh, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeRelease) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            Raylib.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadMesh(e.Gpu);
        entries.Clear();
    }
}

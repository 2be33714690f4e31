// What the mesh and texture caches share: one uploaded copy per engine object
// (by reference), the version it was uploaded at, and the release of copies
// not drawn for a while (a scene that ended). Releasing goes through the
// delegate the cache gives once, so this bookkeeping runs without the GPU.
namespace HoopNations.Desktop.Rendering;

sealed class GpuEntries<TKey, TGpu> where TKey : class
{
    /// <summary>Frames without a draw after which an upload is released (10 s at 60 frames per second).</summary>
    public const long UnusedFramesBeforeRelease = 600;
    /// <summary>How often unused uploads are looked for; a sweep walks every entry.</summary>
    public const long SweepEveryFrames = 120;

    public sealed class Entry
    {
        public TGpu Gpu = default!;
        public int Version;
        internal long LastUsed;
    }

    readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<TKey> stale = new();
    readonly Action<TGpu> release;
    long frame;

    public GpuEntries(Action<TGpu> release) => this.release = release;

    public int Count => entries.Count;

    /// <summary>The entry of <paramref name="key"/>, marked as drawn this frame; null before its first upload.</summary>
    public Entry? Use(TKey key)
    {
        if (!entries.TryGetValue(key, out var e)) return null;
        e.LastUsed = frame;
        return e;
    }

    public Entry Add(TKey key, TGpu gpu, int version)
    {
        var e = new Entry { Gpu = gpu, Version = version, LastUsed = frame };
        entries.Add(key, e);
        return e;
    }

    /// <summary>Called once a frame: releases what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (key, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeRelease) stale.Add(key);
        foreach (var key in stale)
        {
            release(entries[key].Gpu);
            entries.Remove(key);
        }
        stale.Clear();
    }

    public void ReleaseAll()
    {
        foreach (var e in entries.Values) release(e.Gpu);
        entries.Clear();
    }
}

// A reusable list of draws and its sorts: front to back (opaque) or back to
// front (transparent). Grows when needed and never shrinks, so a steady scene
// allocates nothing.
namespace HoopNations.Desktop.Rendering;

sealed class DrawList
{
    DrawItem[] items = new DrawItem[256];
    float[] keys = new float[256];
    int[] order = new int[256];

    public int Count { get; private set; }

    public void Clear()
    {
        // Drop references so ended scenes can be collected.
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public ref DrawItem Add()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref order, Count * 2);
        }
        return ref items[Count++];
    }

    /// <summary>The i-th item in sorted order.</summary>
    public ref DrawItem this[int i] => ref items[order[i]];

    /// <summary>By the far side of each bounding sphere: small near things first, the big surroundings last.</summary>
    public void SortFrontToBack()
    {
        for (int i = 0; i < Count; i++) { keys[i] = items[i].Depth + items[i].Radius; order[i] = i; }
        Array.Sort(keys, order, 0, Count);
    }

    public void SortBackToFront()
    {
        for (int i = 0; i < Count; i++) { keys[i] = -items[i].Depth; order[i] = i; }
        Array.Sort(keys, order, 0, Count);
    }

    public void KeepOrder()
    {
        for (int i = 0; i < Count; i++) order[i] = i;
    }
}

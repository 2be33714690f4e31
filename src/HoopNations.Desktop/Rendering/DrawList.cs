// A reusable list of draws and its sort: by material (fewer state changes)
// or back to front. Grows when needed and never shrinks, so a steady scene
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

    public void SortByMaterial(MaterialKeys materialKeys)
    {
        for (int i = 0; i < Count; i++) { keys[i] = materialKeys.Of(items[i].Material); order[i] = i; }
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

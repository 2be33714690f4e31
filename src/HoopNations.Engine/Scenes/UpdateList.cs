// A list of components walked once per frame, kept sorted by execution order
// then creation order. Adds wait in a pending list and removals leave a hole,
// both settled at the next safe point, so nothing edits the list while it is walked.
namespace HoopNations.Engine.Scenes;

public sealed class UpdateList<T> where T : class
{
    struct Entry
    {
        public Component? Owner;
        public T Item;
        public int Order;
        // Kept beside the order, so a session that draws nothing passes the entry without reaching its component.
        public bool OnlyWhenDrawn;
    }

    Entry[] items = new Entry[16];
    int count;
    int holes;
    readonly List<Entry> pending = new();

    public int Count => count - holes + pending.Count;

    internal void Add(Component owner, T item) =>
        pending.Add(new Entry { Owner = owner, Item = item, Order = owner.ExecutionOrder, OnlyWhenDrawn = owner is IOnlyWhenDrawn });

    internal void Remove(Component owner)
    {
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].Owner == owner) { pending.RemoveAt(i); return; }
        for (int i = 0; i < count; i++)
            if (items[i].Owner == owner) { items[i].Owner = null; holes++; return; }
    }

    /// <summary>The safe point: closes holes and inserts pending entries in order.</summary>
    internal void Settle()
    {
        if (holes > 0)
        {
            int w = 0;
            for (int r = 0; r < count; r++)
                if (items[r].Owner is not null) items[w++] = items[r];
            for (int i = w; i < count; i++) items[i] = default;
            count = w;
            holes = 0;
        }
        if (pending.Count == 0) return;
        foreach (var e in pending) Insert(e);
        pending.Clear();
    }

    void Insert(Entry e)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        int i = count;
        while (i > 0 && Precedes(e, items[i - 1])) { items[i] = items[i - 1]; i--; }
        items[i] = e;
        count++;
    }

    static bool Precedes(in Entry a, in Entry b) =>
        a.Order != b.Order ? a.Order < b.Order : a.Owner!.CreationIndex < b.Owner!.CreationIndex;

    /// <summary>
    /// Fills <paramref name="into"/> with the components this list calls, in the order its next walk calls them:
    /// what a test reads to see the order a scene really runs in.
    /// </summary>
    public void CopyCallOrder(List<Component> into)
    {
        into.Clear();
        Settle();
        for (int i = 0; i < count; i++)
            if (items[i].Owner is { Live: true, Started: true } owner) into.Add(owner);
    }

    /// <summary>Number of slots to walk after <see cref="Settle"/>; some may be holes.</summary>
    internal int SlotCount => count;

    /// <summary>The item at a slot, or null when its component left the list, has not started, or only serves a picture nobody draws.</summary>
    internal T? At(int slot, out int order, bool drawn = true)
    {
        ref Entry e = ref items[slot];
        order = e.Order;
        if (e.OnlyWhenDrawn && !drawn) return null;
        var owner = e.Owner;
        if (owner is null || !owner.Live || !owner.Started) return null;
        return e.Item;
    }
}

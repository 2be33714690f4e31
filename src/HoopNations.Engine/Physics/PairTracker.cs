// Which pairs touch this step against the last one, and the calls that follow.
// Pairs are kept sorted by key (registration numbers), so delivery never
// depends on hash or discovery order: first every trigger leave of the step,
// then every contact begin and trigger enter, each group by pair order, the
// lower-numbered collider's object first within a pair.
using System.Runtime.InteropServices;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Physics;

internal sealed class PairTracker
{
    // Room for a crowded moment from the start, so play does not grow the lists
    // (a steady frame must not allocate); they still grow past it if they must.
    const int StartingRoom = 256;

    List<PairRecord> previous = new(StartingRoom);
    List<PairRecord> current = new(StartingRoom);
    // Touches found while bodies moved through the step; they count even when the body left again.
    readonly List<PairRecord> hits = new(StartingRoom);
    readonly List<PairRecord> leaving = new(StartingRoom);
    readonly List<PairRecord> beginning = new(StartingRoom);

    /// <summary>Pairs touching after the last step, by key.</summary>
    public IReadOnlyList<PairRecord> Touching => previous;

    public void BeginStep()
    {
        current.Clear();
        hits.Clear();
    }

    public void RecordHit(Collider a, Collider b, bool isTrigger, float gap, System.Numerics.Vector3 normal, System.Numerics.Vector3 point)
    {
        if (HasHit(a, b)) return;
        hits.Add(PairRecord.Of(a, b, isTrigger, gap, normal, point));
    }

    public bool HasHit(Collider a, Collider b)
    {
        long key = PairRecord.KeyOf(a, b);
        for (int i = 0; i < hits.Count; i++) if (hits[i].Key == key) return true;
        return false;
    }

    /// <summary>Whether a and b touched as a contact (not a trigger) after the last step.</summary>
    public bool TouchedLastStep(Collider a, Collider b)
    {
        long key = PairRecord.KeyOf(a, b);
        var span = CollectionsMarshal.AsSpan(previous);
        int lo = 0, hi = span.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long k = span[mid].Key;
            if (k == key) return !span[mid].IsTrigger;
            if (k < key) lo = mid + 1; else hi = mid - 1;
        }
        return false;
    }

    public void Add(Collider a, Collider b, bool isTrigger, float gap, System.Numerics.Vector3 normal, System.Numerics.Vector3 point) =>
        current.Add(PairRecord.Of(a, b, isTrigger, gap, normal, point));

    /// <summary>Ends the step's bookkeeping and calls the listeners.</summary>
    public void Finish()
    {
        for (int i = 0; i < hits.Count; i++) current.Add(hits[i]);
        SortByKey(CollectionsMarshal.AsSpan(current));
        Diff();
        (previous, current) = (current, previous);
        Deliver();
    }

    static void SortByKey(Span<PairRecord> items)
    {
        // Insertion sort: the walk already yields nearly sorted pairs.
        for (int i = 1; i < items.Length; i++)
        {
            PairRecord r = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].Key > r.Key) { items[j + 1] = items[j]; j--; }
            items[j + 1] = r;
        }
    }

    void Diff()
    {
        leaving.Clear();
        beginning.Clear();
        int i = 0, j = 0;
        while (i < previous.Count || j < current.Count)
        {
            if (j >= current.Count || (i < previous.Count && previous[i].Key < current[j].Key)) { leaving.Add(previous[i++]); continue; }
            if (i >= previous.Count || current[j].Key < previous[i].Key) { beginning.Add(current[j++]); continue; }
            if (previous[i].IsTrigger != current[j].IsTrigger)
            {
                leaving.Add(previous[i]);
                beginning.Add(current[j]);
            }
            i++;
            j++;
        }
    }

    void Deliver()
    {
        for (int i = 0; i < leaving.Count; i++)
        {
            PairRecord r = leaving[i];
            if (!r.IsTrigger) continue;
            CallTrigger(r.First.SceneObject, r.Second, enter: false);
            CallTrigger(r.Second.SceneObject, r.First, enter: false);
        }
        for (int i = 0; i < beginning.Count; i++)
        {
            PairRecord r = beginning[i];
            if (r.IsTrigger)
            {
                CallTrigger(r.First.SceneObject, r.Second, enter: true);
                CallTrigger(r.Second.SceneObject, r.First, enter: true);
                continue;
            }
            var forFirst = new Contact(r.Second, new ContactPoint(r.Point, r.Normal, r.Separation));
            CallContact(r.First.SceneObject, forFirst);
            var forSecond = new Contact(r.First, new ContactPoint(r.Point, -r.Normal, r.Separation));
            CallContact(r.Second.SceneObject, forSecond);
        }
        leaving.Clear();
        beginning.Clear();
    }

    // Indexed loops: a listener may add components while it is called.
    static void CallContact(SceneObject o, in Contact contact)
    {
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IContactListener l && list[i].Live) l.OnContactBegin(in contact);
    }

    static void CallTrigger(SceneObject o, Collider other, bool enter)
    {
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not ITriggerListener l || !list[i].Live) continue;
            if (enter) l.OnTriggerEnter(other);
            else l.OnTriggerLeave(other);
        }
    }
}

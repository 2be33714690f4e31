// Keys of one channel (position, rotation or scale) of a node, kept sorted by
// time. Sampling finds the segment around a time by binary search; nothing is
// allocated after authoring.
namespace HoopNations.Engine.Animation;

public sealed class KeyList<T> where T : struct
{
    readonly List<float> times = new();
    readonly List<T> values = new();

    public int Count => times.Count;
    public float TimeAt(int index) => times[index];
    public T ValueAt(int index) => values[index];

    /// <summary>Adds a key; a key at the same time is replaced.</summary>
    public void Set(float time, T value)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), "A key time must be a finite, non-negative number of seconds.");
        int i = times.Count;
        while (i > 0 && times[i - 1] > time) i--;
        if (i > 0 && times[i - 1] == time) { values[i - 1] = value; return; }
        times.Insert(i, time);
        values.Insert(i, value);
    }

    /// <summary>The keys on either side of <paramref name="time"/> and how far between them it lies (0..1). Needs at least one key.</summary>
    internal void Segment(float time, out int from, out int to, out float fraction)
    {
        int n = times.Count;
        if (time <= times[0]) { from = to = 0; fraction = 0f; return; }
        if (time >= times[n - 1]) { from = to = n - 1; fraction = 0f; return; }
        int lo = 0, hi = n - 1;
        // Invariant: times[lo] < time < times[hi].
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid;
        }
        from = lo;
        to = hi;
        fraction = (time - times[lo]) / (times[hi] - times[lo]);
    }
}

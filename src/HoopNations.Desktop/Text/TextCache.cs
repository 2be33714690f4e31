// Encoded texts, one per owner (a text widget, or any object that draws a
// text). Entries not drawn for a while are dropped, so texts of ended scenes
// do not pile up.
namespace HoopNations.Desktop.Text;

sealed class TextCache
{
    const long UnusedFramesBeforeRelease = 300;

    readonly Dictionary<object, Utf8Lines> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<object> stale = new();
    long frame;

    public int Count => entries.Count;

    public Utf8Lines Get(object owner, string text, int version)
    {
        if (!entries.TryGetValue(owner, out var lines))
        {
            lines = new Utf8Lines();
            entries.Add(owner, lines);
        }
        lines.Set(text, version);
        lines.LastUsed = frame;
        return lines;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (owner, lines) in entries)
            if (frame - lines.LastUsed > UnusedFramesBeforeRelease) stale.Add(owner);
        foreach (var owner in stale) entries.Remove(owner);
        stale.Clear();
    }
}

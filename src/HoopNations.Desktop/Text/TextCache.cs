// Encoded texts, one per owner (a text widget, or any object that draws a
// text). An entry lives as long as its owner does, so texts of ended scenes
// go with their widgets, and a text shown again after a while (a prompt, the
// shoot button's label) finds its bytes still there instead of allocating.
using System.Runtime.CompilerServices;

namespace HoopNations.Desktop.Text;

sealed class TextCache
{
    readonly ConditionalWeakTable<object, Utf8Lines> entries = new();

    public Utf8Lines Get(object owner, string text, int version)
    {
        if (!entries.TryGetValue(owner, out var lines))
        {
            lines = new Utf8Lines();
            entries.Add(owner, lines);
        }
        lines.Set(text, version);
        return lines;
    }
}

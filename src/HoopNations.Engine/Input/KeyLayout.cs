// What each key prints on the player's keyboard, as the host read it from the
// system's layout: the key alone and with Shift. Keys are matched by their
// place (Key names the US key there); this says what the player sees on them,
// so names shown to him follow his layout. An entry the host could not read
// is null.
namespace HoopNations.Engine.Input;

public sealed class KeyLayout
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly string?[] plain = new string?[KeyCount];
    readonly string?[] shifted = new string?[KeyCount];

    /// <summary>Records what a key prints alone and with Shift (null: nothing known).</summary>
    public void Set(Key key, string? alone, string? withShift)
    {
        plain[(int)key] = alone;
        shifted[(int)key] = withShift;
    }

    public string? Plain(Key key) => plain[(int)key];
    public string? Shifted(Key key) => shifted[(int)key];

    /// <summary>The key that prints <paramref name="text"/> alone (letters in either case), or null when none does.</summary>
    public Key? Printing(string text)
    {
        for (int i = 0; i < KeyCount; i++)
            if (plain[i] is { } p && string.Equals(p, text, StringComparison.OrdinalIgnoreCase)) return (Key)i;
        return null;
    }
}

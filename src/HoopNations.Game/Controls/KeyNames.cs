// The name a hint shows for a key: what the key prints on the player's
// layout when the host could read it (the key Z's place prints W on a French
// keyboard), else what a US keyboard prints there. Keys that print nothing
// have fixed names. A letter is shown in capitals, as keycaps show it; a key
// that prints a symbol alone and a digit with Shift (the French digit row) is
// named by its digit.
using System.Collections.Immutable;
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public static class KeyNames
{
    static readonly ImmutableDictionary<Key, string> Fixed = new Dictionary<Key, string>
    {
        [Key.Left] = "Left", [Key.Right] = "Right", [Key.Up] = "Up", [Key.Down] = "Down",
        [Key.Escape] = "Esc", [Key.Enter] = "Enter", [Key.Space] = "Space", [Key.Tab] = "Tab", [Key.Backspace] = "Backspace",
        [Key.Delete] = "Delete", [Key.Insert] = "Insert", [Key.Home] = "Home", [Key.End] = "End", [Key.PageUp] = "Page Up", [Key.PageDown] = "Page Down",
        [Key.LeftShift] = "Left Shift", [Key.RightShift] = "Right Shift", [Key.LeftControl] = "Left Ctrl", [Key.RightControl] = "Right Ctrl",
        [Key.LeftAlt] = "Left Alt", [Key.RightAlt] = "Right Alt",
    }.ToImmutableDictionary();

    static readonly ImmutableDictionary<Key, string> UsPunctuation = new Dictionary<Key, string>
    {
        [Key.Minus] = "-", [Key.Equal] = "=", [Key.LeftBracket] = "[", [Key.RightBracket] = "]", [Key.Backslash] = "\\",
        [Key.Semicolon] = ";", [Key.Apostrophe] = "'", [Key.Grave] = "`", [Key.Comma] = ",", [Key.Period] = ".", [Key.Slash] = "/",
    }.ToImmutableDictionary();

    public static string Name(KeyLayout? layout, Key key)
    {
        if (Fixed.TryGetValue(key, out var name)) return name;
        if (key is >= Key.F1 and <= Key.F12) return "F" + (key - Key.F1 + 1);
        if (layout?.Plain(key) is { Length: > 0 } plain && !IsBlank(plain))
        {
            if (!char.IsLetterOrDigit(plain, 0) && layout.Shifted(key) is [var shifted] && char.IsDigit(shifted)) return shifted.ToString();
            return plain.ToUpperInvariant();
        }
        return UsName(key);
    }

    /// <summary>What a US keyboard prints on the key.</summary>
    public static string UsName(Key key)
    {
        if (key is >= Key.A and <= Key.Z) return ((char)('A' + (key - Key.A))).ToString();
        if (key is >= Key.Digit0 and <= Key.Digit9) return ((char)('0' + (key - Key.Digit0))).ToString();
        if (UsPunctuation.TryGetValue(key, out var p)) return p;
        return Name(null, key);
    }

    static bool IsBlank(string s) => string.IsNullOrWhiteSpace(s) || char.IsControl(s, 0);
}

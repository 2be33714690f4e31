// Checks lines of pad mappings in the community's text format before they
// reach the window library, which parses them in C with fixed buffers and
// says nothing useful about a bad line:
//   GUID,name,key:value,key:value,...
// with a GUID of 32 hex digits, a name, and fields whose button and axis
// values are b<n>, a<n> (with an optional +/- before and ~ after) or
// h<hat>.<1|2|4|8>. A platform field, when there is one, must name a system
// the format knows (the library then uses only this system's lines).
// Blank lines and lines starting with '#' are comments.
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Text;

namespace HoopNations.Desktop.Input;

public static class PadMappingLines
{
    /// <summary>The window library copies a line into a buffer of this many bytes, its end included.</summary>
    public const int MaxLineBytes = 1023;
    /// <summary>The same for a pad's name.</summary>
    public const int MaxNameBytes = 127;
    const int GuidDigits = 32;

    public static readonly ImmutableArray<string> Platforms = ["Windows", "Mac OS X", "Linux", "iOS", "Android"];

    // Fields whose value names a button, an axis or a hat of the device.
    static readonly FrozenSet<string> Elements = new[]
    {
        "a", "b", "x", "y", "back", "start", "guide", "leftshoulder", "rightshoulder", "leftstick", "rightstick",
        "dpup", "dpright", "dpdown", "dpleft", "lefttrigger", "righttrigger", "leftx", "lefty", "rightx", "righty",
        "misc1", "paddle1", "paddle2", "paddle3", "paddle4", "touchpad",
    }.ToFrozenSet(StringComparer.Ordinal);

    /// <summary>True for a blank line or a comment, which are passed over without a word.</summary>
    public static bool IsComment(string line)
    {
        var t = line.AsSpan().Trim();
        return t.IsEmpty || t[0] == '#';
    }

    /// <summary>Why the line is not a mapping the library can take, or null when it is one.</summary>
    public static string? Problem(string line)
    {
        foreach (char c in line)
        {
            if (c == '\uFFFD') return "it is not UTF-8 text";
            if (char.IsControl(c)) return "it holds a control character";
        }
        if (Encoding.UTF8.GetByteCount(line) > MaxLineBytes) return $"it is longer than {MaxLineBytes} bytes";

        var parts = line.Split(',');
        // The usual lines end with a comma.
        int count = parts[^1].Length == 0 ? parts.Length - 1 : parts.Length;
        if (count < 3) return "it needs a GUID, a name and at least one key:value field, separated by commas";
        if (!IsGuid(parts[0])) return $"the GUID \"{parts[0]}\" is not {GuidDigits} hex digits";
        string name = parts[1];
        if (name.Trim().Length == 0) return "the name is empty";
        if (Encoding.UTF8.GetByteCount(name) > MaxNameBytes) return $"the name is longer than {MaxNameBytes} bytes";

        bool platformSeen = false, elementSeen = false;
        for (int i = 2; i < count; i++)
        {
            string field = parts[i];
            int colon = field.IndexOf(':');
            if (colon <= 0 || colon == field.Length - 1) return $"field {i + 1} \"{field}\" is not key:value";
            string key = field[..colon], value = field[(colon + 1)..];
            if (key.Any(char.IsWhiteSpace)) return $"field {i + 1} \"{field}\" has a space in its key";
            if (key == "platform")
            {
                if (platformSeen) return "it names its platform twice";
                if (!Platforms.Contains(value)) return $"the platform \"{value}\" is none of {string.Join(", ", Platforms)}";
                platformSeen = true;
            }
            else if (Elements.Contains(key))
            {
                if (!IsElement(value)) return $"field {i + 1} \"{field}\": \"{value}\" is no button (b0), axis (a0, +a0, a0~) or hat (h0.1)";
                elementSeen = true;
            }
        }
        return elementSeen ? null : "it maps no button or axis";
    }

    static bool IsGuid(string s)
    {
        if (s.Length != GuidDigits) return false;
        foreach (char c in s) if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    static bool IsElement(string v)
    {
        int i = 0;
        bool half = v.Length > 0 && v[0] is '+' or '-';
        if (half) i++;
        if (i >= v.Length) return false;
        char kind = v[i++];
        if (kind == 'h') return !half && IsHat(v.AsSpan(i));
        if (kind == 'b') return !half && IsNumber(v.AsSpan(i));
        if (kind != 'a') return false;
        var rest = v.AsSpan(i);
        if (rest.EndsWith("~")) rest = rest[..^1];
        return IsNumber(rest);
    }

    static bool IsHat(ReadOnlySpan<char> s)
    {
        int dot = s.IndexOf('.');
        return dot > 0 && IsNumber(s[..dot]) && s[(dot + 1)..] is "1" or "2" or "4" or "8";
    }

    static bool IsNumber(ReadOnlySpan<char> s)
    {
        if (s.IsEmpty || s.Length > 3) return false;
        foreach (char c in s) if (!char.IsAsciiDigit(c)) return false;
        return true;
    }
}

// Reading and writing the settings file: one JSON object of key -> integer.
// Reading is lenient about what a person editing the file by hand may add
// (comments, trailing commas, a byte order mark) and strict about values:
// only plain 32-bit integers under keys of whole text load; any other entry
// is dropped with a warning and named in the result, so the store knows the
// file needed repair.
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Engine.Storage;

internal static class SettingsJson
{
    static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        // Keys stay readable in an editor; quotes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Parses a whole file; null with a <paramref name="problem"/> when it is not a JSON object.</summary>
    /// <param name="dropped">
    /// Keys whose values were not 32-bit integers, and keys that are not whole text (a lone
    /// surrogate, a byte that is not UTF-8), shown with their bad parts escaped (empty when the file loaded whole).
    /// </param>
    /// <param name="unreadableKeys">How many keys were not whole text: which keys they were meant to be is unknown.</param>
    public static Dictionary<string, int>? Parse(byte[] bytes, string fileName, EngineLog log, out string problem, out List<string> dropped, out int unreadableKeys)
    {
        dropped = new List<string>();
        unreadableKeys = 0;
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8ByteOrderMark)) json = json[Utf8ByteOrderMark.Length..];

        // The document checks the structure; the entries are then read one by one, so a key
        // that is not whole text loses only its own entry.
        try
        {
            using var document = JsonDocument.Parse(json, ReadOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"expected a JSON object, found {document.RootElement.ValueKind}";
                return null;
            }
        }
        catch (JsonException e)
        {
            problem = bytes.Length == 0 ? "the file is empty" : $"not valid JSON: {e.Message}";
            return null;
        }

        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(json.Span, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? name = ReadKey(ref reader, out string shown);
            reader.Read();
            int value = 0;
            string? notInteger = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value) ? null : Describe(ref reader);
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
            if (name is null)
            {
                log.Warning($"{fileName}: dropped the entry of key \"{shown}\": the key is not whole text");
                dropped.Add(shown);
                unreadableKeys++;
                continue;
            }
            if (notInteger is not null)
            {
                log.Warning($"{fileName}: dropped \"{name}\": {notInteger} is not a 32-bit integer");
                dropped.Add(name);
                continue;
            }
            if (values.ContainsKey(name))
                log.Warning($"{fileName}: \"{name}\" appears more than once; the last value is used");
            values[name] = value;
        }
        problem = "";
        return values;
    }

    // The key as text, or null when it is not whole text; shown is what a log line can print of it.
    static string? ReadKey(ref Utf8JsonReader reader, out string shown)
    {
        try
        {
            string key = reader.GetString()!;
            // An escaped lone surrogate ("\udfff") reads as a string that no writer can store again.
            if (IsWritableKey(key)) { shown = key; return key; }
        }
        catch (InvalidOperationException)
        {
            // A byte that is not UTF-8: no string at all.
        }
        shown = Printable(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);
        return null;
    }

    // The raw bytes of a key as written in the file, with bytes that are not UTF-8 as \xNN.
    static string Printable(ReadOnlySpan<byte> raw)
    {
        var text = new System.Text.StringBuilder(raw.Length);
        while (!raw.IsEmpty)
        {
            if (System.Text.Rune.DecodeFromUtf8(raw, out var rune, out int used) == OperationStatus.Done) text.Append(rune.ToString());
            else for (int i = 0; i < used; i++) text.Append($"\\x{raw[i]:X2}");
            raw = raw[used..];
        }
        return text.ToString();
    }

    /// <summary>
    /// The whole entries at the start of a file that does not parse (cut short, or damaged
    /// further on): every key with an integer value that is followed by a comma or the end of
    /// the object, so a number cut in the middle ("12" cut to "1") is never taken.
    /// </summary>
    public static Dictionary<string, int> Salvage(byte[] bytes)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var json = bytes.AsSpan();
        if (json.StartsWith(Utf8ByteOrderMark)) json = json[Utf8ByteOrderMark.Length..];
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return values;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? key = ReadKey(ref reader, out _);
                if (!reader.Read()) break;
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) { reader.Skip(); continue; }
                if (key is null || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int v)) continue;
                // Whole only when a comma or the end of the object follows the digits.
                var rest = json[(int)reader.BytesConsumed..].TrimStart(" \t\r\n"u8);
                if (rest.Length == 0 || (rest[0] != (byte)',' && rest[0] != (byte)'}')) break;
                values[key] = v;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Damage reached: keep what came before it.
        }
        return values;
    }

    /// <summary>Whether <paramref name="key"/> can be written to the file (whole UTF-16, no lone surrogate).</summary>
    public static bool IsWritableKey(string key) => !key.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF') || Utf16IsValid(key);

    static bool Utf16IsValid(string key)
    {
        for (int i = 0; i < key.Length; i++)
        {
            if (char.IsHighSurrogate(key[i]) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1])) { i++; continue; }
            if (char.IsSurrogate(key[i])) return false;
        }
        return true;
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        var keys = new string[values.Count];
        int i = 0;
        foreach (var key in values.Keys) keys[i++] = key;
        Array.Sort(keys, StringComparer.Ordinal);

        var buffer = new ArrayBufferWriter<byte>(64 + keys.Length * 32);
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            foreach (var key in keys) writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    static string Describe(ref Utf8JsonReader value) => value.TokenType switch
    {
        JsonTokenType.Number => System.Text.Encoding.UTF8.GetString(value.ValueSpan),
        JsonTokenType.String => "a string",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        _ => value.TokenType.ToString(),
    };
}

// Reading and writing the settings file: one JSON object of key -> integer.
// Reading is lenient about what a person editing the file by hand may add
// (comments, trailing commas, a byte order mark) and strict about values:
// only plain 32-bit integers load; anything else is dropped with a warning
// and named in the result, so the store knows the file needed repair.
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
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

    /// <summary>Parses a whole file; null with a <paramref name="problem"/> when it is not a JSON object of readable keys.</summary>
    /// <param name="dropped">Keys whose values were not 32-bit integers (empty when the file loaded whole).</param>
    public static Dictionary<string, int>? Parse(byte[] bytes, string fileName, EngineLog log, out string problem, out List<string> dropped)
    {
        dropped = new List<string>();
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8ByteOrderMark)) json = json[Utf8ByteOrderMark.Length..];

        // The parser checks structure, not encoding: a bad byte inside a key would
        // only throw later, when the key is read.
        if (!Utf8.IsValid(json.Span))
        {
            problem = "not UTF-8 text";
            return null;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            problem = bytes.Length == 0 ? "the file is empty" : $"not valid JSON: {e.Message}";
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"expected a JSON object, found {root.ValueKind}";
                return null;
            }

            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            try
            {
                foreach (var entry in root.EnumerateObject())
                {
                    if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
                    {
                        log.Warning($"{fileName}: dropped \"{entry.Name}\": {Describe(entry.Value)} is not a 32-bit integer");
                        dropped.Add(entry.Name);
                        continue;
                    }
                    if (values.ContainsKey(entry.Name))
                        log.Warning($"{fileName}: \"{entry.Name}\" appears more than once; the last value is used");
                    values[entry.Name] = value;
                }
            }
            catch (InvalidOperationException e)
            {
                // An escaped lone surrogate ("\ud800") is valid JSON syntax but no string.
                problem = $"a key cannot be read: {e.Message}";
                return null;
            }
            problem = "";
            return values;
        }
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
        if (!Utf8.IsValid(json)) return values;
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return values;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                if (!reader.Read()) break;
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) { reader.Skip(); continue; }
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int v)) continue;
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

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.String => "a string",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => value.ValueKind.ToString(),
    };
}

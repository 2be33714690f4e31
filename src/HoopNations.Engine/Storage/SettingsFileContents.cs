// What reading one settings file gave: missing, loaded (whole, or with values
// that had to be dropped), or damaged with a reason.
namespace HoopNations.Engine.Storage;

internal readonly record struct SettingsFileContents(Dictionary<string, int>? Values, byte[]? Bytes, string? Problem, IReadOnlyList<string>? Dropped)
{
    /// <summary>Of a damaged file: the whole entries before the damage.</summary>
    public Dictionary<string, int>? Salvaged { get; init; }

    /// <summary>Of a loaded file: how many of the dropped entries had a key that is not whole text.</summary>
    public int UnreadableKeys { get; init; }

    public static SettingsFileContents Missing => default;

    public static SettingsFileContents Loaded(Dictionary<string, int> values, byte[] bytes, IReadOnlyList<string> dropped, int unreadableKeys = 0) =>
        new(values, bytes, null, dropped) { UnreadableKeys = unreadableKeys };

    public static SettingsFileContents Damaged(string problem, Dictionary<string, int>? salvaged = null) => new(null, null, problem, null) { Salvaged = salvaged };

    public bool IsMissing => Values is null && Problem is null;
    public bool IsLoaded => Values is not null;
    public bool IsDamaged => Problem is not null;
    /// <summary>Loaded, but some values could not be read: a file to repair, never to keep as the backup.</summary>
    public bool IsLossy => Dropped is { Count: > 0 };
    public bool IsWhole => IsLoaded && !IsLossy;

    /// <summary>
    /// Of a lossy file: the keys whose values another source (the backup, the values in memory)
    /// may give back. A key that is not whole text could have been any key, so then every key of
    /// that source counts (those the file has are kept from the file).
    /// </summary>
    public IEnumerable<string> LostKeys(IReadOnlyDictionary<string, int> other) => UnreadableKeys > 0 ? other.Keys : Dropped ?? [];
}

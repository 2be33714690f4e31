// What reading one settings file gave: missing, loaded (whole, or with values
// that had to be dropped), or damaged with a reason.
namespace HoopNations.Engine.Storage;

internal readonly record struct SettingsFileContents(Dictionary<string, int>? Values, byte[]? Bytes, string? Problem, IReadOnlyList<string>? Dropped)
{
    /// <summary>Of a damaged file: the whole entries before the damage.</summary>
    public Dictionary<string, int>? Salvaged { get; init; }

    public static SettingsFileContents Missing => default;

    public static SettingsFileContents Loaded(Dictionary<string, int> values, byte[] bytes, IReadOnlyList<string> dropped) => new(values, bytes, null, dropped);

    public static SettingsFileContents Damaged(string problem, Dictionary<string, int>? salvaged = null) => new(null, null, problem, null) { Salvaged = salvaged };

    public bool IsMissing => Values is null && Problem is null;
    public bool IsLoaded => Values is not null;
    public bool IsDamaged => Problem is not null;
    /// <summary>Loaded, but some values could not be read: a file to repair, never to keep as the backup.</summary>
    public bool IsLossy => Dropped is { Count: > 0 };
    public bool IsWhole => IsLoaded && !IsLossy;
}

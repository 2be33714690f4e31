// What reading one settings file gave: missing, loaded, or damaged with a reason.
namespace HoopNations.Engine.Storage;

internal readonly record struct SettingsFileContents(Dictionary<string, int>? Values, byte[]? Bytes, string? Problem)
{
    public static SettingsFileContents Missing => default;

    public static SettingsFileContents Loaded(Dictionary<string, int> values, byte[] bytes) => new(values, bytes, null);

    public static SettingsFileContents Damaged(string problem) => new(null, null, problem);

    public bool IsMissing => Values is null && Problem is null;
    public bool IsLoaded => Values is not null;
    public bool IsDamaged => Problem is not null;
}

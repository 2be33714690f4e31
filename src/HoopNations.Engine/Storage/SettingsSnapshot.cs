// The settings as they stood when a scene load was asked for. Scene builders
// may run on a worker thread, where the live store (written by the main
// thread) must not be read; they read this copy instead.
namespace HoopNations.Engine.Storage;

public sealed class SettingsSnapshot
{
    readonly IReadOnlyDictionary<string, int> values;

    public SettingsSnapshot(IReadOnlyDictionary<string, int> values) => this.values = values;

    public static SettingsSnapshot Empty { get; } = new(new Dictionary<string, int>());

    /// <summary>The value of <paramref name="key"/>, or 0 if it was never written.</summary>
    public int Read(string key) => values.GetValueOrDefault(key);

    public bool Contains(string key) => values.ContainsKey(key);
}

// The settings in memory and what changed since the last save. Loading fills
// it, the store's Read and Write use it, and the merge-save writes only the
// changes onto what is on disk, so keys another copy of the game wrote
// meanwhile are kept.
namespace HoopNations.Engine.Storage;

internal sealed class SettingsValues
{
    Dictionary<string, int> current = new(StringComparer.Ordinal);

    /// <summary>Every key and value as this copy sees them.</summary>
    public Dictionary<string, int> Current
    {
        get => current;
        set { current = value; Changes++; }
    }

    /// <summary>Counts the changes to <see cref="Current"/>: a new set of values (a load, a repair, a merge) or a write.</summary>
    public long Changes { get; set; }

    /// <summary>The keys written since the last save: only these are merged onto the disk.</summary>
    public Dictionary<string, int> Written { get; } = new(StringComparer.Ordinal);

    /// <summary>True when everything was deleted since the last save.</summary>
    public bool DeletedAll { get; set; }

    public bool IsDirty => DeletedAll || Written.Count > 0;

    /// <summary>How many changes the next save would write (deleting everything counts as one).</summary>
    public int PendingCount => Written.Count + (DeletedAll ? 1 : 0);

    /// <summary>Marks every current value as written, so the next save puts all of them on disk.</summary>
    public void MarkAllWritten()
    {
        foreach (var (key, value) in Current) Written[key] = value;
    }

    public void ForgetChanges()
    {
        Written.Clear();
        DeletedAll = false;
    }
}

// Counts of one fault class: runs, and each way a run can go wrong.
namespace StoreFaults;

sealed class Tally
{
    public int Runs, KeysLost, Crashes, Hangs, Frozen, Silent;
    public string? Skipped;
    public readonly List<string> Examples = new();
    /// <summary>How often each state was found after a fault, to show where the faults landed.</summary>
    public readonly SortedDictionary<string, int> States = new(StringComparer.Ordinal);

    public void Saw(string state) => States[state] = States.GetValueOrDefault(state) + 1;

    public int Failures => KeysLost + Crashes + Hangs + Frozen + Silent;

    public void Fail(ref int counter, string example)
    {
        counter++;
        if (Examples.Count < 5) Examples.Add(example);
    }

    public override string ToString() => Skipped is not null
        ? $"skipped: {Skipped}"
        : $"runs {Runs}, keys lost {KeysLost}, crashes {Crashes}, hangs {Hangs}, frozen {Frozen}, silent failures {Silent}" +
          (States.Count > 0 ? " [" + string.Join(", ", States.Select(s => $"{s.Key}: {s.Value}")) + "]" : "") +
          (Examples.Count > 0 ? "\n    " + string.Join("\n    ", Examples) : "");
}

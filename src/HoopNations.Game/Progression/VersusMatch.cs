// A match between two people on one machine: the level court's match of the
// team size they chose, both teams steered by a person. The level it plays is
// the first level of that size, for its clock and its holds; the level mode's
// own progress is neither read nor written.
namespace HoopNations.Game.Progression;

public static class VersusMatch
{
    public const int SmallestSide = 2, LargestSide = 5;

    public static bool IsOn(Func<string, int> read) => read(StoredKeys.Versus) == 1;

    public static int Size(Func<string, int> read) => Math.Clamp(read(StoredKeys.VersusSize), SmallestSide, LargestSide);

    /// <summary>The first level that fields this many a side: its clock and its holds are the match's.</summary>
    public static int LevelFor(int size) => size switch
    {
        <= 2 => 1,
        3 => 4,
        4 => 6,
        _ => 7,
    };

    /// <summary>The level whose rules the level court plays now: the chosen level, or the size's in a match for two.</summary>
    public static int CourtLevel(Func<string, int> read) => IsOn(read) ? LevelFor(Size(read)) : read(StoredKeys.LevelNo);
}

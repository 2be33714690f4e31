// One match the simulator plays: a level of level mode, or one of the
// tournament's three matches, with the seed that fixes everything in it.
namespace HoopNations.Game.Simulation;

public readonly record struct SimulatedMatch(int Level, int TournamentMatch, int Seed)
{
    public bool IsTournament => TournamentMatch >= 0;

    public static SimulatedMatch ForLevel(int level, int seed) => new(level, -1, seed);
    public static SimulatedMatch ForTournament(int match, int seed) => new(0, match, seed);

    /// <summary>The row of the table this match belongs to: "1".."10" or "T1".."T3".</summary>
    public string Row => IsTournament ? "T" + (TournamentMatch + 1) : Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

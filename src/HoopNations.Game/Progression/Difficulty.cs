// How hard the computer team plays, per level and per tournament match. All
// of it is what the match scenes may set: how fast the computer's chaser runs
// (Player.Speed; 1 runs as fast as the person's player, and the carrier brings
// the ball up at the same run), how long its carrier drives before his first
// pause and how long that pause lasts, and how long a new carrier of each side
// keeps the ball against a touch (CarrierProtection). Measured with the
// simulate command against the keyboard policy; the figures are in the README.
using System.Collections.Immutable;
using HoopNations.Engine.Storage;
using HoopNations.Game.Match;

namespace HoopNations.Game.Progression;

/// <param name="ChaserSpeed">Player.Speed of every computer player.</param>
/// <param name="DriveBeforePause">Player.periodTimeToPause: seconds a computer carrier drives before he pauses.</param>
/// <param name="PauseLength">Player.periodTimeToResume: the length of that pause.</param>
/// <param name="HumanHold">Seconds a new carrier of the human team keeps the ball against a touch.</param>
/// <param name="ComputerHold">Seconds a new carrier of the computer team keeps it.</param>
public readonly record struct Difficulty(float ChaserSpeed, float DriveBeforePause, float PauseLength, float HumanHold, float ComputerHold)
{
    /// <summary>
    /// Levels 1 to 10. The chaser's speed is the strongest lever (at 1 he keeps up with the person's
    /// carrier once the hold is over); the holds and the first pause grade the levels between. Two
    /// against two is hard for the person and three against two easy, so the values do not rise evenly.
    /// </summary>
    public static readonly ImmutableArray<Difficulty> Levels =
    [
        new(0.58f, 5f, 5.2f, 6.2f, 0.8f),
        new(0.61f, 5f, 4.9f, 5.9f, 0.95f),
        new(0.74f, 5f, 3.7f, 4.7f, 1.5f),
        new(0.78f, 5f, 3.3f, 4.3f, 1.7f),
        new(0.79f, 5f, 3.2f, 4.2f, 1.8f),
        new(0.79f, 5f, 3.1f, 4.1f, 1.9f),
        new(0.82f, 5f, 2.8f, 3.8f, 2.2f),
        new(0.83f, 5f, 2.75f, 3.75f, 2.25f),
        new(0.855f, 5f, 2.6f, 3.6f, 2.4f),
        new(0.87f, 5f, 2.5f, 3.5f, 2.5f),
    ];

    /// <summary>The tournament's three matches, four against three, each a little harder than the one before.</summary>
    public static readonly ImmutableArray<Difficulty> TournamentMatches =
    [
        new(0.76f, 5f, 3.4f, 4.4f, 1.7f),
        new(0.79f, 5f, 3.1f, 4.1f, 1.9f),
        new(0.82f, 5f, 2.8f, 3.8f, 2.2f),
    ];

    /// <summary>The components' own defaults: a chaser as fast as the person, five seconds of driving and of pause, the carriers' own hold.</summary>
    public static readonly Difficulty Default = new(1f, 5f, 5f, CarrierProtection.Seconds, CarrierProtection.Seconds);

    /// <summary>The difficulty the stored mode, level or tournament match calls for.</summary>
    public static Difficulty ForStored(SettingsSnapshot store)
    {
        int type = store.Read(StoredKeys.Type);
        if (type == StoredKeys.LevelMode)
        {
            int level = VersusMatch.CourtLevel(store.Read);
            return level >= 1 && level <= Levels.Length ? Levels[level - 1] : Default;
        }
        if (type == StoredKeys.Tournament)
        {
            int match = store.Read(StoredKeys.MatchStatus);
            return match >= 0 && match < TournamentMatches.Length ? TournamentMatches[match] : Default;
        }
        return Default;
    }
}

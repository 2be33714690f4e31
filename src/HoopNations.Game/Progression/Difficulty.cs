// How hard the computer team plays, per level and per tournament match. All
// of it is what the match scenes may set on the computer's players: how fast
// their chaser runs (Player.Speed; 1 runs as fast as the person's player),
// how long their carrier drives before his first pause and how long that
// pause lasts, and how late they react when the human team takes the ball. Measured with the simulate command against the human-like
// autoplay; the figures are in the README.
using System.Collections.Immutable;
using HoopNations.Engine.Storage;

namespace HoopNations.Game.Progression;

/// <param name="ChaserSpeed">Player.Speed of every computer player.</param>
/// <param name="DriveBeforePause">Player.periodTimeToPause: seconds a computer carrier drives before he pauses.</param>
/// <param name="PauseLength">Player.periodTimeToResume: the length of that pause.</param>
/// <param name="Reaction">Seconds a human player who has just taken the ball from the computer team keeps it
/// (every new carrier keeps it at least CarrierProtection.Seconds).</param>
public readonly record struct Difficulty(float ChaserSpeed, float DriveBeforePause, float PauseLength, float Reaction)
{
    /// <summary>
    /// Levels 1 to 10. The carrier's first pause is the strongest lever: a long one hands the
    /// human team the ball; the chaser runs a little faster than the person's player at the
    /// small team sizes, where the person meets one or two defenders.
    /// </summary>
    public static readonly ImmutableArray<Difficulty> Levels =
    [
        new(1.05f, 5f, 3.0f, 0f),
        new(1.10f, 5f, 2.5f, 0f),
        new(1.08f, 5f, 2.5f, 0f),
        new(1.10f, 5f, 2.0f, 0f),
        new(1.08f, 5f, 2.5f, 0f),
        new(1.05f, 5f, 3.5f, 0f),
        new(1.00f, 5f, 7.3f, 0f),
        new(1.00f, 5f, 7.3f, 0f),
        new(1.00f, 5f, 7.2f, 0f),
        new(1.00f, 5f, 6.6f, 0f),
    ];

    /// <summary>The tournament's three matches, four against three, each a little harder than the one before.</summary>
    public static readonly ImmutableArray<Difficulty> TournamentMatches =
    [
        new(1.10f, 5f, 2.2f, 0f),
        new(1.13f, 5f, 1.9f, 0f),
        new(1.16f, 5f, 1.6f, 0f),
    ];

    /// <summary>The components' own defaults: a chaser as fast as the person, five seconds of driving and of pause.</summary>
    public static readonly Difficulty Default = new(1f, 5f, 5f, 0f);

    /// <summary>The difficulty the stored mode, level or tournament match calls for.</summary>
    public static Difficulty ForStored(SettingsSnapshot store)
    {
        int type = store.Read(StoredKeys.Type);
        if (type == StoredKeys.LevelMode)
        {
            int level = store.Read(StoredKeys.LevelNo);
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

// The box score across a scene reload: half time and the tie before an extra
// period store every figure of the match so far beside the carried scores,
// and the next period's keeper starts from them. Keys of our own, "box."
// then the side ("own" the player's team, "opp" the computer's), the
// player's place in his team and the figure: "box.own0.points",
// "box.opp2.shots1", "box.own1.possession" (hundredths of a second).
// Stored figures are read back only when they are whole: none out of range,
// no band with more made than taken, and the points adding up to the score
// the scoreboard carries; otherwise that side's earlier figures are dropped
// and the log says why.
using System.Collections.Immutable;
using System.Globalization;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;
using HoopNations.Game.Simulation;

namespace HoopNations.Game.Match;

public static class BoxScoreCarry
{
    public const string Prefix = "box.";
    /// <summary>The most players a side fields.</summary>
    public const int MaxPlayers = 5;
    /// <summary>More than any count of a match comes near; possession is in hundredths, an hour at most.</summary>
    public const int MaxCount = 9999, MaxPossession = 60 * 60 * 100;

    enum Figure { Points, Shots0, Shots1, Shots2, Shots3, Made0, Made1, Made2, Made3, Dunks, Steals, Passes, Possession }
    const int FigureCount = (int)Figure.Possession + 1;

    static readonly ImmutableArray<string> FigureNames =
        ["points", "shots0", "shots1", "shots2", "shots3", "made0", "made1", "made2", "made3", "dunks", "steals", "passes", "possession"];

    // Every key, made once: [side][slot][figure] flattened.
    static readonly ImmutableArray<string> Keys = MakeKeys();

    static ImmutableArray<string> MakeKeys()
    {
        var keys = ImmutableArray.CreateBuilder<string>(2 * MaxPlayers * FigureCount);
        foreach (string side in new[] { "own", "opp" })
            for (int slot = 0; slot < MaxPlayers; slot++)
                foreach (string figure in FigureNames)
                    keys.Add(Prefix + side + slot.ToString(CultureInfo.InvariantCulture) + "." + figure);
        return keys.MoveToImmutable();
    }

    /// <summary>The key of one figure; <paramref name="side"/> 0 is the player's team, 1 the computer's.</summary>
    public static string Key(int side, int slot, string figure) =>
        Keys[(side * MaxPlayers + slot) * FigureCount + FigureNames.IndexOf(figure)];

    /// <summary>Stores a side's figures so far (this period's included).</summary>
    public static void Store(SettingsStore store, int side, BoxLine[] lines)
    {
        for (int slot = 0; slot < lines.Length && slot < MaxPlayers; slot++)
        {
            var line = lines[slot];
            Write(store, side, slot, Figure.Points, line.Points);
            for (int b = 0; b < ShotBands.Count; b++)
            {
                Write(store, side, slot, Figure.Shots0 + b, line.Shots[b]);
                Write(store, side, slot, Figure.Made0 + b, line.Made[b]);
            }
            Write(store, side, slot, Figure.Dunks, line.Dunks);
            Write(store, side, slot, Figure.Steals, line.Steals);
            Write(store, side, slot, Figure.Passes, line.Passes);
            Write(store, side, slot, Figure.Possession, (int)MathF.Round(line.Possession * 100f));
        }
    }

    /// <summary>Adds a side's stored figures to its lines when they are whole and add up to <paramref name="carriedScore"/>; false (and a log line) when they were dropped.</summary>
    public static bool Restore(SettingsStore store, EngineLog log, int side, BoxLine[] lines, int carriedScore)
    {
        string? why = null;
        var read = new int[lines.Length, FigureCount];
        int points = 0;
        for (int slot = 0; slot < lines.Length && slot < MaxPlayers && why is null; slot++)
        {
            for (int f = 0; f < FigureCount && why is null; f++)
            {
                int v = store.Read(Keys[(side * MaxPlayers + slot) * FigureCount + f]);
                int max = f == (int)Figure.Possession ? MaxPossession : MaxCount;
                if (v < 0 || v > max) why = $"\"{Key(side, slot, FigureNames[f])}\" = {v} is outside 0..{max}";
                read[slot, f] = v;
            }
            for (int b = 0; b < ShotBands.Count && why is null; b++)
                if (read[slot, (int)Figure.Made0 + b] > read[slot, (int)Figure.Shots0 + b])
                    why = $"{Key(side, slot, FigureNames[(int)Figure.Made0 + b])} is more than the shots taken";
            points += read[slot, (int)Figure.Points];
        }
        if (why is null && points != carriedScore) why = $"the stored points add up to {points}, the carried score is {carriedScore}";
        if (why is not null)
        {
            log.Warning($"Box score: the {(side == 0 ? "player's" : "computer's")} figures of earlier periods are dropped ({why})");
            return false;
        }
        for (int slot = 0; slot < lines.Length && slot < MaxPlayers; slot++)
        {
            var line = lines[slot];
            line.Points += read[slot, (int)Figure.Points];
            for (int b = 0; b < ShotBands.Count; b++)
            {
                line.Shots[b] += read[slot, (int)Figure.Shots0 + b];
                line.Made[b] += read[slot, (int)Figure.Made0 + b];
            }
            line.Dunks += read[slot, (int)Figure.Dunks];
            line.Steals += read[slot, (int)Figure.Steals];
            line.Passes += read[slot, (int)Figure.Passes];
            line.Possession += read[slot, (int)Figure.Possession] / 100f;
        }
        return true;
    }

    static void Write(SettingsStore store, int side, int slot, Figure f, int value) =>
        store.Write(Keys[(side * MaxPlayers + slot) * FigureCount + (int)f], value);
}

// The figures of one match for each player of both teams: points, shots taken
// and made by distance band (the bands of ShotBands), dunks made, steals,
// passes completed and seconds with the ball in open play. BoxScoreKeeper
// fills it as the match plays; the box score dialog shows it.
using HoopNations.Game.Simulation;

namespace HoopNations.Game.Match;

public sealed class BoxLine
{
    public int Points;
    public readonly int[] Shots = new int[ShotBands.Count];
    public readonly int[] Made = new int[ShotBands.Count];
    public int Dunks, Steals, Passes;
    /// <summary>Seconds of open play (the clock's time) with the ball in his hands.</summary>
    public float Possession;

    public int ShotsTaken => Sum(Shots);
    public int ShotsMade => Sum(Made);

    /// <summary>Adds another line's figures to this one (a team's total).</summary>
    public void Add(BoxLine other)
    {
        Points += other.Points;
        for (int b = 0; b < ShotBands.Count; b++) { Shots[b] += other.Shots[b]; Made[b] += other.Made[b]; }
        Dunks += other.Dunks;
        Steals += other.Steals;
        Passes += other.Passes;
        Possession += other.Possession;
    }

    public void Clear()
    {
        Points = Dunks = Steals = Passes = 0;
        Possession = 0f;
        Array.Clear(Shots);
        Array.Clear(Made);
    }

    static int Sum(int[] values)
    {
        int s = 0;
        foreach (int v in values) s += v;
        return s;
    }
}

/// <summary>One team's lines, in the order of the team's players on court.</summary>
public sealed class BoxTeam
{
    public BoxTeam(Player[] players)
    {
        Players = players;
        Lines = new BoxLine[players.Length];
        for (int i = 0; i < Lines.Length; i++) Lines[i] = new BoxLine();
    }

    public Player[] Players { get; }
    public BoxLine[] Lines { get; }

    /// <summary>The team's figures summed over its players.</summary>
    public BoxLine Total()
    {
        var total = new BoxLine();
        foreach (var line in Lines) total.Add(line);
        return total;
    }
}

// The box score dialog's table, filled from the match's BoxScoreKeeper each
// time the dialog opens: a row per player of both teams (his kit colour and
// name, then his figures), the team's totals at the foot of its rows, and a
// gold mark beside the best scorer (every player on the top score, when
// more than one has it). Rows of places a side does not field stay off, and
// the rows below move up to close the gap.
using System.Globalization;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Match;
using HoopNations.Game.Simulation;

namespace HoopNations.Game.Progression;

/// <summary>The widgets of one row: figures in the order of <see cref="BoxScoreTable.Columns"/>.</summary>
public sealed class BoxScoreRow
{
    public SceneObject? Row;
    public Image? Kit;
    public Text? Name;
    public SceneObject? TopScorer;
    public Text[] Figures = Array.Empty<Text>();
}

public sealed class BoxScoreTable : Component
{
    /// <summary>The column heads after the name: points, all shots made/taken, each band's, dunks, steals, passes, possession.</summary>
    public static readonly System.Collections.Immutable.ImmutableArray<string> Columns =
        ["PTS", "FG", .. ShotBands.Names, "DNK", "STL", "PAS", "POSS"];

    public BoxScoreKeeper? Keeper;
    public BoxScoreRow[] OwnRows = Array.Empty<BoxScoreRow>(), OtherRows = Array.Empty<BoxScoreRow>();
    public BoxScoreRow? OwnTotal, OtherTotal;
    public Text? OwnTeam, OtherTeam;
    /// <summary>Shown when figures of earlier periods were lost.</summary>
    public SceneObject? Incomplete;
    /// <summary>Where the first team's name sits, the step from row to row and the extra space between the two teams.</summary>
    public float Top, RowStep, TeamGap;

    protected override void OnEnabled() => Fill();

    /// <summary>Writes the keeper's figures into the table.</summary>
    public void Fill()
    {
        if (Keeper?.Own is not { } own || Keeper.Other is not { } other) return;
        int top = 0;
        foreach (var l in own.Lines) top = Math.Max(top, l.Points);
        foreach (var l in other.Lines) top = Math.Max(top, l.Points);
        float y = Side(own, OwnRows, OwnTotal, OwnTeam, top, Top);
        Side(other, OtherRows, OtherTotal, OtherTeam, top, y - TeamGap);
        Incomplete?.SwitchOn(!Keeper.EarlierPeriodsKept);
    }

    // One team from its name at y down; returns the y under its totals.
    float Side(BoxTeam team, BoxScoreRow[] rows, BoxScoreRow? total, Text? teamName, int top, float y)
    {
        Place(teamName?.SceneObject, y);
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            bool fielded = i < team.Lines.Length;
            row.Row?.SwitchOn(fielded);
            if (!fielded) continue;
            Place(row.Row, y -= RowStep);
            var player = team.Players[i];
            if (row.Name is not null) row.Name.Content = player.Name;
            if (row.Kit is not null) row.Kit.Color = player.Shirt;
            row.TopScorer?.SwitchOn(top > 0 && team.Lines[i].Points == top);
            Write(row, team.Lines[i]);
        }
        if (total is not null) Write(total, team.Total());
        Place(total?.Row, y -= RowStep);
        if (teamName is not null && team.Players.Length > 0) teamName.Content = CountryOf(team.Players[0]);
        return y - RowStep;
    }

    static void Place(SceneObject? o, float y)
    {
        if (o?.Get<WidgetRect>() is { } r) r.Position = new System.Numerics.Vector2(r.Position.X, y);
    }

    static void Write(BoxScoreRow row, BoxLine line)
    {
        var f = row.Figures;
        if (f.Length < Columns.Length) return;
        int c = 0;
        f[c++].Content = line.Points.ToString(CultureInfo.InvariantCulture);
        f[c++].Content = MadeOf(line.ShotsMade, line.ShotsTaken);
        for (int b = 0; b < ShotBands.Count; b++) f[c++].Content = MadeOf(line.Made[b], line.Shots[b]);
        f[c++].Content = line.Dunks.ToString(CultureInfo.InvariantCulture);
        f[c++].Content = line.Steals.ToString(CultureInfo.InvariantCulture);
        f[c++].Content = line.Passes.ToString(CultureInfo.InvariantCulture);
        f[c].Content = Clock(line.Possession);
    }

    /// <summary>Shots made of shots taken: "3/5".</summary>
    public static string MadeOf(int made, int taken) =>
        made.ToString(CultureInfo.InvariantCulture) + "/" + taken.ToString(CultureInfo.InvariantCulture);

    /// <summary>Seconds as minutes and seconds: "1:05".</summary>
    public static string Clock(float seconds)
    {
        int s = (int)MathF.Round(seconds);
        return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    // The country a player plays for: his team object carries its name (with the opponent side's prefix).
    static string CountryOf(Player player)
    {
        string tag = player.SceneObject.Parent?.Tag ?? "";
        var country = Countries.Named(tag) ?? (tag.StartsWith(StoredKeys.OpponentPrefix, StringComparison.Ordinal) ? Countries.Named(tag[StoredKeys.OpponentPrefix.Length..]) : null);
        return country?.DisplayName ?? tag;
    }
}

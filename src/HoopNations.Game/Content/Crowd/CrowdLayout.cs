// Where the spectators sit: the four stands of the arena, each cut into
// sections along its length, each section's nine rows grouped in threes (one
// mesh and one animated node per group). Rows step up and back as the stand
// blocks of the court do.
//
// A section's own frame: origin on the floor at the front edge of the first
// row, +z towards the court (spectators face it), +x along the rows.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Game.Content.Court;

namespace HoopNations.Game.Content.Crowd;

public static class CrowdLayout
{
    // The steps of the stand blocks the court builds.
    public const int Rows = 9;
    public const float Rise = 0.45f, Depth = 0.85f;
    public const int RowsPerGroup = 3, Groups = Rows / RowsPerGroup;
    /// <summary>From a row's front edge to where a spectator sits.</summary>
    public const float SeatBack = 0.6f;
    public const float SeatSpacing = 0.62f;
    public const float Occupancy = 0.62f;

    public readonly record struct Stand(string Name, Vector3 Origin, float Yaw, bool Sideline, int Sections);

    static readonly float W = CourtSize.HalfWidth + CourtSize.Apron, L = CourtSize.HalfLength + CourtSize.Apron;

    public static readonly ImmutableArray<Stand> Stands =
    [
        new("Stand-x", new Vector3(-W, 0, 0), 90f, true, 2),
        new("Stand+x", new Vector3(W, 0, 0), -90f, true, 2),
        new("Stand+z", new Vector3(0, 0, L), 180f, false, 1),
        new("Stand-z", new Vector3(0, 0, -L), 0f, false, 1),
    ];

    /// <summary>Length of a row: along a sideline the rows reach round the corners as they rise.</summary>
    public static float RowLength(in Stand stand, int row) => stand.Sideline ? 2 * (L + Depth * row) : 2 * W;

    /// <summary>The section's share of a row, as a range of x in the section frame.</summary>
    public static (float From, float To) SectionSpan(in Stand stand, int section, int row)
    {
        float length = RowLength(stand, row), part = length / stand.Sections;
        return (-length / 2 + section * part, -length / 2 + (section + 1) * part);
    }

    /// <summary>Where the first row of a group sits, in the section frame: the animated node's rest position.</summary>
    public static Vector3 GroupSeat(int group)
    {
        int row = group * RowsPerGroup;
        return new Vector3(0, Rise * (row + 1), -(Depth * row + SeatBack));
    }

    /// <summary>A seat of a row relative to its group's node.</summary>
    public static Vector3 SeatInGroup(int rowInGroup, float x) => new(x, Rise * rowInGroup, -Depth * rowInGroup);
}

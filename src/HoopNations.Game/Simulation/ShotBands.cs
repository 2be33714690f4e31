// Shot distances in bands: close (a dunk or lay-up), mid-range, long two,
// and three-pointers (the rings count a basket from beyond 7 as three).
using System.Collections.Immutable;

namespace HoopNations.Game.Simulation;

public static class ShotBands
{
    public const int Count = 4;
    public static readonly ImmutableArray<string> Names = ["<3", "3-6", "6-7", "7+"];

    public static int Of(float distance) => distance < 3f ? 0 : distance < 6f ? 1 : distance <= 7f ? 2 : 3;
}

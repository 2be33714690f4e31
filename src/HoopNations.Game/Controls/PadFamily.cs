// Which maker's labels a pad carries, told from the name the pad reports, so
// hints name its buttons as they are printed on it. Unknown pads are Generic
// (PadButtonNames gives them the Xbox letters).
using System.Collections.Immutable;

namespace HoopNations.Game.Controls;

public enum PadFamily { Generic, Xbox, PlayStation, Nintendo }

public static class PadFamilies
{
    // Words in the names pads and the window library's pad table report, lower case; the first family that matches wins.
    static readonly ImmutableArray<(PadFamily Family, ImmutableArray<string> Words)> Words =
    [
        (PadFamily.Nintendo, ["nintendo", "switch", "joy-con", "joycon", "pro controller", "wii", "gamecube"]),
        (PadFamily.PlayStation, ["playstation", "sony", "dualshock", "dualsense", "ps3", "ps4", "ps5", "ds4"]),
        (PadFamily.Xbox, ["xbox", "x-box", "xinput", "microsoft"]),
    ];

    public static PadFamily Of(string? padName)
    {
        if (string.IsNullOrWhiteSpace(padName)) return PadFamily.Generic;
        foreach (var (family, words) in Words)
            foreach (var w in words)
                if (padName.Contains(w, StringComparison.OrdinalIgnoreCase)) return family;
        return PadFamily.Generic;
    }
}

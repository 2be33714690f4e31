// What each family prints on the pad's buttons. Buttons go by place: the
// bottom face button is A on an Xbox pad, Cross on a PlayStation pad and B on
// a Nintendo pad, whose right button is A. A pad of no known family gets the
// Xbox letters: the window library's pad table lays every pad out as that
// maker's, and most pads without a maker's name copy it.
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public static class PadButtonNames
{
    public static string Name(PadFamily family, PadButton button) => (family, button) switch
    {
        (PadFamily.Xbox, PadButton.Start) => "Menu",
        (PadFamily.Xbox, PadButton.Select) => "View",
        (PadFamily.PlayStation, PadButton.South) => "Cross",
        (PadFamily.PlayStation, PadButton.East) => "Circle",
        (PadFamily.PlayStation, PadButton.West) => "Square",
        (PadFamily.PlayStation, PadButton.North) => "Triangle",
        (PadFamily.PlayStation, PadButton.LeftShoulder) => "L1",
        (PadFamily.PlayStation, PadButton.RightShoulder) => "R1",
        (PadFamily.PlayStation, PadButton.LeftTrigger) => "L2",
        (PadFamily.PlayStation, PadButton.RightTrigger) => "R2",
        (PadFamily.PlayStation, PadButton.Start) => "Options",
        (PadFamily.PlayStation, PadButton.Select) => "Share",
        (PadFamily.Nintendo, PadButton.South) => "B",
        (PadFamily.Nintendo, PadButton.East) => "A",
        (PadFamily.Nintendo, PadButton.West) => "Y",
        (PadFamily.Nintendo, PadButton.North) => "X",
        (PadFamily.Nintendo, PadButton.LeftShoulder) => "L",
        (PadFamily.Nintendo, PadButton.RightShoulder) => "R",
        (PadFamily.Nintendo, PadButton.LeftTrigger) => "ZL",
        (PadFamily.Nintendo, PadButton.RightTrigger) => "ZR",
        (PadFamily.Nintendo, PadButton.Start) => "+",
        (PadFamily.Nintendo, PadButton.Select) => "-",
        (_, PadButton.South) => "A",
        (_, PadButton.East) => "B",
        (_, PadButton.West) => "X",
        (_, PadButton.North) => "Y",
        (_, PadButton.LeftShoulder) => "LB",
        (_, PadButton.RightShoulder) => "RB",
        (_, PadButton.LeftTrigger) => "LT",
        (_, PadButton.RightTrigger) => "RT",
        (_, PadButton.Start) => "Start",
        (_, PadButton.Select) => "Select",
        (_, PadButton.DpadUp) => "D-pad up",
        (_, PadButton.DpadDown) => "D-pad down",
        (_, PadButton.DpadLeft) => "D-pad left",
        _ => "D-pad right",
    };
}

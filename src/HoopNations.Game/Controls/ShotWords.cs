// The words of the shoot prompts for each chance band: the odds under the
// SHOOT button, and the compact prompt that stands in for the button while
// the keyboard or a pad is used, naming the key that shoots. Made once per
// prompt, so showing one never builds a string.
using System.Collections.Immutable;
using HoopNations.Engine.Input;
using HoopNations.Game.Match;

namespace HoopNations.Game.Controls;

public sealed class ShotWords
{
    static readonly ImmutableArray<string> BandNames = ["SURE SHOT", "1 IN 2", "1 IN 3", "LONG SHOT"];
    const string Three = "  +3";

    readonly string[] odds = new string[BandNames.Length * 2];
    // Keys and odds are two texts, each short enough for a text's first buffer, so a new band never allocates in the window.
    DeviceWords keys = KeysOf(ControlHints.Default);
    ControlHints keysFrom = ControlHints.Default;

    public ShotWords()
    {
        for (int b = 0; b < BandNames.Length; b++)
            for (int three = 0; three < 2; three++)
                odds[b * 2 + three] = BandNames[b] + (three == 1 ? Three : "");
    }

    /// <summary>The odds ("1 IN 2", "LONG SHOT  +3"), under the SHOOT button and beside the key of the compact prompt.</summary>
    public string Odds(ShotQuality.Band band, bool threePoints) => odds[(int)band * 2 + (threePoints ? 1 : 0)];

    /// <summary>The compact prompt's key part for this device ("X: SHOOT"), as the given hints name the shoot key.</summary>
    public string Key(InputDevice device, ControlHints hints)
    {
        if (hints != keysFrom) { keys = KeysOf(hints); keysFrom = hints; }
        return keys.For(device);
    }

    static DeviceWords KeysOf(ControlHints h) => new(h.ShootKey.Keyboard + ": SHOOT", h.ShootKey.Pointer, h.ShootKey.Pad + ": SHOOT");
}

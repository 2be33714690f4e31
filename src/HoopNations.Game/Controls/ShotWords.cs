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
    readonly DeviceWords[] prompts = new DeviceWords[BandNames.Length * 2];

    public ShotWords()
    {
        for (int b = 0; b < BandNames.Length; b++)
            for (int three = 0; three < 2; three++)
            {
                string o = BandNames[b] + (three == 1 ? Three : "");
                var key = ControlHints.ShootKey;
                odds[b * 2 + three] = o;
                prompts[b * 2 + three] = new DeviceWords(key.Keyboard + ": SHOOT   " + o, key.Pointer + "   " + o, key.Pad + ": SHOOT   " + o);
            }
    }

    /// <summary>The odds alone, for under the SHOOT button ("1 IN 2", "LONG SHOT  +3").</summary>
    public string Odds(ShotQuality.Band band, bool threePoints) => odds[(int)band * 2 + (threePoints ? 1 : 0)];

    /// <summary>The compact prompt for this device: the key, SHOOT and the odds.</summary>
    public string Prompt(ShotQuality.Band band, bool threePoints, InputDevice device) => prompts[(int)band * 2 + (threePoints ? 1 : 0)].For(device);
}

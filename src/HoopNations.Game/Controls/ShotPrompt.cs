// Shows how good a shot is from here, in the band ShotQuality reads: the
// SHOOT button takes the band's colour and its odds under the label, and
// while the keyboard or a pad was used last (the on-screen controls hidden)
// a compact prompt naming the shoot key stands in for the button, shown
// exactly when the button is. Writes only when something it shows changes.
using System.Collections.Immutable;
using HoopNations.Engine.Input;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Controls;

public sealed class ShotPrompt : Component, IAfterFrame
{
    /// <summary>Green for a sure shot, amber one in two, orange one in three, red beyond.</summary>
    public static readonly ImmutableArray<Rgba> BandColors = [new(40, 160, 70), new(214, 150, 10), new(226, 96, 28), new(196, 36, 44)];

    public ShotQuality? quality;
    /// <summary>The SHOOT button's face and the odds written under its label.</summary>
    public Image? buttonFace;
    public Text? buttonOdds;
    /// <summary>The compact prompt: its panel (switched on and off), its face, the key and the odds.</summary>
    public SceneObject? compact;
    public Image? compactFace;
    public Text? compactKey;
    public Text? compactOdds;

    public override int ExecutionOrder => FrameOrder.ShotPrompt;

    readonly ShotWords words = new();
    ShotQuality.Band band = (ShotQuality.Band)(-1);
    bool three;
    InputDevice device = (InputDevice)(-1);

    public void OnAfterFrame()
    {
        if (quality is null) return;
        var last = Session.Input.LastDevice;
        bool compactShown = quality.Shown && last != InputDevice.Pointer;
        if (compact is not null && compact.IsSwitchedOn != compactShown) compact.SwitchOn(compactShown);
        if (!quality.Shown) return;
        if (quality.Current == band && quality.ThreePoints == three && last == device) return;
        band = quality.Current;
        three = quality.ThreePoints;
        device = last;
        var color = BandColors[(int)band];
        if (buttonFace is not null) buttonFace.Color = color;
        if (buttonOdds is not null) buttonOdds.Content = words.Odds(band, three);
        if (compactFace is not null) compactFace.Color = color;
        if (compactKey is not null) compactKey.Content = words.Key(last);
        if (compactOdds is not null) compactOdds.Content = words.Odds(band, three);
    }
}

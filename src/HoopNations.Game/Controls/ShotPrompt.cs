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

    public ShotQuality? Quality;
    /// <summary>The SHOOT button's face and the odds written under its label.</summary>
    public Image? ButtonFace;
    public Text? ButtonOdds;
    /// <summary>The compact prompt: its panel (switched on and off), its face, the key and the odds.</summary>
    public SceneObject? Compact;
    public Image? CompactFace;
    public Text? CompactKey;
    public Text? CompactOdds;
    /// <summary>The ball, whose match for two names player one's own shoot key.</summary>
    public Sphere? Ball;

    public override int ExecutionOrder => FrameOrder.ShotPrompt;

    readonly ShotWords words = new();
    ShotQuality.Band band = (ShotQuality.Band)(-1);
    bool three;
    InputDevice device = (InputDevice)(-1);
    int controlsVersion = -1;

    public void OnAfterFrame()
    {
        if (Quality is null) return;
        var last = Session.Input.LastDevice;
        bool compactShown = Quality.Shown && last != InputDevice.Pointer;
        if (Compact is not null && Compact.IsSwitchedOn != compactShown) Compact.SwitchOn(compactShown);
        if (!Quality.Shown) return;
        var controls = Session.State<BoundControls>().Refresh(Session);
        if (Quality.Current == band && Quality.ThreePoints == three && last == device && controls.Version == controlsVersion) return;
        controlsVersion = controls.Version;
        band = Quality.Current;
        three = Quality.ThreePoints;
        device = last;
        var color = BandColors[(int)band];
        if (ButtonFace is not null) ButtonFace.Color = color;
        if (ButtonOdds is not null) ButtonOdds.Content = words.Odds(band, three);
        if (CompactFace is not null) CompactFace.Color = color;
        if (CompactKey is not null)
            CompactKey.Content = Ball is { Versus: true } ? "PLAYER 1 " + VersusWords.ShootKey(VersusSeating.For(Session.Input).One) + ": SHOOT" : words.Key(last, controls.Hints);
        if (CompactOdds is not null) CompactOdds.Content = words.Odds(band, three);
    }
}

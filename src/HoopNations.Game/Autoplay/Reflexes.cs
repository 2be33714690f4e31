// How quickly and how precisely an autoplay policy's hands carry out what it
// decides. Perfect acts in the frame it decides, aims exactly and presses
// pass for one frame; Human sees the court a quarter second late, aims the
// stick a little off and taps the buttons as a thumb does.
namespace HoopNations.Game.Autoplay;

public sealed record Reflexes(float ReactionSeconds, float AimErrorDegrees, float AimHoldSeconds, float TapMinSeconds, float TapMaxSeconds, float ThrowInDelayMin, float ThrowInDelayMax)
{
    public static readonly Reflexes Perfect = new(0f, 0f, 0f, 0f, 0f, 0.8f, 0.8f);

    public static readonly Reflexes Human = new(
        ReactionSeconds: 0.25f,
        AimErrorDegrees: 14f,
        AimHoldSeconds: 0.4f,
        TapMinSeconds: 0.06f,
        TapMaxSeconds: 0.14f,
        ThrowInDelayMin: 0.7f,
        ThrowInDelayMax: 1.6f);

    public bool IsPerfect => ReactionSeconds == 0f && AimErrorDegrees == 0f;
}

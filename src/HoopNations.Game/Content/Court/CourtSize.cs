// Measures of the court, in metres (one unit is a metre). The long axis is z:
// the human team attacks the hoop at +z, the computer team the one at -z.
namespace HoopNations.Game.Content.Court;

public static class CourtSize
{
    public const float HalfWidth = 7.5f;          // sidelines at x = +-7.5
    public const float HalfLength = 14f;          // baselines at z = +-14
    public const float LineWidth = 0.06f;
    public const float RimHeight = 3.05f;
    public const float RimFromBaseline = 1.575f;
    public const float RimZ = HalfLength - RimFromBaseline;   // 12.425
    public const float RimRadius = 0.23f;
    public const float RimTube = 0.02f;
    public const float BoardFromBaseline = 1.2f;
    public const float BoardWidth = 1.8f, BoardHeight = 1.05f, BoardThickness = 0.05f, BoardBottom = 2.9f;
    public const float KeyHalfWidth = 2.45f;
    public const float KeyDepth = 5.8f;
    public const float CircleRadius = 1.8f;
    /// <summary>The jump shot leaves the hands this high; the three-point line is where such a shot is 7 from the target.</summary>
    public const float ShotReleaseHeight = 2.55f;
    public static readonly float ThreePointRadius = MathF.Sqrt(49f - (RimHeight - ShotReleaseHeight) * (RimHeight - ShotReleaseHeight));
    /// <summary>Floor around the lines, out of bounds.</summary>
    public const float Apron = 3.5f;
}

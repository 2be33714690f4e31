// The painted flags: the colour each design must show at the points that make
// it recognisable.
using HoopNations.Game.Content.Teams;

namespace HoopNations.Game.Tests.Content.Teams;

/// <summary>
/// Each row samples one point of a flag, so a row holds only while its point stays well inside an
/// area of plain colour. Stripes are checked near their middles, and the crescent at its back, its
/// hollow and the star beside it.
/// </summary>
public class FlagTests
{
    const char Red = 'r', White = 'w', Blue = 'b', Yellow = 'y';

    [Theory]
    [InlineData(FlagDesign.VerticalBlueWhiteRed, 0.15f, 0.5f, Blue)]
    [InlineData(FlagDesign.VerticalBlueWhiteRed, 0.5f, 0.5f, White)]
    [InlineData(FlagDesign.VerticalBlueWhiteRed, 0.85f, 0.5f, Red)]
    [InlineData(FlagDesign.HorizontalRedGoldRed, 0.5f, 0.1f, Red)]
    [InlineData(FlagDesign.HorizontalRedGoldRed, 0.5f, 0.5f, Yellow)]
    [InlineData(FlagDesign.HorizontalRedGoldRed, 0.5f, 0.9f, Red)]
    [InlineData(FlagDesign.HorizontalRedWhiteBlue, 0.5f, 0.15f, Red)]
    [InlineData(FlagDesign.HorizontalRedWhiteBlue, 0.5f, 0.5f, White)]
    [InlineData(FlagDesign.HorizontalRedWhiteBlue, 0.5f, 0.85f, Blue)]
    [InlineData(FlagDesign.RedCross, 0.5f, 0.5f, Red)]
    [InlineData(FlagDesign.RedCross, 0.5f, 0.1f, Red)]
    [InlineData(FlagDesign.RedCross, 0.1f, 0.5f, Red)]
    [InlineData(FlagDesign.RedCross, 0.15f, 0.15f, White)]
    [InlineData(FlagDesign.CrescentStar, 0.1f, 0.1f, Red)]
    [InlineData(FlagDesign.CrescentStar, 0.2f, 0.5f, White)]    // the crescent's back
    [InlineData(FlagDesign.CrescentStar, 0.36f, 0.5f, Red)]     // inside its hollow
    [InlineData(FlagDesign.CrescentStar, 0.53f, 0.5f, White)]   // the star
    [InlineData(FlagDesign.SouthernCross, 0.25f, 0.25f, Red)]   // the canton's cross
    [InlineData(FlagDesign.SouthernCross, 0.25f, 0.75f, White)] // the large star
    [InlineData(FlagDesign.SouthernCross, 0.95f, 0.95f, Blue)]
    public void Each_flag_shows_its_design(FlagDesign design, float u, float v, char colour)
    {
        var t = FlagPainter.Paint(design);
        // u and v are fractions of the width and height, with v growing from the top stripe to the
        // bottom one. Both must stay below 1 to land on a pixel.
        var c = t[(int)(u * t.Width), (int)(v * t.Height)];
        // Sorts the pixel into a broad colour, so shades may change a little without failing. The
        // first matching arm wins: (200, 16, 46) is neither white nor yellow and counts as red. A
        // colour that fits no arm becomes '?', which no row expects.
        char seen = c switch
        {
            { R: > 200, G: > 200, B: > 200 } => White,
            { R: > 150, G: > 150, B: < 80 } => Yellow,
            { R: > 140, G: < 90, B: < 90 } => Red,
            { B: > 80 } when c.B > c.R && c.B > c.G => Blue,
            _ => '?',
        };
        Assert.True(colour == seen, $"{design} at ({u}, {v}) is {c}");
    }
}

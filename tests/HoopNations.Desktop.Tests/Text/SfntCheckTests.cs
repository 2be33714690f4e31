// The font check before rasterising: a whole system font passes, and the same
// font cut anywhere, or with its glyph places pointing past its outlines, does not.
using System.Buffers.Binary;
using HoopNations.Desktop.Text;

namespace HoopNations.Desktop.Tests.Text;

public class SfntCheckTests
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Fact]
    public void A_whole_font_passes_and_the_same_font_cut_short_anywhere_does_not()
    {
        if (!File.Exists(DejaVu)) return;
        byte[] font = File.ReadAllBytes(DejaVu);
        Assert.Null(SfntCheck.Problem(font));
        foreach (int length in new[] { 0, 4, 11, 12, 100, 400, font.Length / 3, font.Length / 2, font.Length - 1 })
            Assert.NotNull(SfntCheck.Problem(font.AsSpan(0, length)));
    }

    [Fact]
    public void A_glyph_placed_past_the_outlines_and_a_file_that_is_no_font_are_refused()
    {
        if (!File.Exists(DejaVu)) return;
        byte[] font = File.ReadAllBytes(DejaVu);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            var record = font.AsSpan(12 + i * 16, 16);
            if (!record[..4].SequenceEqual("loca"u8)) continue;
            // The second glyph's start, in the long or the short form: far past any outline table.
            int loca = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            font.AsSpan(loca + 2, 6).Fill(0xFF);
        }
        Assert.Contains("outside its 'glyf' table", SfntCheck.Problem(font));
        Assert.Equal("not a TrueType or OpenType font", SfntCheck.Problem("<html>not a font</html>"u8));
    }
}

// Texts are encoded once into zero-terminated UTF-8 lines and encoded again
// only when their content changes.
using System.Text;
using HoopNations.Desktop.Text;

namespace HoopNations.Desktop.Tests.Text;

public sealed class Utf8LinesTests
{
    static string Line(Utf8Lines lines, int i)
    {
        // Reads one line as a C string: from its start up to the first zero byte. With no zero
        // left, IndexOf gives -1 and the slice throws, failing the test.
        var bytes = lines.Bytes[lines.LineStart(i)..];
        return Encoding.UTF8.GetString(bytes[..bytes.IndexOf((byte)0)]);
    }

    /// <summary>
    /// The third row gives four lines: "a" without its carriage return, the empty line between the
    /// newlines, "b", and an empty one after the last newline. An empty text still counts as one
    /// line.
    /// </summary>
    [Theory]
    [InlineData("Score", new[] { "Score" })]
    [InlineData("Côte d'Ivoire\n12 : 10", new[] { "Côte d'Ivoire", "12 : 10" })]
    [InlineData("a\r\n\nb\n", new[] { "a", "", "b", "" })]
    [InlineData("", new[] { "" })]
    public void Lines_split_at_newlines_and_end_in_zero(string text, string[] expected)
    {
        var lines = new Utf8Lines();
        lines.Set(text, 1);
        Assert.Equal(expected.Length, lines.LineCount);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], Line(lines, i));
    }

    [Fact]
    public void A_longer_text_after_a_short_one_replaces_it_whole()
    {
        var lines = new Utf8Lines();
        lines.Set("00:59", 1);
        lines.Set(new string('x', 300) + "\nend", 2);
        Assert.Equal(2, lines.LineCount);
        Assert.Equal(new string('x', 300), Line(lines, 0));
        Assert.Equal("end", Line(lines, 1));
        // Going back to a short text shows that neither the old line count nor old bytes remain.
        lines.Set("01:00", 3);
        Assert.Equal(1, lines.LineCount);
        Assert.Equal("01:00", Line(lines, 0));
    }
}

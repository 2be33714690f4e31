// The player's pad mappings: which lines pass the check, and that a file with
// good and bad lines hands on the good ones and logs each bad one with its
// line number and reason.
using HoopNations.Desktop.Input;
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Desktop.Tests.Input;

/// <summary>
/// Checks pad mappings at two levels: PadMappingLines.Problem judges one line and returns null or
/// the reason it fails, and PadMappings.Gather joins the good lines of a variable and of a file in
/// a folder into one text. The Gather tests each write into a temporary folder of their own and
/// read the outcome from an in-memory log. Expected reasons are mostly fragments of the message, so
/// rewording one in the program can fail a row here.
/// </summary>
public class PadMappingsTests
{
    /// <summary>
    /// Ends in a comma, so more fields can be appended directly; it also covers the inverted axis
    /// (a1~), the half axis (+a5) and a hat direction (h0.1).
    /// </summary>
    const string Good = "03000000aaaa0000bbbb000011010000,Corner Shop Pad,a:b0,b:b1,x:b2,y:b3,back:b6,start:b7,leftx:a0,lefty:a1~,dpup:h0.1,lefttrigger:a2,righttrigger:+a5,platform:Linux,";

    /// <summary>
    /// The rows expecting null also fix what must stay allowed: no platform field, capital hex
    /// digits, crc and hint fields, and a platform other than the one running. The short GUID has
    /// 31 digits, and the next has 32 characters with a g as the last.
    /// </summary>
    [Theory]
    [InlineData(Good, null)]
    [InlineData("03000000aaaa0000bbbb000011010000,Pad without platform,a:b0,leftx:-a0", null)]
    [InlineData("03000000AAAA0000BBBB000011010000,Pad,a:b0,crc:1a2b,hint:!SDL_X:=1,platform:Windows", null)]
    [InlineData("03000000aaaa0000bbbb00001101000,Short GUID,a:b0,platform:Linux", "is not 32 hex digits")]
    [InlineData("03000000aaaa0000bbbb00001101000g,Letter g,a:b0,platform:Linux", "is not 32 hex digits")]
    [InlineData("03000000aaaa0000bbbb000011010000,,a:b0,platform:Linux", "the name is empty")]
    [InlineData("03000000aaaa0000bbbb000011010000,Pad", "needs a GUID, a name and at least one")]
    [InlineData("03000000aaaa0000bbbb000011010000,Pad,a:b0,platform:Amiga", "the platform \"Amiga\" is none of")]
    [InlineData("03000000aaaa0000bbbb000011010000,Pad,a:b0,platform:Linux,platform:Linux", "names its platform twice")]
    [InlineData("03000000aaaa0000bbbb000011010000,Pad,a:q0,platform:Linux", "\"q0\" is no button")]
    [InlineData("03000000aaaa0000bbbb000011010000,Pad,dpup:h0.3,platform:Linux", "\"h0.3\" is no button")]
    [InlineData("03000000aaaa0000bbbb000011010000,Pad,a,platform:Linux", "is not key:value")]
    [InlineData("03000000aaaa0000bbbb000011010000,Pad,platform:Linux", "maps no button or axis")]
    [InlineData("03000000aaaa0000bbbb000011010000,P\u0001d,a:b0", "control character")]
    [InlineData("03000000aaaa0000bbbb000011010000,P\uFFFDd,a:b0", "not UTF-8")]
    public void A_line_passes_only_when_the_library_can_take_it(string line, string? problem)
    {
        string? found = PadMappingLines.Problem(line);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void Over_long_lines_and_names_are_refused_before_the_library_cuts_them()
    {
        // The limit on the name lies between these two calls: 127 characters pass and 128 are
        // refused.
        Assert.Contains("name is longer", PadMappingLines.Problem("03000000aaaa0000bbbb000011010000," + new string('n', 128) + ",a:b0"));
        Assert.Null(PadMappingLines.Problem("03000000aaaa0000bbbb000011010000," + new string('n', 127) + ",a:b0"));
        // The repeated field is 9 bytes, so 120 of them add 1080 and pass 1023 whatever the length
        // of Good.
        Assert.Contains("longer than 1023 bytes", PadMappingLines.Problem(Good + string.Concat(Enumerable.Repeat("misc1:b9,", 120))));
    }

    [Fact]
    public void The_file_gives_its_good_lines_and_logs_each_bad_one_with_its_number()
    {
        string dir = Path.Combine(Path.GetTempPath(), "hoop-pads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, PadMappings.FileName), "# my pads\r\n\r\n" + Good + "\r\nnot a mapping at all\r\n");
            var log = EngineLog.InMemory();
            string lines = PadMappings.Gather(variable: "03000000aaaa0000bbbb000022020000,Env Pad,a:b1,platform:Linux", dir, log);

            // The variable's line comes before the file's, and each ends in a bare \n although the
            // file was written with \r\n.
            Assert.Equal("03000000aaaa0000bbbb000022020000,Env Pad,a:b1,platform:Linux\n" + Good + "\n", lines);
            var warnings = log.Lines.Where(l => l.Message.StartsWith("Pad mapping skipped", StringComparison.Ordinal)).ToList();
            // Assert.Single also proves that the comment and the blank line raise no warning.
            Assert.Equal($"Pad mapping skipped: {Path.Combine(dir, PadMappings.FileName)} line 4: it needs a GUID, a name and at least one key:value field, separated by commas.", Assert.Single(warnings).Message);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Binary_junk_a_folder_and_an_oversized_file_are_logged_and_give_nothing()
    {
        string dir = Path.Combine(Path.GetTempPath(), "hoop-pads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, PadMappings.FileName);
        try
        {
            var junk = new byte[64 * 1024];
            // The fixed seed gives the same junk on each run, so a failure can be repeated.
            new Random(7).NextBytes(junk);
            File.WriteAllBytes(path, junk);
            var log = EngineLog.InMemory();
            Assert.Equal("", PadMappings.Gather(null, dir, log));
            int logged = log.Lines.Count(l => l.Message.StartsWith("Pad mapping skipped", StringComparison.Ordinal));
            // Warnings for single lines stop at exactly LoggedProblems, so a junk file cannot
            // flood the log; one message then stands for the rest.
            Assert.Equal(PadMappings.LoggedProblems, logged);
            Assert.Contains(log.Lines, l => l.Message.Contains("more bad lines skipped"));

            // One byte past the limit is the smallest size that must be refused.
            File.WriteAllBytes(path, new byte[PadMappings.MaxFileBytes + 1]);
            // The log is replaced within the call, so the next assertion sees only the messages of
            // this step.
            Assert.Equal("", PadMappings.Gather(null, dir, log = EngineLog.InMemory()));
            Assert.Contains(log.Lines, l => l.Message.Contains("over the limit"));

            // The file has to go first, because a folder cannot be created under a name a file
            // still holds.
            File.Delete(path);
            Directory.CreateDirectory(path);
            Assert.Equal("", PadMappings.Gather(null, dir, log = EngineLog.InMemory()));
            Assert.Contains(log.Lines, l => l.Message.Contains("a folder, not a file"));
        }
        finally { Directory.Delete(dir, true); }
    }
}

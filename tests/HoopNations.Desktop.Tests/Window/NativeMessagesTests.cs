// raylib's own warnings land in the engine log (and so in hoop-nations.log),
// not only on the terminal.
using HoopNations.Engine.Diagnostics;
using Raylib_cs;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class NativeMessagesTests(WindowFixture fixture)
{
    [Fact]
    public void A_raylib_warning_is_a_warning_line_of_the_windows_log()
    {
        fixture.Require();
        string missing = Path.Combine(Path.GetTempPath(), "hoop-missing-" + Guid.NewGuid().ToString("N") + ".png");

        var image = Raylib.LoadImage(missing);
        Raylib.UnloadImage(image);

        Assert.Contains(fixture.Log!.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("raylib: ") && l.Message.Contains(Path.GetFileName(missing)));
    }
}

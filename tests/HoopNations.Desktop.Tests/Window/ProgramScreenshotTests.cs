// The program in window mode, started as its own process (it opens its own
// window), stops after the frames asked for and writes the last one as a PNG
// with something drawn in it.
using HoopNations.Desktop;
using HoopNations.Desktop.Hosting;
using HoopNations.Desktop.Tests.CommandLine;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ProgramScreenshotTests(WindowFixture fixture)
{
    [Theory]
    [InlineData("Training")]
    [InlineData("Showcase")]
    [InlineData("MainMenu")]
    public void Frames_and_screenshot_write_a_drawn_picture(string scene)
    {
        fixture.Require();
        string dir = ProgramRunner.TempFolder();
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "shots"));
            string png = Path.Combine(dir, "shots", "last frame.png");
            var run = ProgramRunner.Run("--frames", "60", "--screenshot", png, "--data-dir", Path.Combine(dir, "data"), "--scene", scene, "--mute");
            Assert.True(run.ExitCode == ExitCodes.Ok, $"exit {run.ExitCode}: {run.Stderr}");
            var picture = Picture.Load(png);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            // A blank or cleared frame has a colour or two; a drawn scene has many.
            Assert.True(picture.DistinctColours() > 200, $"the picture looks blank ({picture.DistinctColours()} colours)");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

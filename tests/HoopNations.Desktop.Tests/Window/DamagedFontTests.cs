// A system font that fontconfig lists but that was cut short afterwards: the
// game passes it over, says why, and draws with the next font it finds,
// instead of crashing in the glyph rasteriser. The fault lives in a folder
// and a fontconfig file of the test's own.
using System.Diagnostics;
using HoopNations.Desktop.Tests.CommandLine;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class DamagedFontTests(WindowFixture fixture) : IDisposable
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    readonly string dir = ProgramRunner.TempFolder();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_font_cut_short_after_fontconfig_listed_it_is_passed_over_for_the_next()
    {
        fixture.Require();
        if (!File.Exists(DejaVu)) return;
        string fonts = Path.Combine(dir, "fonts"), damaged = Path.Combine(fonts, "DejaVuSans.ttf");
        Directory.CreateDirectory(fonts);
        File.Copy(DejaVu, damaged);
        string config = Path.Combine(dir, "fonts.conf");
        File.WriteAllText(config, $"<?xml version=\"1.0\"?>\n<fontconfig><dir>{fonts}</dir><cachedir>{Path.Combine(dir, "cache")}</cachedir></fontconfig>\n");
        var environment = new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config };
        Assert.Equal(damaged, FcMatch(environment, "DejaVu Sans"));
        // Cut after fontconfig cached it: it still lists the file.
        using (var cut = new FileStream(damaged, FileMode.Open)) cut.SetLength(cut.Length / 2);
        Assert.Equal(damaged, FcMatch(environment, "DejaVu Sans"));

        var run = ProgramRunner.RunWith(environment, "--data-dir", Path.Combine(dir, "data"), "--mute", "--frames", "5", "--screenshot", Path.Combine(dir, "shot.png"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Contains($"Font {damaged} is passed over: its table", run.Stderr);
        Assert.Contains("Font: DejaVu Sans (/usr/share/fonts/", run.Stderr);
    }

    static string FcMatch(Dictionary<string, string> environment, string pattern)
    {
        var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var (k, v) in environment) psi.Environment[k] = v;
        psi.ArgumentList.Add("-f");
        psi.ArgumentList.Add("%{file}");
        psi.ArgumentList.Add(pattern);
        using var p = Process.Start(psi)!;
        string file = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(20_000));
        return file;
    }
}

// Time from process start to the first drawn frame of the program, read off
// the line the window host logs after its first frame: the built program
// started through dotnet, and each published one given, with an empty shader
// cache and warm (several runs with mesa's shader cache filled, the programs
// in turns so that a change of load hits them alike). A one-frame run leaves
// part of what it compiled out of mesa's cache, so the cache takes a few
// runs to fill: those runs come before the warm ones and are not counted. The warm medians of
// the host's own marks (program set up, window open, host ready) show where
// the time goes. Also the headless start to exit of one frame. Run under a
// display:
//   startup [published HoopNations executable...]
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace HoopNations.Bench;

public static partial class StartupBench
{
    const int Runs = 7;
    // Runs after the empty-cache one until mesa's cache stops growing (three sufficed here).
    const int CacheFillingRuns = 4;

    sealed record Target(string Name, string Program, string? Dll, string Data)
    {
        public string Shaders => Path.Combine(Data, "shader-cache");
    }

    static readonly string[] Match = { "--scene", "Basket_Match", "--set", "Type=1", "--set", "LevelNo=7", "--set", "Round=1", "--set", "playerSelect=1", "--set", "OponentSelect=4", "--mute", "--frames", "1" };

    public static void Run(TextWriter output, string[] args)
    {
        string built = Path.Combine(AppContext.BaseDirectory, "HoopNations.dll");
        var targets = new List<Target> { new("built (dotnet HoopNations.dll)", "dotnet", built, NewDataFolder()) };
        foreach (var published in args.Skip(1)) targets.Add(new("published " + published, published, null, NewDataFolder()));
        try
        {
            var cold = targets.Select(t => FirstFrame(t, emptyCache: true).Shown).ToArray();
            for (int i = 0; i < CacheFillingRuns; i++)
                foreach (var t in targets) FirstFrame(t, emptyCache: false);
            var warm = targets.Select(_ => new List<Marks>()).ToArray();
            for (int i = 0; i < Runs; i++)
                for (int k = 0; k < targets.Count; k++) warm[k].Add(FirstFrame(targets[k], emptyCache: false));
            var headless = targets.Select(_ => new List<double>()).ToArray();
            for (int i = 0; i < Runs; i++)
                for (int k = 0; k < targets.Count; k++) headless[k].Add(WallToExit(targets[k], new[] { "--headless", "--frames", "1", "--data-dir", targets[k].Data }));
            for (int k = 0; k < targets.Count; k++)
            {
                var w = warm[k];
                output.WriteLine($"{targets[k].Name}: first drawn frame (level-7 match) warm median {Median(w.Select(m => m.Shown)):F3} s (best {w.Min(m => m.Shown):F3}, goal <= 0.6), empty shader cache {cold[k]:F3} s; headless one frame to exit median {Median(headless[k]):F3} s");
                output.WriteLine($"  warm medians: program set up by {Median(w.Select(m => m.SetUp)):F3} s, window open by {Median(w.Select(m => m.WindowOpen)):F3} s, host ready by {Median(w.Select(m => m.HostReady)):F3} s, first frame {Median(w.Select(m => m.Shown)):F3} s");
            }
        }
        finally
        {
            foreach (var t in targets)
                if (Directory.Exists(t.Data)) Directory.Delete(t.Data, recursive: true);
        }
    }

    readonly record struct Marks(double Shown, double SetUp, double WindowOpen, double HostReady);

    static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "hoop-startup-" + Guid.NewGuid().ToString("N"));

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    static ProcessStartInfo Start(Target t, string[] args, bool shaders)
    {
        var psi = new ProcessStartInfo(t.Program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (t.Dll is not null) psi.ArgumentList.Add(t.Dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (shaders) psi.Environment["MESA_SHADER_CACHE_DIR"] = t.Shaders;
        return psi;
    }

    static Marks FirstFrame(Target t, bool emptyCache)
    {
        if (emptyCache && Directory.Exists(t.Shaders)) Directory.Delete(t.Shaders, recursive: true);
        using var p = Process.Start(Start(t, [.. Match, "--data-dir", t.Data], shaders: true))!;
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        p.WaitForExit();
        var m = FirstFrameLine().Match(stderr.Result);
        if (!m.Success) throw new InvalidOperationException("no first-frame line in the program's log:\n" + stderr.Result);
        double At(int group) => m.Groups[group].Success ? double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture) : double.NaN;
        return new Marks(At(1), At(2), At(3), At(4));
    }

    static double WallToExit(Target t, string[] args)
    {
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(Start(t, args, shaders: false))!;
        _ = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        p.WaitForExit();
        return sw.Elapsed.TotalSeconds;
    }

    [GeneratedRegex(@"First frame shown ([0-9.]+) s after the process started(?: \(program set up by ([0-9.]+) s, window open by ([0-9.]+) s, host ready by ([0-9.]+) s\))?")]
    private static partial Regex FirstFrameLine();
}

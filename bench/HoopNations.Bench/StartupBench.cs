// Time from process start to the first drawn frame of the program, read off
// the line the window host logs after its first frame: the built program
// started through dotnet, and (when given) a published one, warm (several
// runs with mesa's shader cache filled) and with an empty shader cache.
// Also the headless start to exit of one frame. Run under a display:
//   startup [path to a published HoopNations executable]
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace HoopNations.Bench;

public static partial class StartupBench
{
    const int Runs = 7;

    public static void Run(TextWriter output, string[] args)
    {
        string built = Path.Combine(AppContext.BaseDirectory, "HoopNations.dll");
        Measure(output, "built (dotnet HoopNations.dll)", "dotnet", built);
        if (args.Length > 1) Measure(output, "published " + args[1], args[1], null);
    }

    static void Measure(TextWriter output, string name, string program, string? dll)
    {
        string data = Path.Combine(Path.GetTempPath(), "hoop-startup-" + Guid.NewGuid().ToString("N"));
        string shaders = Path.Combine(data, "shader-cache");
        try
        {
            string[] match = { "--scene", "Basket_Match", "--set", "Type=1", "--set", "LevelNo=7", "--set", "Round=1", "--set", "playerSelect=1", "--set", "OponentSelect=4", "--mute", "--frames", "1", "--data-dir", data };
            double cold = FirstFrame(program, dll, match, shaders, emptyCache: true);
            var warm = new double[Runs];
            for (int i = 0; i < Runs; i++) warm[i] = FirstFrame(program, dll, match, shaders, emptyCache: false);
            Array.Sort(warm);
            var headless = new double[Runs];
            for (int i = 0; i < Runs; i++) headless[i] = WallToExit(program, dll, new[] { "--headless", "--frames", "1", "--data-dir", data });
            Array.Sort(headless);
            output.WriteLine($"{name}: first drawn frame (level-7 match) warm median {warm[Runs / 2]:F3} s (best {warm[0]:F3}, goal <= 0.6), empty shader cache {cold:F3} s; headless one frame to exit median {headless[Runs / 2]:F3} s");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    static ProcessStartInfo Start(string program, string? dll, string[] args, string? shaders)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (dll is not null) psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (shaders is not null) psi.Environment["MESA_SHADER_CACHE_DIR"] = shaders;
        return psi;
    }

    static double FirstFrame(string program, string? dll, string[] args, string shaders, bool emptyCache)
    {
        if (emptyCache && Directory.Exists(shaders)) Directory.Delete(shaders, recursive: true);
        using var p = Process.Start(Start(program, dll, args, shaders))!;
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        p.WaitForExit();
        var m = FirstFrameLine().Match(stderr.Result);
        if (!m.Success) throw new InvalidOperationException("no first-frame line in the program's log:\n" + stderr.Result);
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    static double WallToExit(string program, string? dll, string[] args)
    {
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(Start(program, dll, args, null))!;
        _ = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        p.WaitForExit();
        return sw.Elapsed.TotalSeconds;
    }

    [GeneratedRegex(@"First frame shown ([0-9.]+) s after the process started")]
    private static partial Regex FirstFrameLine();
}

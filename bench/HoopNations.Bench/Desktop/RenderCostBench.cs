// What each saving of the renderer is worth, in one process: the level-7
// match (five against five, crowd on) drawn the game's way and, in turns,
// with one saving undone at a time (one shader for all surfaces, no far
// figures, posing on the CPU with an upload per frame), with all of them
// undone, without the crowd, and with the trivial shader (vertex colours lit
// per vertex, no texture: the floor of these triangles). Blocks take turns
// and each goes first in its round, so a busier stretch of the machine
// weighs on all alike. With a second size, the game's frame at both sizes
// follows, in turns. Run under Xvfb with a screen at least as big as the
// sizes asked for:
//   render-cost [WIDTHxHEIGHT [WIDTHxHEIGHT]]   (default 1280x720)
using System.Diagnostics;
using HoopNations.Desktop.Hosting;
using HoopNations.Desktop.Rendering;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;

namespace HoopNations.Bench.Desktop;

static class RenderCostBench
{
    const int WarmupFrames = 900, Rounds = 12, BlockFrames = 40;

    public static int Run(TextWriter output, string[] args)
    {
        var (width, height) = args.Length > 1 ? Size(args[1]) : (1280, 720);
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) }) store.Write(k, v);
        using var log = EngineLog.InMemory();
        using var session = new GameSession(GameScenes.Create(), store, log, seed: 1);
        session.Scenes.Load("Basket_Match");
        AutoplayDriver.Attach(session, 1);
        using var window = DesktopWindow.Open(log, fullscreen: false);
        if (window is null) { output.WriteLine("render-cost: no window (" + (DesktopWindow.MissingDisplay() ?? "see the log") + ")"); return 2; }
        Raylib_cs.Raylib.SetTargetFPS(0);
        window.Resize(width, height);
        using var host = new DesktopRuntime(session, window, new DesktopOptions(Mute: true));
        var scene = host.Scene;
        // Looked up each time: half time builds the court again.
        void Set(ShadingChoice shading, bool far, bool cpu, bool crowdOn)
        {
            scene.Shading = shading; scene.FarMeshes = far; scene.PoseOnCpu = cpu;
            session.Scenes.Current.Find("Crowd", includeInactive: true)?.SwitchOn(crowdOn);
        }
        var ways = new (string Name, Action Apply)[]
        {
            ("the game", () => Set(ShadingChoice.Fitted, true, false, true)),
            ("one shader for all", () => Set(ShadingChoice.Single, true, false, true)),
            ("no far figures", () => Set(ShadingChoice.Fitted, false, false, true)),
            ("posing on the CPU", () => Set(ShadingChoice.Fitted, true, true, true)),
            ("all three undone", () => Set(ShadingChoice.Single, false, true, true)),
            ("without the crowd", () => Set(ShadingChoice.Fitted, true, false, false)),
            ("trivial shader", () => Set(ShadingChoice.Trivial, true, false, true)),
        };
        string before = LoadAverage();
        for (int i = 0; i < WarmupFrames; i++) host.Step();
        // Every way once, so its shaders are compiled and its meshes uploaded before timing.
        foreach (var way in ways) { way.Apply(); for (int i = 0; i < 30; i++) host.Step(); }

        var ms = new double[ways.Length][];
        var triangles = new long[ways.Length];
        for (int k = 0; k < ways.Length; k++) ms[k] = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
            for (int k = 0; k < ways.Length; k++)
            {
                int which = (r + k) % ways.Length;
                ways[which].Apply();
                host.Step();
                var sw = Stopwatch.StartNew();
                for (int i = 0; i < BlockFrames; i++) { host.Step(); triangles[which] += scene.LastFrame.Triangles; }
                ms[which][r] = sw.Elapsed.TotalMilliseconds / BlockFrames;
            }
        ways[0].Apply();

        output.WriteLine($"render-cost: level 7, 5 v 5, {window.Width}x{window.Height} window, median of {Rounds} turns of {BlockFrames} frames; load average {before} at start, {LoadAverage()} at end");
        double game = Median(ms[0]), trivial = Median(ms[^1]);
        for (int k = 0; k < ways.Length; k++)
        {
            double m = Median(ms[k]);
            output.WriteLine($"  {ways[k].Name,-20} {m,6:F2} ms  x{m / game:F2} of the game  {triangles[k] / (Rounds * BlockFrames),6} triangles");
        }
        output.WriteLine($"  the game / trivial shader: {game / trivial:F2}");
        if (args.Length < 3) return 0;

        var sizes = new[] { (width, height), Size(args[2]) };
        var bySize = new[] { new double[Rounds], new double[Rounds] };
        for (int r = 0; r < Rounds; r++)
            for (int k = 0; k < 2; k++)
            {
                int which = (r + k) % 2;
                window.Resize(sizes[which].Item1, sizes[which].Item2);
                for (int i = 0; i < 3; i++) host.Step();
                var sw = Stopwatch.StartNew();
                for (int i = 0; i < BlockFrames; i++) host.Step();
                bySize[which][r] = sw.Elapsed.TotalMilliseconds / BlockFrames;
            }
        double small = Median(bySize[0]), big = Median(bySize[1]);
        output.WriteLine($"  the game at {sizes[0].Item1}x{sizes[0].Item2} {small:F2} ms, at {sizes[1].Item1}x{sizes[1].Item2} {big:F2} ms: x{big / small:F2}; load average {LoadAverage()}");
        return 0;
    }

    static (int, int) Size(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height) ? (width, height) : throw new ArgumentException($"not a size: {text}");

    static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    static double Median(double[] values)
    {
        var s = values.OrderBy(v => v).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }
}

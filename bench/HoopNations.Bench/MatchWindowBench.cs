// Frame time of the level-7 match (five against five, crowd on) in the real
// window; run it under Xvfb, where llvmpipe draws in software. Every figure
// is printed with the machine's load average beside it: only ratios within
// one run count.
//
// 1. The host's whole frame (input, game, drawing, swap), unpaced, over many
//    frames: median, 95th and 99th percentile, worst, p99 / median; the
//    draws, triangles and material switches; managed bytes per frame.
// 2. The same frame split into phases (game, 3D, interface, finish, swap):
//    the fastest half against the slowest tenth names the phase that varies.
// 3. The host paced at 60 frames a second as the game runs: the intervals
//    between presents, against the older rule of starting frames on the grid
//    and swapping them when drawn, in turns.
// 4. One frame recorded and drawn again in a bare Raylib-cs loop, through the
//    game's shader (the replay of the game's own calls) and through a trivial
//    lit vertex-colour shader (the smallest frame of the same triangles, the
//    interface included), in blocks that take turns with the host's frames.
//    The figure to watch: host / trivial.
// 5. The host frame at each render scale, and with and without the crowd, in turns.
//
// Arguments after the name: a render scale in percent for 1 to 4 (default: the
// setting's default); "quick" stops after 2 (to compare runs with different
// environments, such as LP_NUM_THREADS, taking turns); "sizes" adds the host frame at 1280x720, 1920x1080 and
// 2560x1440 in turns (run Xvfb with a screen of at least 2560x1440).
using System.Diagnostics;
using HoopNations.Bench.Desktop;
using HoopNations.Desktop.Hosting;
using HoopNations.Desktop.Rendering;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Options;
using Raylib_cs;

namespace HoopNations.Bench;

public static class MatchWindowBench
{
    const int WarmupFrames = 900;
    const int MeasuredFrames = 1800;
    const int PhaseFrames = 900;
    const int PacedFrames = 600;
    const int Rounds = 10, BlockFrames = 40;

    public static void Run(TextWriter output, string[] args)
    {
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) }) store.Write(k, v);
        foreach (var a in args.Skip(1)) if (int.TryParse(a, out int scale)) store.Write(OptionKeys.RenderScale, scale);
        using var log = EngineLog.InMemory();
        using var session = new GameSession(GameScenes.Create(), store, log, seed: 1);
        session.Scenes.Load("Basket_Match");
        AutoplayDriver.Attach(session, 1);
        using var window = DesktopWindow.Open(log, fullscreen: false);
        if (window is null) { output.WriteLine("match-window: no window (" + (DesktopWindow.MissingDisplay() ?? "see the log") + ")"); return; }
        Raylib.SetTargetFPS(0);
        using var host = new DesktopRuntime(session, window, new DesktopOptions(Mute: true));
        for (int i = 0; i < WarmupFrames; i++) host.Step();

        HostFrames(output, session, host, window);
        Phases(output, session, host);
        if (args.Contains("quick")) return;
        Paced(output, host, window);
        Replays(output, session, host);
        RenderScales(output, session, store, host);
        Crowd(output, session, host);
        if (args.Contains("sizes")) Sizes(output, host, window, store);
    }

    static void HostFrames(TextWriter output, GameSession session, DesktopRuntime host, DesktopWindow window)
    {
        // Sized up front: nothing the bench keeps grows inside the measured frames.
        var times = new double[MeasuredFrames];
        long drawSum = 0, triangleSum = 0, switchSum = 0, bytes = 0, counted = 0;
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            var scene = session.Scenes.Current;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            // A half-time reload builds a whole scene: not a steady frame.
            if (ReferenceEquals(scene, session.Scenes.Current)) { bytes += GC.GetAllocatedBytesForCurrentThread() - allocated; counted++; }
            long now = Stopwatch.GetTimestamp();
            times[i] = Ms(now - last);
            last = now;
            var s = host.Scene.LastFrame;
            drawSum += s.Draws; triangleSum += s.Triangles; switchSum += s.MaterialSwitches;
        }
        Array.Sort(times);
        output.WriteLine($"match, level 7, 5 v 5 with the crowd, {window.Width}x{window.Height} window, 3D at {host.Scene.RenderScalePercent}%, {MeasuredFrames} frames after {WarmupFrames}, unpaced, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}, {Environment.ProcessorCount} cores:");
        output.WriteLine($"  frame median {At(times, 0.5):F2} ms, p95 {At(times, 0.95):F2} ms, p99 {At(times, 0.99):F2} ms, max {times[^1]:F2} ms, p99 / median {At(times, 0.99) / At(times, 0.5):F2} ({LoadAverage.Now()})");
        output.WriteLine($"  per frame: {drawSum / (double)MeasuredFrames:F1} draws, {triangleSum / (double)MeasuredFrames:F0} triangles, {switchSum / (double)MeasuredFrames:F1} material switches, {bytes / (double)Math.Max(1, counted):F2} managed bytes (scene reloads left out)");
    }

    static void Phases(TextWriter output, GameSession session, DesktopRuntime host)
    {
        var phases = new FramePhases(session, host);
        int n = FramePhases.Names.Length;
        var ms = new double[PhaseFrames, n];
        var total = new double[PhaseFrames];
        Span<double> one = stackalloc double[n];
        for (int i = 0; i < PhaseFrames; i++)
        {
            phases.Frame(one);
            for (int k = 0; k < n; k++) { ms[i, k] = one[k]; total[i] += one[k]; }
        }
        var order = Enumerable.Range(0, PhaseFrames).OrderBy(i => total[i]).ToArray();
        string Mean(IEnumerable<int> frames)
        {
            var f = frames.ToArray();
            return string.Join(", ", FramePhases.Names.Select((name, k) => $"{name} {f.Average(i => ms[i, k]):F2}")) + $"; whole {f.Average(i => total[i]):F2}";
        }
        var sorted = total.OrderBy(t => t).ToArray();
        output.WriteLine($"  phases, finished before the swap, {PhaseFrames} frames: p99 / median {At(sorted, 0.99) / At(sorted, 0.5):F2} ({LoadAverage.Now()})");
        output.WriteLine($"    fastest half, ms:    {Mean(order.Take(PhaseFrames / 2))}");
        output.WriteLine($"    slowest tenth, ms:   {Mean(order.Skip(PhaseFrames * 9 / 10))}");
    }

    static void Paced(TextWriter output, DesktopRuntime host, DesktopWindow window)
    {
        // In turns of 100 frames: the new pacer, and the rule it replaced (frames start on a
        // 60 Hz grid and are swapped as soon as they are drawn), so both meet the same load.
        const int Block = 100;
        var pacer = new FramePacer(60, window.RefreshRate > 0);
        var evenIntervals = new List<double>(PacedFrames);
        var startGridIntervals = new List<double>(PacedFrames);
        var lead = new List<double>(PacedFrames);
        long period = Stopwatch.Frequency / 60;
        for (int b = 0; b < PacedFrames / Block * 2; b++)
        {
            bool even = b % 2 == 0;
            host.Pacer = even ? pacer : null;
            long next = Stopwatch.GetTimestamp();
            double last = double.NaN;
            for (int i = 0; i < Block; i++)
            {
                if (even) pacer.WaitToStart(host.PollDevices);
                else
                {
                    while (Stopwatch.GetTimestamp() < next) { Thread.Sleep((int)Math.Clamp((next - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency, 0, FramePacer.PollMilliseconds)); host.PollDevices(); }
                    next = Math.Max(next + period, Stopwatch.GetTimestamp());
                }
                double start = Ms(Stopwatch.GetTimestamp());
                host.Step();
                double shown = Ms(Stopwatch.GetTimestamp());
                if (i > 0) (even ? evenIntervals : startGridIntervals).Add(shown - last);
                if (even) lead.Add(shown - start);
                last = shown;
            }
        }
        host.Pacer = null;
        string Line(List<double> list)
        {
            var t = list.OrderBy(x => x).ToArray();
            return $"median {At(t, 0.5):F2} ms, p1 {At(t, 0.01):F2}, p99 {At(t, 0.99):F2}, max {t[^1]:F2} (p99 / median {At(t, 0.99) / At(t, 0.5):F2})";
        }
        var leads = lead.OrderBy(x => x).ToArray();
        output.WriteLine($"  paced at 60 frames a second, {PacedFrames} frames each, in turns ({LoadAverage.Now()}):");
        output.WriteLine($"    presents on an even grid: {Line(evenIntervals)}; a frame starts {At(leads, 0.5):F2} ms before its present{(pacer.DisplayPaces ? "; the display paces" : "")}");
        output.WriteLine($"    frames started on the grid, swapped when drawn: {Line(startGridIntervals)}");
    }

    static void Replays(TextWriter output, GameSession session, DesktopRuntime host)
    {
        var recorded = new List<RecordedDraw>();
        host.Scene.RecordInto = recorded;
        host.Step();
        var camera = SceneRenderer.DrawingCamera(session)!;
        var ui = session.UI.BuildDrawList().ToArray();
        void Overlay() => host.Ui.Draw(ui);
        using var asIssued = FrameReplay.AsRecorded(recorded, host.Scene.Textures, host.Scene.LastView, camera);
        using var trivial = FrameReplay.Trivial(recorded, host.Scene.Textures, host.Scene.LastView, camera);
        for (int i = 0; i < 60; i++) { asIssued.Frame(Overlay); trivial.Frame(Overlay); }

        var runs = new Action[] { () => host.Step(), () => asIssued.Frame(Overlay), () => trivial.Frame(Overlay) };
        var ms = InTurns(runs);
        double h = Median(ms[0]), a = Median(ms[1]), t = Median(ms[2]);
        output.WriteLine($"  replay of one frame ({recorded.Count} draws, {asIssued.Triangles} triangles, the interface included), median of {Rounds} turns of {BlockFrames} frames:");
        output.WriteLine($"    host {h:F2} ms, replay of its calls {a:F2} ms, trivial-shader frame {t:F2} ms; host / replay {h / a:F2}, host / trivial {h / t:F2} (goal <= 1.25) ({LoadAverage.Now()})");
    }

    static void RenderScales(TextWriter output, GameSession session, SettingsStore store, DesktopRuntime host)
    {
        int[] scales = { 100, 75, 50 };
        int before = OptionKeys.ReadRenderScale(store);
        var ms = InTurns(scales.Select(p => (Action)(() => store.Write(OptionKeys.RenderScale, p))).ToArray(), settle: true, host);
        double full = Median(ms[0]);
        output.WriteLine("  render scale, median of " + Rounds + " turns: " + string.Join(", ", scales.Select((p, k) => $"{p}% {Median(ms[k]):F2} ms ({Median(ms[k]) / full:F2})")) + $" ({LoadAverage.Now()})");
        // Below 100% the interface's first draw samples the 3D picture, so it waits for the rasteriser to finish that picture.
        var phases = new FramePhases(session, host);
        Span<double> one = stackalloc double[FramePhases.Names.Length];
        var mean = new double[FramePhases.Names.Length];
        foreach (int p in scales)
        {
            store.Write(OptionKeys.RenderScale, p);
            for (int i = 0; i < 3; i++) host.Step();
            Array.Clear(mean);
            for (int i = 0; i < BlockFrames * 2; i++) { phases.Frame(one); for (int k = 0; k < mean.Length; k++) mean[k] += one[k] / (BlockFrames * 2); }
            output.WriteLine($"    {p}%, ms: " + string.Join(", ", FramePhases.Names.Select((name, k) => $"{name} {mean[k]:F2}")));
        }
        store.Write(OptionKeys.RenderScale, before);
    }

    static void Crowd(TextWriter output, GameSession session, DesktopRuntime host)
    {
        var crowd = session.Scenes.Current.Find("Crowd", includeInactive: true)!;
        var ms = InTurns(new Action[] { () => crowd.SwitchOn(true), () => crowd.SwitchOn(false) }, settle: true, host);
        crowd.SwitchOn(true);
        output.WriteLine($"  the crowd: with {Median(ms[0]):F2} ms, without {Median(ms[1]):F2} ms, median of {Rounds} turns ({LoadAverage.Now()})");
    }

    static void Sizes(TextWriter output, DesktopRuntime host, DesktopWindow window, SettingsStore store)
    {
        // The biggest window also at the smaller render scales: where pixels, not vertices, bound the frame.
        (int W, int H, int Scale)[] sizes = { (1280, 720, 100), (1920, 1080, 100), (2560, 1440, 100), (2560, 1440, 75), (2560, 1440, 50) };
        var ms = InTurns(sizes.Select(s => (Action)(() => { store.Write(OptionKeys.RenderScale, s.Scale); window.Resize(s.W, s.H); })).ToArray(), settle: true, host);
        var reached = (window.Width, window.Height);
        window.Resize(1280, 720);
        store.Write(OptionKeys.RenderScale, 100);
        double first = Median(ms[0]);
        output.WriteLine("  window size, median of " + Rounds + " turns: " + string.Join(", ", sizes.Select((s, k) => $"{s.W}x{s.H}{(s.Scale == 100 ? "" : $" at {s.Scale}%")} {Median(ms[k]):F2} ms ({Median(ms[k]) / first:F2})")) + $" ({LoadAverage.Now()})");
        if (reached != (sizes[^1].W, sizes[^1].H)) output.WriteLine($"  (the window reached only {reached.Width}x{reached.Height}: give Xvfb a bigger screen)");
    }

    // Each run timed over a block, the runs taking turns at going first, so a
    // machine busier in one stretch weighs on all alike. With settle, each run
    // is a switch, and the host's frames after it are timed (one frame first to let it take effect).
    static double[][] InTurns(Action[] runs, bool settle = false, DesktopRuntime? host = null)
    {
        var ms = runs.Select(_ => new double[Rounds]).ToArray();
        for (int r = 0; r < Rounds; r++)
            for (int k = 0; k < runs.Length; k++)
            {
                int which = (r + k) % runs.Length;
                if (settle)
                {
                    runs[which]();
                    for (int i = 0; i < 3; i++) host!.Step();
                    ms[which][r] = Time(() => host!.Step());
                }
                else ms[which][r] = Time(runs[which]);
            }
        return ms;
    }

    static double Ms(long ticks) => ticks * 1e3 / Stopwatch.Frequency;

    static double At(double[] sorted, double p) => sorted[(int)Math.Round(p * (sorted.Length - 1))];

    static double Time(Action frame)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < BlockFrames; i++) frame();
        return sw.Elapsed.TotalMilliseconds / BlockFrames;
    }

    static double Median(double[] values)
    {
        var s = values.OrderBy(v => v).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }
}

// Frame cost of the desktop host against a bare Raylib-cs loop drawing the
// same 600 lit meshes and 30 texts, run alternately in blocks in one window
// (unpaced), and the managed bytes the host allocates per frame once warm.
// Run under a display: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/HoopNations.Bench -- desktop
using System.Diagnostics;
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using Raylib_cs;

namespace HoopNations.Bench.Desktop;

/// <summary>
/// Opens one window and lets two loops draw in it by turns: the full host through DesktopRuntime,
/// and BareRaylibDraw built from the same session. Run first warms both, then times blocks of
/// frames and prints the medians and their ratio. After that it leaves the bare loop aside and
/// measures the host's allocations, as a whole and then split between the session's frame and
/// presenting. Without a window it prints the reason and returns.
/// </summary>
public static class DesktopFrameBench
{
    /// <summary>
    /// An unset or unparsable variable gives 12. The count has to be at least 1, because Median
    /// reads the middle of the samples.
    /// </summary>
    static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("BENCH_ROUNDS"), out var r) ? r : 12;
    const int FramesPerBlock = 60;
    static readonly int AllocationWarmUp = int.TryParse(Environment.GetEnvironmentVariable("BENCH_WARMUP"), out var w) ? w : 3000;
    const int AllocationFrames = 1000;

    public static void Run(TextWriter output)
    {
        using var log = EngineLog.InMemory();
        using var session = new GameSession(new SceneList().Add(BenchScene.Name, BenchScene.Build), SettingsStore.InMemory(), log, seed: 1);
        session.Scenes.Load(BenchScene.Name);
        using var window = DesktopWindow.Open(log, fullscreen: false);
        if (window is null)
        {
            output.WriteLine("desktop: no window (" + (DesktopWindow.MissingDisplay() ?? "see the log") + ")");
            return;
        }
        // Unpaced, so a frame costs what it costs.
        Raylib.SetTargetFPS(0);
        using var host = new DesktopRuntime(session, window, new DesktopOptions(Mute: true));
        // One host frame runs before the bare loop is built, because its constructor copies the
        // scene and the interface layout as they stand at that moment.
        host.Step();
        // Declared last, so it is disposed first, while the window and the host whose fonts it
        // uses still exist.
        using var bare = new BareRaylibDraw(session, host.Fonts, window.Width, window.Height);

        // Both loops run unmeasured first, so that compilation and first-use work stay out of the
        // timed blocks.
        for (int i = 0; i < 120; i++) { host.Step(); bare.Frame(); }
        var hostMs = new double[Rounds];
        var bareMs = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            // Alternate which goes first, so neither always follows the other.
            if (r % 2 == 0) { hostMs[r] = Time(() => host.Step()); bareMs[r] = Time(bare.Frame); }
            else { bareMs[r] = Time(bare.Frame); hostMs[r] = Time(() => host.Step()); }
        }
        double h = Median(hostMs), b = Median(bareMs);
        output.WriteLine($"desktop: {window.Width}x{window.Height}, {BenchScene.MeshCount} meshes, {BenchScene.TextCount} texts, host draws {host.Scene.LastDrawCount} meshes");
        output.WriteLine($"desktop: frame cost host {h:F2} ms, bare raylib {b:F2} ms, ratio {h / b:F3} (goal <= 1.15; median of {Rounds} alternating blocks of {FramesPerBlock} frames)");
        output.WriteLine($"desktop: per block host [{string.Join(", ", hostMs.Select(x => x.ToString("F2")))}] bare [{string.Join(", ", bareMs.Select(x => x.ToString("F2")))}]");

        for (int i = 0; i < AllocationWarmUp; i++) host.Step();
        int gen0 = GC.CollectionCount(0);
        // The thread's counter shows what the frame code itself allocates; the process total also
        // takes in other threads, so a gap between the two points to background work.
        long thread0 = GC.GetAllocatedBytesForCurrentThread();
        long total0 = GC.GetTotalAllocatedBytes(precise: true);
        for (int i = 0; i < AllocationFrames; i++) host.Step();
        // Both counters are read before the report is formatted, since building that string
        // allocates as well.
        long thread = GC.GetAllocatedBytesForCurrentThread() - thread0;
        long total = GC.GetTotalAllocatedBytes(precise: true) - total0;
        output.WriteLine($"desktop: allocated per frame after {AllocationWarmUp} warm-up frames: {thread / (double)AllocationFrames:F1} bytes on the frame's thread, {total / (double)AllocationFrames:F1} bytes in the process; gen0 collections {GC.CollectionCount(0) - gen0} (goal 0)");
        // Where it goes: the session's own frame, and drawing alone.
        output.WriteLine($"desktop:   of which the session's frame {PerFrame(() => session.RunFrame(1f / 60f)):F1} bytes, drawing {PerFrame(() => host.Present(window.Width, window.Height, null)):F1} bytes");
    }

    /// <summary>
    /// Averages the bytes the calling thread allocates over 1000 calls, after 200 uncounted ones
    /// that let caches fill. The delegate is created by the caller, so its own allocation is not
    /// counted.
    /// </summary>
    static double PerFrame(Action frame)
    {
        for (int i = 0; i < 200; i++) frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < AllocationFrames; i++) frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AllocationFrames;
    }

    /// <summary>
    /// Returns the mean over a block, in milliseconds per frame: a block of 60 frames that takes
    /// 120 ms gives 2. One slow frame is thus spread over its block, and Median then plays down a
    /// slow block.
    /// </summary>
    static double Time(Action frame)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerBlock; i++) frame();
        return sw.Elapsed.TotalMilliseconds / FramesPerBlock;
    }

    /// <summary>
    /// Sorts a copy, so the caller's array keeps the order of the rounds for the per-block
    /// printout. With an even count the two middle values are averaged: for 12 rounds, the sorted
    /// items 5 and 6.
    /// </summary>
    static double Median(double[] values)
    {
        var s = values.OrderBy(v => v).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }
}

// Frame time of the level-7 match (five against five, crowd on) in the real
// window; run it under Xvfb at 1280x720, where llvmpipe draws in software.
// Unpaced, so a frame costs what it costs.
//
// 1. The host's whole frame (input, game, drawing, swap) over many frames:
//    median, 95th and 99th percentile and worst frame, the draws, triangles
//    and material switches of the 3D view, managed bytes per frame.
// 2. One frame recorded and drawn again in a bare Raylib-cs loop, as issued
//    and merged into the fewest draws (the floor), in blocks that take turns
//    with the host's own frames, so a machine busier in one stretch weighs on
//    all three alike. The figure to watch: host / floor.
//
// 3. The host frame at each render scale, and with and without the crowd, in turns.
//
// Optional argument: the 3D render scale in percent for 1 and 2 (default: the setting's default).
using System.Diagnostics;
using HoopNations.Bench.Desktop;
using HoopNations.Desktop.Hosting;
using HoopNations.Desktop.Rendering;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Engine.UI;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Options;
using Raylib_cs;

namespace HoopNations.Bench;

public static class MatchWindowBench
{
    const int WarmupFrames = 900;
    const int MeasuredFrames = 1800;
    const int Rounds = 10, BlockFrames = 40;

    public static void Run(TextWriter output, string[] args)
    {
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) }) store.Write(k, v);
        if (args.Length > 1 && int.TryParse(args[1], out int scale)) store.Write(OptionKeys.RenderScale, scale);
        using var log = EngineLog.InMemory();
        using var session = new GameSession(GameScenes.Create(), store, log, seed: 1);
        session.Scenes.Load("Basket_Match");
        AutoplayDriver.Attach(session, 1);
        using var window = DesktopWindow.Open(log, fullscreen: false);
        if (window is null) { output.WriteLine("match-window: no window (" + (DesktopWindow.MissingDisplay() ?? "see the log") + ")"); return; }
        Raylib.SetTargetFPS(0);
        using var host = new DesktopRuntime(session, window, new DesktopOptions(Mute: true));
        for (int i = 0; i < WarmupFrames; i++) host.Step();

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
            times[i] = (now - last) * 1e3 / Stopwatch.Frequency;
            last = now;
            var s = host.Scene.LastFrame;
            drawSum += s.Draws; triangleSum += s.Triangles; switchSum += s.MaterialSwitches;
        }
        Array.Sort(times);
        output.WriteLine($"match, level 7, 5 v 5 with the crowd, {window.Width}x{window.Height} window, 3D at {host.Scene.RenderScalePercent}%, {MeasuredFrames} frames after {WarmupFrames}:");
        output.WriteLine($"  frame median {At(times, 0.5):F2} ms, p95 {At(times, 0.95):F2} ms, p99 {At(times, 0.99):F2} ms, max {times[^1]:F2} ms (p99 / median {At(times, 0.99) / At(times, 0.5):F2}); over 16.7 ms: {times.Count(t => t > 1000.0 / 60):D} frames");
        output.WriteLine($"  per frame: {drawSum / (double)MeasuredFrames:F1} draws, {triangleSum / (double)MeasuredFrames:F0} triangles, {switchSum / (double)MeasuredFrames:F1} material switches, {bytes / (double)Math.Max(1, counted):F2} managed bytes (scene reloads left out)");

        var recorded = new List<RecordedDraw>();
        host.Scene.RecordInto = recorded;
        host.Step();
        var camera = SceneRenderer.DrawingCamera(session)!;
        var ui = session.UI.BuildDrawList().ToArray();
        void Overlay() => host.Ui.Draw(ui);
        using var asIssued = FrameReplay.AsRecorded(recorded, host.Scene.Textures, host.Scene.LastView, camera);
        using var merged = FrameReplay.Merged(recorded, host.Scene.Textures, host.Scene.LastView, camera);
        for (int i = 0; i < 60; i++) { asIssued.Frame(Overlay); merged.Frame(Overlay); }

        var hostMs = new double[Rounds]; var issuedMs = new double[Rounds]; var mergedMs = new double[Rounds];
        var runs = new Action[] { () => host.Step(), () => asIssued.Frame(Overlay), () => merged.Frame(Overlay) };
        var into = new[] { hostMs, issuedMs, mergedMs };
        for (int r = 0; r < Rounds; r++)
            for (int k = 0; k < 3; k++)
            {
                // Each takes its turn at going first.
                int which = (r + k) % 3;
                into[which][r] = Time(runs[which]);
            }
        double h = Median(hostMs), a = Median(issuedMs), m = Median(mergedMs);
        output.WriteLine($"  replay of one frame ({recorded.Count} draws, {asIssued.Triangles} triangles; merged: {merged.DrawCount} draws, {merged.Triangles} triangles), median of {Rounds} turns of {BlockFrames} frames:");
        output.WriteLine($"    host {h:F2} ms, bare replay {a:F2} ms, merged floor {m:F2} ms; host / replay {h / a:F3}, host / floor {h / m:F3} (goal <= 1.10)");

        // The render scales in turns, each block after one frame that switches.
        int[] scales = { 100, 75, 50 };
        var scaleMs = new double[scales.Length][];
        for (int k = 0; k < scales.Length; k++) scaleMs[k] = new double[Rounds];
        int before = OptionKeys.ReadRenderScale(store);
        for (int r = 0; r < Rounds; r++)
            for (int k = 0; k < scales.Length; k++)
            {
                int which = (r + k) % scales.Length;
                store.Write(OptionKeys.RenderScale, scales[which]);
                host.Step();
                scaleMs[which][r] = Time(() => host.Step());
            }
        store.Write(OptionKeys.RenderScale, before);

        // What the crowd costs: with and without it, in turns.
        var crowd = session.Scenes.Current.Find("Crowd", includeInactive: true)!;
        var onMs = new double[Rounds]; var offMs = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
            for (int k = 0; k < 2; k++)
            {
                bool on = (r + k) % 2 == 0;
                crowd.SwitchOn(on);
                host.Step();
                (on ? onMs : offMs)[r] = Time(() => host.Step());
            }
        crowd.SwitchOn(true);
        output.WriteLine($"  the crowd: with {Median(onMs):F2} ms, without {Median(offMs):F2} ms, median of {Rounds} turns");
        double full = Median(scaleMs[0]);
        output.WriteLine("  render scale, median of " + Rounds + " turns: " + string.Join(", ", scales.Select((p, k) => $"{p}% {Median(scaleMs[k]):F2} ms ({Median(scaleMs[k]) / full:F2})")));
    }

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

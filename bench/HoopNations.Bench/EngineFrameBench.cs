// Cost of the engine's frame for a scene of many objects with a few small
// components each: time per frame and managed bytes allocated per frame.
using System.Diagnostics;
using System.Numerics;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;

namespace HoopNations.Bench;

/// <summary>
/// Runs scenes of 1000 and 5000 objects without a window, each once with idle components alone and
/// once with two updating ones added. Measure builds the scene in a fresh session, warms it up,
/// then times five batches of frames on a HeadlessHost and prints one line. Comparing the idle and
/// busy lines for the same object count shows what the updates add.
/// </summary>
public static class EngineFrameBench
{
    sealed class Spinner : Component, IPerFrame
    {
        public void OnFrame() => Transform.Rotate(0, 30f * Session.Time.FrameSeconds, 0);
    }

    /// <summary>
    /// Writes the local height after the per-frame step, so a busy object has its transform changed
    /// twice in a frame, by Spinner and then here.
    /// </summary>
    sealed class Bobber : Component, IAfterFrame
    {
        float t;
        public void OnAfterFrame()
        {
            t += Session.Time.FrameSeconds;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, MathF.Sin(t), p.Z);
        }
    }

    /// <summary>
    /// Implements neither frame interface, so it adds to the number of components without asking
    /// for a call.
    /// </summary>
    sealed class Idle : Component { }

    public static void Run(TextWriter output)
    {
        foreach (int n in new[] { 1000, 5000 })
        {
            Measure(output, n, busy: false);
            Measure(output, n, busy: true);
        }
    }

    static void Measure(TextWriter output, int n, bool busy)
    {
        var list = new SceneList().Add("Bench", scene =>
        {
            for (int i = 0; i < n; i++)
            {
                var o = scene.CreateObject("o" + i);
                // Objects stand in rows of 50: number 120 goes to x = 20, z = 2.
                o.Transform.Position = new Vector3(i % 50, 0, i / 50);
                o.Add<Idle>();
                o.Add<Idle>();
                if (busy) { o.Add<Spinner>(); o.Add<Bobber>(); }
            }
        });
        using var session = new GameSession(list, SettingsStore.InMemory(), EngineLog.InMemory(), 1);
        var host = new HeadlessHost(session);
        session.Scenes.Load("Bench");
        // As many frames as one measured batch run first, so that start-up work and early
        // compilation stay out of the samples.
        host.RunFrames(5000);

        const int frames = 5000;
        var samples = new double[5];
        long bytes = 0;
        for (int r = 0; r < samples.Length; r++)
        {
            // The byte counter is read outside the timed span, before the clock starts and after
            // it stops.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(frames);
            double elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // Milliseconds per batch become microseconds per frame: 50 ms over 5000 frames is 10.
            samples[r] = elapsed * 1000.0 / frames;
        }
        // Sorting puts the median at index 2 of the five samples, so one disturbed batch does not
        // move the result. The bytes are averaged over all batches instead.
        Array.Sort(samples);
        output.WriteLine($"engine frame, {n} objects, {(busy ? "2 updating components each" : "idle")}: " +
                         $"{samples[samples.Length / 2]:F2} us/frame (median of {samples.Length}), " +
                         $"{(double)bytes / (frames * samples.Length):F3} bytes/frame");
    }
}

// Frame time of the level-7 match in the real window (run it under Xvfb at
// 1280x720; llvmpipe draws in software): the whole frame of the desktop host,
// game and drawing, with the 60 fps pacing lifted after the first frame so
// the cost shows, with the crowd switched on and off in turns to read off what
// it adds; also the crowd's draw calls and triangles, and managed bytes per
// frame.
//
// The host's per-frame hook is internal; it is set once by reflection here,
// outside the timed loop.
using System.Diagnostics;
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Content.Crowd;
using Raylib_cs;

namespace HoopNations.Bench;

public static class MatchWindowBench
{
    const int WarmupFrames = 900;
    const int Blocks = 12, BlockFrames = 150;

    public static void Run(TextWriter output)
    {
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) }) store.Write(k, v);
        using var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 1);
        session.Scenes.Load("Basket_Match");
        AutoplayDriver.Attach(session, 1);

        // Blocks with and without the crowd take turns, so a machine that is
        // busier in one stretch of the run weighs on both alike.
        // Sized up front: growing them inside the measured frames would be counted as the game's allocations.
        var with = new List<double>(Blocks * BlockFrames);
        var without = new List<double>(Blocks * BlockFrames);
        long lastTick = 0, bytesBefore = 0, bytesWith = 0, bytesWithout = 0;
        void AfterFrame(long frames)
        {
            long now = Stopwatch.GetTimestamp();
            long measured = frames - WarmupFrames;
            if (measured >= 0 && measured < Blocks * BlockFrames)
            {
                long inBlock = measured % BlockFrames;
                bool crowdOn = measured / BlockFrames % 2 == 0;
                if (inBlock == 0)
                {
                    session.Scenes.Current.Find("Crowd", includeInactive: true)!.SwitchOn(crowdOn);
                    bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                }
                // The frame that switches is left out.
                else (crowdOn ? with : without).Add((now - lastTick) * 1e3 / Stopwatch.Frequency);
                if (inBlock == BlockFrames - 1)
                {
                    long b = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                    if (crowdOn) bytesWith += b; else bytesWithout += b;
                }
            }
            lastTick = now;
        }

        var host = new DesktopHost(session, new DesktopOptions(Mute: true, MaxFrames: WarmupFrames + Blocks * BlockFrames, FramesPerSecond: 0));
        host.AfterFrame = AfterFrame;
        int exit = host.Run();
        if (exit != 0) { output.WriteLine($"the window did not run (exit {exit})"); return; }

        double framesPerSide = Blocks / 2 * BlockFrames;
        var (draws, triangles) = CrowdLoad(session);
        output.WriteLine($"match, level 7, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} window:");
        output.WriteLine($"  with the crowd:    median frame {Median(with):F2} ms, 90th percentile {Percentile(with, 0.9):F2} ms, {bytesWith / framesPerSide:F1} managed bytes per frame");
        output.WriteLine($"  without the crowd: median frame {Median(without):F2} ms, 90th percentile {Percentile(without, 0.9):F2} ms, {bytesWithout / framesPerSide:F1} managed bytes per frame");
        output.WriteLine($"  the crowd: {session.State<CrowdAssets>().Get().Spectators} spectators in {draws} meshes, {triangles} triangles in all (before culling)");
    }

    static double Median(List<double> v) => Percentile(v, 0.5);

    static double Percentile(List<double> v, double p)
    {
        var sorted = v.OrderBy(x => x).ToArray();
        return sorted[(int)(p * (sorted.Length - 1))];
    }

    static (int Draws, int Triangles) CrowdLoad(GameSession session)
    {
        var renderers = new List<MeshRenderer>();
        session.Scenes.Current.Find("Crowd", includeInactive: true)!.FindAllBelow(renderers);
        return (renderers.Count, renderers.Sum(r => r.Mesh!.TriangleCount));
    }
}

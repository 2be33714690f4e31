// A headless level-7 match (five against five, autoplay on the human side,
// seed 1): how many simulated seconds run per wall-clock second, what
// building the scene costs, managed bytes allocated per frame, and where the
// frame time goes, read off by switching parts of the scene off in turn
// (crowd, name tags, interface) and by running the same frames on the
// training court (three players, no opponents).
using System.Diagnostics;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;

namespace HoopNations.Bench;

public static class MatchBench
{
    const int WarmupFrames = 3000;
    const int FramesPerRun = 7200;
    const int Runs = 5;
    const float FrameSeconds = 1f / 60f;

    static readonly (string Key, int Value)[] Level7 = { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) };

    public static void Run(TextWriter output)
    {
        var build = MeasureBuild();
        output.WriteLine($"scene build (Basket_Match, 60 players, crowd): first {build.First:F1} ms, again {build.Again:F1} ms");

        // Once to warm the compiled code, then for the figures.
        Measure("Basket_Match", Level7, _ => { });
        var full = Measure("Basket_Match", Level7, _ => { });
        output.WriteLine($"match, level 7: {full.MicrosPerFrame:F1} us per frame, {full.TimesRealTime:F0} times real time (goal 1000), {full.BytesPerFrame:F1} bytes allocated per frame");
        output.WriteLine($"  end to end as --frames 7200 runs it (build included): {EndToEnd():F0} times real time");

        void Without(string what, Action<Scene> switchOff)
        {
            var f = Measure("Basket_Match", Level7, switchOff);
            output.WriteLine($"  without {what}: {f.MicrosPerFrame:F1} us ({full.MicrosPerFrame - f.MicrosPerFrame:+0.0;-0.0} us is theirs), {f.BytesPerFrame:F1} bytes per frame");
        }
        Without("the crowd", s => s.Find("Crowd")!.SwitchOn(false));
        Without("the name tags", s => { foreach (var o in s.Objects) if (o.Name == "NameTag") o.SwitchOn(false); });
        Without("the interface", s => s.Find("HUD")!.SwitchOn(false));
        var training = Measure("Training", Array.Empty<(string, int)>(), _ => { });
        output.WriteLine($"  training court (3 players, no opponents, crowd): {training.MicrosPerFrame:F1} us, {training.TimesRealTime:F0} times real time");
        var empty = Measure("Basket_Match", new[] { ("Type", 0) }, _ => { });
        output.WriteLine($"  match court with nobody fielded (court, ball, referee, crowd, interface): {empty.MicrosPerFrame:F1} us");
    }

    readonly record struct Figures(double MicrosPerFrame, double TimesRealTime, double BytesPerFrame);

    static GameSession Session((string Key, int Value)[] settings)
    {
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in settings) store.Write(k, v);
        return new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 1);
    }

    static Figures Measure(string scene, (string Key, int Value)[] settings, Action<Scene> change)
    {
        var session = Session(settings);
        var host = new HeadlessHost(session, FrameSeconds);
        session.Scenes.Load(scene);
        AutoplayDriver.Attach(session, 1);
        host.RunFrames(1);
        change(session.Scenes.Current);
        host.RunFrames(WarmupFrames);

        var micros = new double[Runs];
        long bytes = 0;
        for (int r = 0; r < Runs; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(FramesPerRun);
            long ticks = Stopwatch.GetTimestamp() - start;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            micros[r] = ticks * 1e6 / Stopwatch.Frequency / FramesPerRun;
        }
        Array.Sort(micros);
        double median = micros[Runs / 2];
        return new Figures(median, FrameSeconds * 1e6 / median, bytes / (double)(Runs * FramesPerRun));
    }

    static (double First, double Again) MeasureBuild()
    {
        var session = Session(Level7);
        var host = new HeadlessHost(session, FrameSeconds);
        double Once()
        {
            long start = Stopwatch.GetTimestamp();
            session.Scenes.Load("Basket_Match");
            host.RunFrames(1);
            return (Stopwatch.GetTimestamp() - start) * 1e3 / Stopwatch.Frequency;
        }
        double first = Once();
        var again = new double[5];
        for (int i = 0; i < again.Length; i++) again[i] = Once();
        Array.Sort(again);
        return (first, again[2]);
    }

    static double EndToEnd()
    {
        var session = Session(Level7);
        var host = new HeadlessHost(session, FrameSeconds);
        session.Scenes.Load("Basket_Match");
        AutoplayDriver.Attach(session, 1);
        long start = Stopwatch.GetTimestamp();
        host.RunFrames(FramesPerRun);
        double wall = (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
        return FramesPerRun * FrameSeconds / wall;
    }
}

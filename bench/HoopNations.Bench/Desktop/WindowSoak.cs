// Plays autoplayed level matches one after another in one window, for as long
// as asked, and prints after each the process's resident memory and the
// managed heap, to show whether memory grows with the matches played:
//   window-soak MINUTES [LEVEL]
// Frames run back to back with a fixed frame time, so a match takes a minute
// or two of wall time instead of six.
using System.Diagnostics;
using HoopNations.Bench.Soak;
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Progression;

namespace HoopNations.Bench.Desktop;

static class WindowSoak
{
    const int AfterResultFrames = 180;

    public static int Run(string[] args)
    {
        if (args.Length < 2 || !double.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out double minutes) || minutes <= 0)
        {
            Console.Error.WriteLine("usage: HoopNations.Bench window-soak MINUTES [LEVEL]");
            return 2;
        }
        int level = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 5;
        var store = SettingsStore.InMemory();
        using var log = new EngineLog((RotatingFile?)null, null);
        using var session = new GameSession(GameScenes.Create(), store, log, seed: 1);
        int match = 0;
        MatchWatch? watch = null;
        long decidedAt = -1;
        var wall = Stopwatch.StartNew();
        using var stop = new CancellationTokenSource();

        void Start()
        {
            match++;
            foreach (var (k, v) in new[] { (StoredKeys.Type, StoredKeys.LevelMode), (StoredKeys.LevelNo, level), (StoredKeys.Round, 1),
                (StoredKeys.PlayerSelect, match % 6), (StoredKeys.OponentSelect, (match + 1) % 6), (StoredKeys.PlayerScore, 0), (StoredKeys.VisitingScore, 0), (StoredKeys.Removead, 1) })
                store.Write(k, v);
            session.Scenes.Load(SceneNames.Basket_Match);
            watch = new MatchWatch(session, tournament: false);
            decidedAt = -1;
        }

        int minutesShown = 0;
        void Print(string what, long frames)
        {
            using var self = Process.GetCurrentProcess();
            Console.Out.WriteLine($"{what,-9} {match,3}  {wall.Elapsed.TotalMinutes,6:F1} min  {watch!.Home,2}:{watch.Away,-2}  frames {frames,8}  " +
                $"resident {self.WorkingSet64 / 1e6,6:F1} MB  managed {GC.GetTotalMemory(false) / 1e6,6:F1} MB  log lines {log.Lines.Count}");
        }

        void AfterFrame(long frames)
        {
            if ((int)wall.Elapsed.TotalMinutes > minutesShown) { minutesShown = (int)wall.Elapsed.TotalMinutes; Print("minute", frames); }
            watch!.AfterFrame(1f / 60f);
            if (watch.Decided && decidedAt < 0) decidedAt = frames;
            if (decidedAt < 0 || frames < decidedAt + AfterResultFrames) return;
            Print("match end", frames);
            // What stays alive, apart from garbage not yet collected: a collection once a match.
            long live = GC.GetTotalMemory(forceFullCollection: true);
            Console.Out.WriteLine($"          live managed after a full collection {live / 1e6,6:F1} MB, GC heap committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6,6:F1} MB");
            if (wall.Elapsed.TotalMinutes >= minutes) { stop.Cancel(); return; }
            Start();
        }

        Start();
        AutoplayDriver.Attach(session, 1, Reflexes.Human);
        var host = new DesktopHost(session, new DesktopOptions(Mute: true, Stop: stop.Token, FramesPerSecond: 0)) { AfterFrame = AfterFrame };
        return host.Run();
    }
}

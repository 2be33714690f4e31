// Opens the window on a match scene, plays it with autoplay up to a moment a
// player sees only late in a match, and saves that frame, for looking at it:
//   shots half-time PATH      a level-5 first half ends 6-4; two seconds into half time
//   shots points-table PATH   the third tournament match is won; the final points table
//   shots replay PATH [N]     a level-7 match's first basket shown again; N frames (default 560) into its replay,
//                             or with N = 0 its prompt, the frame before it is pressed
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Match.Replay;
using HoopNations.Game.Progression;

namespace HoopNations.Bench.Desktop;

static class MatchShots
{
    const long PlayFrames = 600;

    public static int Run(string[] args)
    {
        if (args.Length >= 3 && args[1] == "replay") return Replay(args[2], args.Length > 3 ? int.Parse(args[3]) : 560);
        if (args.Length < 3 || (args[1] != "half-time" && args[1] != "points-table"))
        {
            Console.Error.WriteLine("usage: HoopNations.Bench shots half-time|points-table|replay PATH [frames into the replay]");
            return 2;
        }
        bool halfTime = args[1] == "half-time";
        var store = SettingsStore.InMemory();
        (string, int)[] keys = halfTime
            ? [("Type", 1), ("LevelNo", 5), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4)]
            : [("Type", 2), ("Touround", 2), ("TeamSelect", 1), ("Oponent1", 2), ("Oponent2", 3), ("Oponent3", 4),
               ("MatchStatus", 2), ("CheckWin", 2), ("CheckLose", 0), ("TeamScore", 10), ("visitTeamScore", 8)];
        foreach (var (k, v) in keys) store.Write(k, v);
        using var log = EngineLog.ToStandardError();
        using var session = new GameSession(GameScenes.Create(), store, log, seed: 3);
        session.Scenes.Load(halfTime ? SceneNames.Basket_Match : SceneNames.Tournament);
        AutoplayDriver.Attach(session, 3);

        void AfterFrame(long frames)
        {
            var scene = session.Scenes.Current;
            if (frames == PlayFrames)
            {
                // The clock jumps to the horn with a plausible score.
                var referee = scene.FindFirst<InGameState>()!;
                referee.state = InGameState.GameState.PLAYING;
                referee.score_local = halfTime ? 6 : 5;
                referee.score_visiting = halfTime ? 4 : 2;
                var clock = scene.FindFirst<ScorerTimeHUD>()!;
                clock.timeMatch = halfTime ? 185f : 120f;
            }
            if (!halfTime && frames == PlayFrames + 60)
            {
                // As a player would: close the rating invitation, then open the table from the result.
                var g = scene.FindFirst<GameController>()!;
                g.OnRateUsDisable();
                g.PointsTable();
            }
        }
        var host = new DesktopHost(session, new DesktopOptions(Mute: true, ScreenshotPath: args[2], MaxFrames: PlayFrames + 120)) { AfterFrame = AfterFrame };
        return host.Run();
    }

    // Presses the prompt a third of a second after it shows, as a player would, and stops that many frames into the replay.
    static int Replay(string path, int framesIn)
    {
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) }) store.Write(k, v);
        using var log = EngineLog.ToStandardError();
        using var session = new GameSession(GameScenes.Create(), store, log, seed: 3);
        session.Scenes.Load(SceneNames.Basket_Match);
        AutoplayDriver.Attach(session, 3);
        int offered = 0, playing = 0;
        void AfterFrame(long frames)
        {
            if (session.Scenes.Current.FindFirst<LastBasketReplay>() is not { } replay) return;
            if (replay.Offered && ++offered == 20)
            {
                if (framesIn == 0) session.RequestQuit();
                else replay.Press();
            }
            if (replay.IsPlaying && ++playing >= framesIn) session.RequestQuit();
        }
        var host = new DesktopHost(session, new DesktopOptions(Mute: true, ScreenshotPath: path, MaxFrames: 20000)) { AfterFrame = AfterFrame };
        return host.Run();
    }
}

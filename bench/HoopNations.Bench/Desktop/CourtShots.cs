// Pictures to compare the renderer before and after a change: the level-7
// match as the follow camera sees it after ten seconds of autoplay, and the
// floor up close from a low camera near the centre circle (where texture
// filtering shows): court-shots DIR NAME writes DIR/match-5v5-NAME.png and
// DIR/floor-closeup-NAME.png. Frames advance at a fixed 1/60 s, so a run
// shows the same moment each time.
using System.Numerics;
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Options;

namespace HoopNations.Bench.Desktop;

static class CourtShots
{
    public static int Run(string[] args)
    {
        if (args.Length < 3) { Console.Error.WriteLine("usage: court-shots DIR NAME [renderScale]"); return 2; }
        string dir = args[1], name = args[2];
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) }) store.Write(k, v);
        if (args.Length > 3) store.Write(OptionKeys.RenderScale, int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));
        using var log = EngineLog.ToStandardError();
        using var session = new GameSession(GameScenes.Create(), store, log, seed: 1);
        session.Scenes.Load("Basket_Match");
        AutoplayDriver.Attach(session, 1);
        using var window = DesktopWindow.Open(log, fullscreen: false);
        if (window is null) return 2;
        using var host = new DesktopRuntime(session, window, new DesktopOptions(Mute: true)) { FixedFrameSeconds = 1f / 60f };
        for (int i = 0; i < 600; i++) host.Step();
        bool ok = host.Step(Path.Combine(dir, $"match-5v5-{name}.png"));

        var camera = session.Scenes.Current.FindFirst<Camera_Game>()!;
        camera.Enabled = false;
        // The throw-in framing poses the same camera after the follow camera does.
        if (session.Scenes.Current.FindFirst<ThrowInFraming>() is { } framing) framing.Enabled = false;
        var t = camera.Transform;
        t.Position = new Vector3(2.2f, 0.55f, -3.2f);
        t.LookAt(new Vector3(-0.6f, 0f, 1.2f));
        ok &= host.Step(Path.Combine(dir, $"floor-closeup-{name}.png"));
        return ok ? 0 : 1;
    }
}

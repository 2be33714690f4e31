// Opens the window on the showcase scene (or runs it for a number of frames
// and saves the last one), for looking at the host before the program's own
// entry point exists: showcase [frames] [screenshot.png].
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using HoopNations.Game.Scenes.Showcase;

namespace HoopNations.Bench.Desktop;

static class ShowcaseRun
{
    public static int Run(string[] args)
    {
        long? frames = args.Length > 1 ? long.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : null;
        string? screenshot = args.Length > 2 ? args[2] : null;
        using var log = EngineLog.ToStandardError();
        using var session = new GameSession(new SceneList().Add(ShowcaseScene.Name, ShowcaseScene.Build), SettingsStore.InMemory(), log, seed: 1);
        session.Scenes.Load(ShowcaseScene.Name);
        return new DesktopHost(session, new DesktopOptions(ScreenshotPath: screenshot, MaxFrames: frames)).Run();
    }
}

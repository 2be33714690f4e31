// Runs a game session in the native window. Each frame: the devices fill the
// session's input, the session runs its frame with the real frame time, then
// the 3D view and the interface are drawn. Runs until the window closes, a
// stop is requested (a signal), the session asks to quit, or the frame limit; writes the last frame as a PNG
// when asked. Its exit code is one of ExitCodes.
using HoopNations.Desktop.Text;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game.Options;

namespace HoopNations.Desktop.Hosting;

public sealed class DesktopHost
{
    const int ExitOk = ExitCodes.Ok;
    const int ExitScreenshotFailed = ExitCodes.Failed;
    const int ExitNoWindow = ExitCodes.NoDisplay;

    readonly GameSession session;
    readonly DesktopOptions options;

    public DesktopHost(GameSession session, DesktopOptions options)
    {
        this.session = session;
        this.options = options;
    }

    public long Frames { get; private set; }

    /// <summary>Called after each shown frame with the number of frames run (tests drive the window through it).</summary>
    internal Action<long>? AfterFrame { get; set; }

    /// <summary>A PNG path the next drawn frame is captured to (tests take pictures along a run); cleared once used.</summary>
    internal string? CaptureNextFrame { get; set; }

    public int Run()
    {
        var clock = new StartupClock();
        // The font is found and its first sizes rasterised while the window opens.
        Task<FontRasters>? fonts = null;
        float textScale = TextScaleAtStart(session.Settings);
        using var window = DesktopWindow.Open(session.Log, fullscreen: false, options.CaptureFolder, () => fonts = FontRasters.FindAndPrepare(session.Log, textScale));
        if (window is null)
        {
            fonts?.Result.Dispose();
            return ExitNoWindow;
        }
        clock.WindowOpen = clock.Now;
        return RunIn(window, fonts, clock);
    }

    int FullRate() => options.FramesPerSecond ?? OptionKeys.ReadFrameCap(session.Settings);

    // The interface scales with the geometric mean of the window's width and height
    // against 1280x720 (the canvases' default); the window opens at the stored size.
    // A fullscreen start is not known before the window opens its monitor.
    static float TextScaleAtStart(SettingsStore settings) =>
        !OptionKeys.ReadFullscreen(settings) && OptionKeys.ReadWindowSize(settings) is (int w, int h)
            ? MathF.Sqrt(w / (float)DesktopWindow.StartWidth * (h / (float)DesktopWindow.StartHeight))
            : 1f;

    /// <summary>Runs in a window that is already open and stays open afterwards (one window per process).</summary>
    internal int RunIn(DesktopWindow window, Task<FontRasters>? fonts = null, StartupClock? clock = null)
    {
        using var runtime = new DesktopRuntime(session, window, options, fonts);
        clock ??= new StartupClock();
        if (clock.WindowOpen is not null) clock.HostReady = clock.Now;
        int exit = ExitOk;
        Frames = 0;
        var pacer = new FramePacer(FullRate(), window.RefreshRate > 0);
        runtime.Pacer = pacer;
        // Made once: the loop hands them to the pacer every frame.
        Action poll = runtime.PollDevices;
        // A slowed wait also ends for a close or a signal, which are answered at the next frame.
        Func<bool> wake = () => runtime.InputArrived() || window.ShouldClose || options.Stop.IsCancellationRequested;
        while (true)
        {
            int full = FullRate();
            int rate = full;
            if (Frames > 0)
            {
                runtime.InputArrived();
                if (options.IdleThrottle) rate = runtime.FrameRate(full);
            }
            pacer.SetRate(rate);
            pacer.WaitToStart(poll, IdleThrottle.IsSlowed(rate, full) ? wake : null);
            if (options.MaxFrames is long max && Frames >= max) break;
            if (window.ShouldClose || options.Stop.IsCancellationRequested)
            {
                // The window closed (or a signal came) between frames: show the last state once more to capture it.
                if (options.ScreenshotPath is not null && Frames > 0 && !runtime.Present(window.Width, window.Height, options.ScreenshotPath)) exit = ExitScreenshotFailed;
                if (options.ScreenshotPath is not null && Frames == 0) session.Log.Warning($"Stopped before the first frame: no frame was drawn, so no screenshot was written to {options.ScreenshotPath}.");
                break;
            }
            // The frame limit and a quit request are known before drawing, so
            // that frame is the one captured.
            bool lastByLimit = options.MaxFrames is long m && Frames + 1 >= m;
            string? capture = lastByLimit ? options.ScreenshotPath : CaptureNextFrame;
            CaptureNextFrame = null;
            // The first frame shows the first scene, built in the background while the window opened.
            bool waits = session.Scenes.WaitForBackgroundBuilds;
            if (Frames == 0) session.Scenes.WaitForBackgroundBuilds = true;
            if (!runtime.Step(capture)) exit = ExitScreenshotFailed;
            session.Scenes.WaitForBackgroundBuilds = waits;
            Frames++;
            // The start-up benchmark reads this line.
            if (Frames == 1) session.Log.Info(clock.FirstFrameLine(clock.Now));
            AfterFrame?.Invoke(Frames);
            if (session.QuitRequested)
            {
                if (options.ScreenshotPath is not null && !lastByLimit && !runtime.Present(window.Width, window.Height, options.ScreenshotPath)) exit = ExitScreenshotFailed;
                break;
            }
        }
        runtime.AtExit();
        return exit;
    }
}

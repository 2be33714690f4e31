// The native window: opened once per process (raylib keeps one window), at
// 1280x720, resizable, titled, paced at 60 frames per second, with Escape
// left to the game. Fullscreen is borderless over the whole monitor, so
// toggling it never changes the monitor's mode. On a high-density screen
// the window asks for the screen's full resolution: sizes and the pointer
// stay in the layout's pixels and the window library scales the drawing to
// the framebuffer (its render size).
using HoopNations.Engine.Diagnostics;
using HoopNations.Desktop.Identity;
using HoopNations.Engine.Storage;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

sealed class DesktopWindow : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = AppIdentity.Title;

    readonly EngineLog log;
    readonly RaylibLog messages;
    bool closed;

    DesktopWindow(EngineLog log, RaylibLog messages, string? captureFolder)
    {
        this.log = log;
        this.messages = messages;
        CaptureFolder = captureFolder;
    }

    /// <summary>Where raylib's own F12 screenshot lands (null: the working directory).</summary>
    public string? CaptureFolder { get; }

    const string Remedy = "Run under a desktop session or xvfb-run (xvfb-run -a -s \"-screen 0 1280x720x24\" ...), or use --headless.";

    /// <summary>Why no window can open here, or null when a display is there (Linux needs X11 or Wayland).</summary>
    public static string? MissingDisplay()
    {
        var why = MissingDisplay(out var held);
        held?.Dispose();
        return why;
    }

    /// <summary>The same; <paramref name="held"/> is the check's connection to the X server, to dispose once the window is open.</summary>
    public static string? MissingDisplay(out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(x11)) return wayland ? null : "No display: DISPLAY is not set. " + Remedy;
        var unreachable = X11Display.Unreachable(x11, out held);
        return unreachable is null || wayland ? null : $"No display: {unreachable}. {Remedy}";
    }

    /// <summary>
    /// Opens the window; null (and a logged reason) when it cannot. Opening takes a while:
    /// alongside starts work for other threads once raylib's messages go to the log; a window library that
    /// fails to start waits for that work (briefly) before its one line, so the line is the last.
    /// </summary>
    public static DesktopWindow? Open(EngineLog log, bool fullscreen, string? captureFolder = null, Func<Task>? alongside = null)
    {
        var missing = MissingDisplay(out var held);
        if (missing is not null) { log.Error(missing); return null; }
        Task? beside = null;
        var messages = new RaylibLog(log, message => NoWindowLibrary(message, beside));
        beside = alongside?.Invoke();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        // raylib saves its F12 screenshot into the working directory it saw at start.
        string workingDirectory = Directory.GetCurrentDirectory();
        if (captureFolder is not null) { PrivateFiles.CreateDirectory(captureFolder); Directory.SetCurrentDirectory(captureFolder); }
        try { Raylib.InitWindow(StartWidth, StartHeight, Title); }
        finally
        {
            Directory.SetCurrentDirectory(workingDirectory);
            // The window has its own connection now (or none): the server no longer hangs on ours.
            held?.Dispose();
        }
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened (see raylib's message above).");
            messages.Dispose();
            return null;
        }
        WindowIcon.Set();
        // Below this the screens' layout (1280x720 scaled to fit) would shrink its texts under a readable size.
        Raylib.SetWindowMinSize(HoopNations.Game.Options.OptionKeys.MinWindowWidth, HoopNations.Game.Options.OptionKeys.MinWindowHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces the frames itself and polls the devices while it waits (FramePacer).
        Raylib.SetTargetFPS(0);
        var window = new DesktopWindow(log, messages, captureFolder);
        if (fullscreen) window.ToggleFullscreen();
        return window;
    }

    // The display passed the check but the window library still could not open it (a server
    // that went away or is overloaded): end here, before raylib reaches its crash.
    static void NoWindowLibrary(string message, Task? beside)
    {
        // What runs beside the opening (the font search) logs too: let it finish first, so the reason is the last line.
        try { beside?.Wait(TimeSpan.FromSeconds(3)); }
        catch (AggregateException) { }
        Console.Error.WriteLine($"HoopNations: No display: the window library could not open the display ({message}). {Remedy}");
        Environment.Exit(ExitCodes.NoDisplay);
    }

    public bool ShouldClose => Raylib.WindowShouldClose();
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    /// <summary>Framebuffer pixels per layout pixel (1 on an ordinary screen).</summary>
    public float PixelScale => Raylib.GetWindowScaleDPI().X;
    public bool IsFullscreen { get; private set; }
    /// <summary>The refresh rate of the window's monitor; 0 where the system does not say (a virtual display).</summary>
    public int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    /// <summary>The size of the monitor the window is on (zeros when the system does not say).</summary>
    public (int Width, int Height) MonitorSize
    {
        get
        {
            int m = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }
    }

    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
        log.Info(IsFullscreen ? "Fullscreen." : "Windowed.");
    }

    /// <summary>Sets the size of the window's drawing area (leaves fullscreen first).</summary>
    public void Resize(int width, int height)
    {
        if (IsFullscreen) ToggleFullscreen();
        Raylib.SetWindowSize(width, height);
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        Raylib.CloseWindow();
        messages.Dispose();
    }
}

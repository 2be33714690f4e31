// Runs a game session in the native window. Each frame: the devices fill the
// session's input, the session runs its frame with the real frame time, then
// the 3D view and the interface are drawn. Runs until the window closes, the
// session asks to quit, or the frame limit; writes the last frame as a PNG
// when asked. Exit codes: 0 done, 1 the screenshot could not be written,
// 2 no window could be opened.
using HoopNations.Desktop.Audio;
using HoopNations.Desktop.Input;
using HoopNations.Desktop.Interface;
using HoopNations.Desktop.Rendering;
using HoopNations.Desktop.Services;
using HoopNations.Desktop.Text;
using HoopNations.Engine.Hosting;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

public sealed class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitScreenshotFailed = 1;
    public const int ExitNoWindow = 2;

    readonly GameSession session;
    readonly DesktopOptions options;

    public DesktopHost(GameSession session, DesktopOptions options)
    {
        this.session = session;
        this.options = options;
    }

    public long Frames { get; private set; }

    /// <summary>Called after each drawn frame with the number of frames run (tests drive the window through it).</summary>
    internal Action<long>? AfterFrame { get; set; }

    public int Run()
    {
        using var window = DesktopWindow.Open(session.Log, options.Fullscreen);
        if (window is null) return ExitNoWindow;
        return RunIn(window);
    }

    /// <summary>Runs in a window that is already open and stays open afterwards (one window per process).</summary>
    internal int RunIn(DesktopWindow window)
    {
        if (options.Fullscreen && !window.IsFullscreen) window.ToggleFullscreen();
        session.App.VersionText = DesktopPlatform.VersionText();
        session.App.Platform ??= new DesktopPlatform(session.Log);
        using var audio = new RaylibAudioOutput(session.Log);
        session.Audio.Output = audio;
        if (options.Mute) session.Audio.Muted = true;

        using var fonts = new FontSet(session.Log);
        using var scene = new SceneRenderer(session.Log);
        var ui = new UiRenderer(fonts, scene.Textures);
        var input = new DesktopInput();
        session.UI.TextMeasure = new FontTextMeasure(fonts);

        int exit = ExitOk;
        bool closedByWindow = false;
        Frames = 0;
        try
        {
            while (true)
            {
                if (options.MaxFrames is long max && Frames >= max) break;
                if (window.ShouldClose) { closedByWindow = true; break; }
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();

                int w = window.Width, h = window.Height;
                session.UI.SetScreenSize(w, h);
                input.Fill(session.Input);
                session.RunFrame(Raylib.GetFrameTime());
                Frames++;

                bool last = session.QuitRequested || (options.MaxFrames is long m && Frames >= m);
                Raylib.BeginDrawing();
                Draw(scene, ui, w, h);
                if (last && options.ScreenshotPath is not null && !Capture(options.ScreenshotPath)) exit = ExitScreenshotFailed;
                Raylib.EndDrawing();
                AfterFrame?.Invoke(Frames);
                if (last) break;
            }
            if (closedByWindow && options.ScreenshotPath is not null)
            {
                // The window closed between frames: draw the last state once more to capture it.
                Raylib.BeginDrawing();
                Draw(scene, ui, window.Width, window.Height);
                if (!Capture(options.ScreenshotPath)) exit = ExitScreenshotFailed;
                Raylib.EndDrawing();
            }
        }
        finally
        {
            session.Audio.Output = null;
            session.UI.TextMeasure = new HoopNations.Engine.UI.FixedWidthTextMeasure();
        }
        return exit;
    }

    void Draw(SceneRenderer scene, UiRenderer ui, int width, int height)
    {
        scene.Draw(session, width, height);
        ui.Draw(session.UI.BuildDrawList());
    }

    // Reads the frame drawn so far (before the buffers swap) and writes it where asked.
    unsafe bool Capture(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            session.Log.Error($"Screenshot folder for {full} cannot be made: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) session.Log.Info($"Screenshot written to {full}");
        else session.Log.Error($"Screenshot could not be written to {full}");
        return ok;
    }
}

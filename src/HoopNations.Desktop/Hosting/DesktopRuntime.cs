// Everything the host needs while the window is open, for one session: sound
// output, fonts, the 3D and interface renderers with the focus ring, device
// input, the player's stored options, F12 screenshots. Step runs one whole
// frame: input, options and whether the window is in the background, the
// session's frame, drawing, and the swap.
using System.Diagnostics;
using HoopNations.Desktop.Audio;
using HoopNations.Desktop.Input;
using HoopNations.Desktop.UI;
using HoopNations.Desktop.Rendering;
using HoopNations.Desktop.Services;
using HoopNations.Desktop.Text;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

sealed class DesktopRuntime : IDisposable
{
    readonly GameSession session;
    readonly DesktopWindow window;
    readonly RaylibAudioOutput? audio;
    readonly FontSet fonts;
    readonly SceneRenderer scene;
    readonly UiRenderer ui;
    readonly DesktopInput input;
    readonly OptionsApplier options;
    readonly F12Screenshots? f12;
    readonly GpuFinish finish = new();
    bool everFocused, wasFocused;
    bool lastFocused, lastMinimised;
    long lastInput = Stopwatch.GetTimestamp();

    public DesktopRuntime(GameSession session, DesktopWindow window, DesktopOptions run, Task<FontRasters>? fontsFound = null)
    {
        bool mute = run.Mute;
        this.session = session;
        this.window = window;
        input = new DesktopInput(session.Log);
        session.IsDrawn = true;
        session.App.VersionText = DesktopPlatform.VersionText();
        session.App.Platform ??= new DesktopPlatform(session.Log);
        // Muted runs open no sound device at all.
        audio = mute ? null : new RaylibAudioOutput(session.Log);
        session.Audio.Output = audio;
        if (mute) session.Audio.Muted = true;
        fonts = new FontSet(session.Log, (fontsFound ?? FontRasters.FindAndPrepare(session.Log)).Result);
        scene = new SceneRenderer(session.Log);
        ui = new UiRenderer(fonts, scene.Textures);
        session.UI.TextMeasure = new FontTextMeasure(fonts);
        if (window.CaptureFolder is not null) f12 = new F12Screenshots(window.CaptureFolder, session.Log);
        PadMappings.Apply(run.DataFolder, session.Log);
        // What the keys print, for the names the game shows; keys themselves are matched by place.
        session.Input.Layout = X11KeyLayout.Read(session.Log);
        options = new OptionsApplier(session, window, mute);
        options.AtStart(run.Fullscreen);
    }

    /// <summary>When set, each shown frame is held until its present is due (the host's frame rate).</summary>
    internal FramePacer? Pacer { get; set; }

    public SceneRenderer Scene => scene;
    public UiRenderer Ui => ui;
    public FontSet Fonts => fonts;
    /// <summary>When set, each frame advances by this in place of the real frame time (pictures that show the same moment every run).</summary>
    public float? FixedFrameSeconds { get; init; }

    /// <summary>Runs one frame and shows it. With a screenshot path the frame is captured before the swap; false if that failed.</summary>
    public bool Step(string? capturePath = null)
    {
        input.Fill(session.Input);
        options.BeforeFrame(input.FullscreenChord);
        string? f12Path = f12?.AfterPoll(session.Input);
        // A window that never had the focus (a bare X server gives it to none) is not in the background.
        bool focused = Raylib.IsWindowFocused();
        // Back from another window: the player may have switched keyboard layouts there.
        if (focused && !wasFocused && everFocused) session.Input.Layout = X11KeyLayout.Read(null);
        wasFocused = focused;
        everFocused |= focused;
        session.App.InBackground = Raylib.IsWindowMinimized() || (everFocused && !focused);
        int w = window.Width, h = window.Height;
        session.UI.SetScreenSize(w, h);
        session.RunFrame(FixedFrameSeconds ?? Raylib.GetFrameTime());
        return Present(w, h, capturePath, f12Path);
    }

    /// <summary>Polls the window and keeps what the devices did for the next frame; the host calls it while it waits.</summary>
    public void PollDevices()
    {
        Raylib.PollInputEvents();
        input.Sample();
    }

    /// <summary>Whether the devices were used or the window's focus changed since the last call; the idle throttle counts from then.</summary>
    public bool InputArrived()
    {
        bool focused = Raylib.IsWindowFocused(), minimised = Raylib.IsWindowMinimized();
        bool arrived = input.TakeActivity() | focused != lastFocused | minimised != lastMinimised;
        lastFocused = focused;
        lastMinimised = minimised;
        if (arrived) lastInput = Stopwatch.GetTimestamp();
        return arrived;
    }

    /// <summary>The frame rate to keep now, <paramref name="full"/> or slower when paused or in the background (IdleThrottle).</summary>
    /// <remarks>A scene on its way (Home from the pause dialog) counts as not paused: it is shown as soon as it is built.</remarks>
    public int FrameRate(int full) =>
        IdleThrottle.FramesPerSecond(full, session.Time.TimeScale == 0f && !session.Scenes.IsLoading, session.App.InBackground,
            Stopwatch.GetElapsedTime(lastInput).TotalSeconds);

    /// <summary>Draws the current state without running a frame (the capture after the window closed).</summary>
    public bool Present(int width, int height, string? capturePath, string? f12Path = null)
    {
        Raylib.BeginDrawing();
        scene.Draw(session, width, height);
        ui.Draw(session.UI.BuildDrawList());
        FocusRing.Draw(session.UI, session.Input);
        bool ok = capturePath is null || ScreenCapture.Write(capturePath, session.Log);
        if (f12Path is not null && ScreenCapture.Write(f12Path, session.Log)) session.Log.Info($"Screenshot saved to {f12Path}");
        if (Pacer is { } pacer)
        {
            // Drawn to the end first, so the frame waits for its present with nothing left but the swap.
            finish.Run();
            pacer.WaitToPresent(PollDevices, finish.Available);
        }
        Raylib.EndDrawing();
        Pacer?.Presented();
        // EndDrawing polls the window too, and the window forgets the keys it queued at one poll
        // when it polls again: without this, a whole tap made while the frame ran (Escape on a
        // dialog as much as a pass in the match) was lost at the host's first poll while it waits.
        input.Sample();
        return ok;
    }

    /// <summary>Stores what the next start restores (the window's size).</summary>
    public void AtExit() => options.AtExit();

    public void Dispose()
    {
        session.Audio.Output = null;
        session.UI.TextMeasure = new FixedWidthTextMeasure();
        scene.Dispose();
        fonts.Dispose();
        audio?.Dispose();
    }
}

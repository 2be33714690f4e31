// Everything the host needs while the window is open, for one session: sound
// output, fonts, the 3D and interface renderers with the focus ring, device
// input. Step runs one whole frame: input, the session's frame, drawing, and
// the swap.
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
    readonly RaylibAudioOutput audio;
    readonly FontSet fonts;
    readonly SceneRenderer scene;
    readonly UiRenderer ui;
    readonly DesktopInput input = new();

    public DesktopRuntime(GameSession session, DesktopWindow window, bool mute)
    {
        this.session = session;
        this.window = window;
        session.IsDrawn = true;
        session.App.VersionText = DesktopPlatform.VersionText();
        session.App.Platform ??= new DesktopPlatform(session.Log);
        audio = new RaylibAudioOutput(session.Log);
        session.Audio.Output = audio;
        if (mute) session.Audio.Muted = true;
        fonts = new FontSet(session.Log);
        scene = new SceneRenderer(session.Log);
        ui = new UiRenderer(fonts, scene.Textures);
        session.UI.TextMeasure = new FontTextMeasure(fonts);
    }

    public SceneRenderer Scene => scene;
    public UiRenderer Ui => ui;
    public FontSet Fonts => fonts;

    /// <summary>Runs one frame and shows it. With a screenshot path the frame is captured before the swap; false if that failed.</summary>
    public bool Step(string? capturePath = null)
    {
        int w = window.Width, h = window.Height;
        session.UI.SetScreenSize(w, h);
        input.Fill(session.Input);
        // Read from the filled input: the window is polled between frames, so its own "pressed" only covers the last poll.
        if (session.Input.WasPressed(Key.F11)) window.ToggleFullscreen();
        session.RunFrame(Raylib.GetFrameTime());
        return Present(w, h, capturePath);
    }

    /// <summary>Polls the window and keeps what the devices did for the next frame; the host calls it while it waits.</summary>
    public void PollDevices()
    {
        Raylib.PollInputEvents();
        input.Sample();
    }

    /// <summary>Draws the current state without running a frame (the capture after the window closed).</summary>
    public bool Present(int width, int height, string? capturePath)
    {
        Raylib.BeginDrawing();
        scene.Draw(session, width, height);
        ui.Draw(session.UI.BuildDrawList());
        FocusRing.Draw(session.UI, session.Input);
        bool ok = capturePath is null || ScreenCapture.Write(capturePath, session.Log);
        Raylib.EndDrawing();
        return ok;
    }

    public void Dispose()
    {
        session.Audio.Output = null;
        session.UI.TextMeasure = new FixedWidthTextMeasure();
        scene.Dispose();
        fonts.Dispose();
        audio.Dispose();
    }
}

// Applies the player's stored options to the window and the sound: the window
// size at start, fullscreen whenever its key changes, and the volume and the
// effects switch every frame (they are plain reads of the store). The bound
// fullscreen key (F11, and Alt+Enter) and effects key (the key that prints M)
// toggle them, both by writing their options, so
// the settings screen shows them and the next start keeps them. The window's
// size is stored at exit when it is not fullscreen. Vsync follows its key
// whenever it changes (the window opens with it on); the frame cap is read by
// the host's pacer each frame.
using HoopNations.Engine.Hosting;
using HoopNations.Game.Controls;
using HoopNations.Game.Options;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

sealed class OptionsApplier
{
    readonly GameSession session;
    readonly DesktopWindow window;
    readonly bool muted;
    bool storedFullscreen;
    // The window opens with the vsync hint.
    bool vsync = true;

    /// <param name="muted">The run was started muted: no sound whatever the options say.</param>
    public OptionsApplier(GameSession session, DesktopWindow window, bool muted)
    {
        this.session = session;
        this.window = window;
        this.muted = muted;
    }

    /// <summary>Restores the stored window size and fullscreen (the --fullscreen flag forces it for this run).</summary>
    public void AtStart(bool fullscreenFlag)
    {
        var store = session.Settings;
        if (OptionKeys.ReadWindowSize(store) is var (w, h) && !window.IsFullscreen)
        {
            // A size stored on a bigger monitor is cut down to this one.
            var (mw, mh) = window.MonitorSize;
            window.Resize(mw > 0 ? Math.Min(w, mw) : w, mh > 0 ? Math.Min(h, mh) : h);
        }
        storedFullscreen = OptionKeys.ReadFullscreen(store);
        if ((fullscreenFlag || storedFullscreen) != window.IsFullscreen) window.ToggleFullscreen();
        Apply();
    }

    /// <summary>Call after the input was read and before the frame runs.</summary>
    /// <param name="fullscreenChord">Alt+Enter went down this frame.</param>
    public void BeforeFrame(bool fullscreenChord = false)
    {
        var store = session.Settings;
        var input = session.Input;
        var bound = session.State<BoundControls>().Refresh(session);
        if (input.WasPressed(bound.Key(ControlAction.Fullscreen)) || fullscreenChord) store.Write(OptionKeys.Fullscreen, window.IsFullscreen ? 0 : 1);
        if (input.WasPressed(bound.Key(ControlAction.Effects)))
        {
            bool on = !OptionKeys.ReadEffects(store);
            store.Write(OptionKeys.Effects, on ? 1 : 0);
            session.Log.Info($"Sound effects {(on ? "on" : "off")} ({bound.KeyName(ControlAction.Effects)}).");
        }
        Apply();
    }

    void Apply()
    {
        var store = session.Settings;
        bool fullscreen = OptionKeys.ReadFullscreen(store);
        if (fullscreen != storedFullscreen)
        {
            storedFullscreen = fullscreen;
            if (fullscreen != window.IsFullscreen) window.ToggleFullscreen();
        }
        bool wantVsync = OptionKeys.ReadVsync(store);
        if (wantVsync != vsync)
        {
            vsync = wantVsync;
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            session.Log.Info(vsync ? "Vsync on." : "Vsync off.");
        }
        session.Audio.MasterVolume = OptionKeys.ReadVolume(store) / 100f;
        session.Audio.Muted = muted || !OptionKeys.ReadEffects(store);
    }

    /// <summary>Stores the window's size for the next start (a fullscreen window keeps the size stored before).</summary>
    public void AtExit()
    {
        if (window.IsFullscreen) return;
        session.Settings.Write(OptionKeys.WindowWidth, window.Width);
        session.Settings.Write(OptionKeys.WindowHeight, window.Height);
    }
}

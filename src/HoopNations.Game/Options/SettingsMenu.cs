// The settings screen's operations: master volume in steps of ten, sound
// effects on or off, fullscreen, vsync, the frame cap, the 3D view's render scale, resetting the
// game's progress (after a question; the options stay), and Back to
// the main menu. Each writes its key at once (the host applies it from the store);
// the shown values are read back from the store each frame, so F11 and M,
// which change the same keys, show here too.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Ads;

namespace HoopNations.Game.Options;

public sealed class SettingsMenu : Component, IPerFrame
{
    public const int VolumeStep = 10;

    public const string ResetLabel = "Reset", DoneLabel = "Done";

    public const string NoCapLabel = "Unlimited";

    public Text? VolumeText, EffectsText, FullscreenText, VsyncText, FrameCapText, RenderScaleText, ResetText;
    public SoundClip? ClickSound;
    /// <summary>The question asked before progress is deleted, and what deletes it.</summary>
    public SceneObject? ResetQuestion;
    public S_AdsOnClick? Clearer;

    int shownVolume = -1, shownRenderScale = -1;
    int shownEffects = -1, shownFullscreen = -1, shownVsync = -1, shownFrameCap = -1;

    public void OnVolumeDown() => SetVolume(OptionKeys.ReadVolume(Session.Settings) - VolumeStep);
    public void OnVolumeUp() => SetVolume(OptionKeys.ReadVolume(Session.Settings) + VolumeStep);

    public void OnEffects()
    {
        Session.Settings.Write(OptionKeys.Effects, OptionKeys.ReadEffects(Session.Settings) ? 0 : 1);
        Click();
    }

    public void OnFullscreen()
    {
        Click();
        Session.Settings.Write(OptionKeys.Fullscreen, OptionKeys.ReadFullscreen(Session.Settings) ? 0 : 1);
    }

    public void OnVsync()
    {
        Click();
        Session.Settings.Write(OptionKeys.Vsync, OptionKeys.ReadVsync(Session.Settings) ? 0 : 1);
    }

    /// <summary>Steps through 60, 120, 144 frames a second and no cap, and back to 60.</summary>
    public void OnFrameCap()
    {
        var caps = OptionKeys.FrameCaps;
        int at = caps.IndexOf(OptionKeys.ReadFrameCap(Session.Settings));
        Session.Settings.Write(OptionKeys.FrameCap, caps[(at + 1) % caps.Length]);
        Click();
    }

    /// <summary>Steps through 100, 75 and 50 percent and back to 100.</summary>
    public void OnRenderScale()
    {
        var scales = OptionKeys.RenderScales;
        int at = 0;
        for (int i = 0; i < scales.Length; i++) if (scales[i] == OptionKeys.ReadRenderScale(Session.Settings)) at = i;
        Session.Settings.Write(OptionKeys.RenderScale, scales[(at + 1) % scales.Length]);
        Click();
    }

    /// <summary>Asks whether to delete the progress; nothing is deleted yet.</summary>
    public void OnResetProgress()
    {
        Click();
        ResetQuestion?.SwitchOn(true);
    }

    /// <summary>The answer yes: every key is deleted, then the options (hn. keys) are written back.</summary>
    public void OnResetConfirmed()
    {
        Click();
        ResetQuestion?.SwitchOn(false);
        if (Clearer is null) return;
        var keep = new List<KeyValuePair<string, int>>();
        foreach (var entry in Session.Settings.Snapshot())
            if (entry.Key.StartsWith(OptionKeys.Prefix, StringComparison.Ordinal)) keep.Add(entry);
        Clearer.ClearPlayPref();
        foreach (var (key, value) in keep) Session.Settings.Write(key, value);
        Session.Log.Info("Progress reset from the settings screen; the options are kept.");
        if (ResetText is not null) ResetText.Content = DoneLabel;
    }

    public void OnResetKept()
    {
        Click();
        ResetQuestion?.SwitchOn(false);
    }

    public void OnBack()
    {
        Click();
        Session.Scenes.Load(SceneNames.MainMenu);
    }

    void SetVolume(int percent)
    {
        Session.Settings.Write(OptionKeys.Volume, Math.Clamp(percent, 0, 100));
        // Played after the change, so the click is heard at the new volume.
        Click();
    }

    void Click() => Session.Audio.Play(ClickSound);

    public void OnFrame()
    {
        var store = Session.Settings;
        Show(VolumeText, ref shownVolume, OptionKeys.ReadVolume(store), v => v + "%");
        Show(EffectsText, ref shownEffects, OptionKeys.ReadEffects(store) ? 1 : 0, v => v == 1 ? "On" : "Off");
        Show(FullscreenText, ref shownFullscreen, OptionKeys.ReadFullscreen(store) ? 1 : 0, v => v == 1 ? "On" : "Off");
        Show(VsyncText, ref shownVsync, OptionKeys.ReadVsync(store) ? 1 : 0, v => v == 1 ? "On" : "Off");
        Show(FrameCapText, ref shownFrameCap, OptionKeys.ReadFrameCap(store), v => v == 0 ? NoCapLabel : v + " fps");
        Show(RenderScaleText, ref shownRenderScale, OptionKeys.ReadRenderScale(store), v => v + "%");
    }

    // Texts change only when their value does, so an idle screen makes no strings.
    static void Show(Text? text, ref int shown, int value, Func<int, string> format)
    {
        if (text is null || value == shown) return;
        shown = value;
        text.Content = format(value);
    }
}

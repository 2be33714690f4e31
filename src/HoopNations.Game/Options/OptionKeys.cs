// The program's own settings keys, beside the game's: all start with "hn." so
// they can never clash with a key the game stores. What each holds, and what
// a missing or out-of-range value means, lives here once; the settings screen
// writes them and the desktop host applies them.
using System.Collections.Immutable;
using HoopNations.Engine.Storage;

namespace HoopNations.Game.Options;

public static class OptionKeys
{
    /// <summary>What every key of ours starts with.</summary>
    public const string Prefix = "hn.";

    /// <summary>Master volume in percent, 0..100 (missing: 100).</summary>
    public const string Volume = "hn.volume";
    /// <summary>1 = sound effects play, 0 = they do not (missing: on).</summary>
    public const string Effects = "hn.effects";
    /// <summary>1 = fullscreen, 0 = a window (missing: a window).</summary>
    public const string Fullscreen = "hn.fullscreen";
    /// <summary>The window's drawing area at the last exit, in pixels (missing: the default size).</summary>
    public const string WindowWidth = "hn.windowWidth", WindowHeight = "hn.windowHeight";
    /// <summary>The 3D view's resolution in percent of the window's: 100, 75 or 50 (missing: 100).</summary>
    public const string RenderScale = "hn.renderScale";
    /// <summary>How the local advertising service behaves in the window: 0 ok, 1 none, 2 fail, 3 slow (missing: ok; --ads wins).</summary>
    public const string Ads = "hn.ads";

    /// <summary>1 = the swap waits for the screen's refresh, 0 = it does not (missing: on).</summary>
    public const string Vsync = "hn.vsync";
    /// <summary>Most frames a second: 60, 120, 144, or 0 for no cap (missing: 60).</summary>
    public const string FrameCap = "hn.frameCap";
    /// <summary>
    /// The player's keys, one per action: the key's number in the engine's key list (A 0 .. Z 25, Digit0 26 .., F1 36 ..).
    /// Missing: the action's default (KeyBindings).
    /// </summary>
    public const string KeyUp = "hn.keyUp", KeyDown = "hn.keyDown", KeyLeft = "hn.keyLeft", KeyRight = "hn.keyRight";
    public const string KeyPass = "hn.keyPass", KeyShoot = "hn.keyShoot", KeyFullscreen = "hn.keyFullscreen", KeyEffects = "hn.keyEffects";
    /// <summary>The pad's face button that passes and the one that shoots: 0 bottom, 1 right, 2 left, 3 top (missing: bottom passes, left shoots).</summary>
    public const string PadPass = "hn.padPass", PadShoot = "hn.padShoot";

    public static readonly ImmutableArray<int> RenderScales = [100, 75, 50];
    /// <summary>The frame caps the settings screen steps through; 0 is no cap.</summary>
    public static readonly ImmutableArray<int> FrameCaps = [60, 120, 144, 0];
    public const int DefaultFrameCap = 60;

    public const int MinWindowWidth = 960, MinWindowHeight = 540, MaxWindowSide = 16384;

    public static int ReadVolume(SettingsStore s) => s.Contains(Volume) ? Math.Clamp(s.Read(Volume), 0, 100) : 100;
    public static bool ReadEffects(SettingsStore s) => !s.Contains(Effects) || s.Read(Effects) != 0;
    public static bool ReadFullscreen(SettingsStore s) => s.Read(Fullscreen) == 1;
    public static bool ReadVsync(SettingsStore s) => !s.Contains(Vsync) || s.Read(Vsync) != 0;

    /// <summary>The stored frame cap (0: none), or the default when none or an unknown one is stored.</summary>
    public static int ReadFrameCap(SettingsStore s)
    {
        if (!s.Contains(FrameCap)) return DefaultFrameCap;
        int v = s.Read(FrameCap);
        foreach (var allowed in FrameCaps) if (v == allowed) return v;
        return DefaultFrameCap;
    }

    public static int ReadRenderScale(SettingsStore s)
    {
        int v = s.Read(RenderScale);
        foreach (var allowed in RenderScales) if (v == allowed) return v;
        return 100;
    }

    /// <summary>The stored window size, or null when none (or an unusable one) is stored.</summary>
    public static (int Width, int Height)? ReadWindowSize(SettingsStore s)
    {
        int w = s.Read(WindowWidth), h = s.Read(WindowHeight);
        bool usable = w >= MinWindowWidth && h >= MinWindowHeight && w <= MaxWindowSide && h <= MaxWindowSide;
        return usable ? (w, h) : null;
    }
}

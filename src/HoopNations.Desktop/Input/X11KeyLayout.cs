// Reads what the player's keys print from the X server's keyboard layout
// (XKB), so the names the game shows follow his layout. The window library
// matches keys by place (the US key at that place); X numbers the same places
// by evdev keycodes (the Linux input code + 8), which this table lists for
// every key that prints something. The layout is read in the keyboard's
// current group when the window opens and again whenever it gets the focus
// back (the player may have switched layouts meanwhile). Without X11 (another
// system, a server that does not answer) there is no layout and names stay US.
using System.Collections.Immutable;
using System.Runtime.InteropServices;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Input;

namespace HoopNations.Desktop.Input;

static partial class X11KeyLayout
{
    /// <summary>The X keycode of each key that prints, by its place.</summary>
    public static readonly ImmutableDictionary<Key, int> Keycodes = BuildKeycodes();

    static ImmutableDictionary<Key, int> BuildKeycodes()
    {
        var k = new Dictionary<Key, int>();
        void Row(int first, params Key[] keys) { for (int i = 0; i < keys.Length; i++) k[keys[i]] = first + i; }
        Row(10, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0, Key.Minus, Key.Equal);
        Row(24, Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U, Key.I, Key.O, Key.P, Key.LeftBracket, Key.RightBracket);
        Row(38, Key.A, Key.S, Key.D, Key.F, Key.G, Key.H, Key.J, Key.K, Key.L, Key.Semicolon, Key.Apostrophe, Key.Grave);
        Row(51, Key.Backslash, Key.Z, Key.X, Key.C, Key.V, Key.B, Key.N, Key.M, Key.Comma, Key.Period, Key.Slash);
        return k.ToImmutableDictionary();
    }

    /// <summary>The layout from a lookup of keysyms (keycode, shift level 0 or 1) -> X keysym, 0 for none.</summary>
    public static KeyLayout FromKeysyms(Func<int, int, long> keysym)
    {
        var layout = new KeyLayout();
        foreach (var (key, code) in Keycodes) layout.Set(key, KeysymText(keysym(code, 0)), KeysymText(keysym(code, 1)));
        return layout;
    }

    // Dead keys print the accent they add; the French layout has two on its top row.
    static readonly ImmutableDictionary<long, string> DeadKeys = new Dictionary<long, string>
    {
        [0xfe50] = "`", [0xfe51] = "´", [0xfe52] = "^", [0xfe53] = "~", [0xfe57] = "¨", [0xfe58] = "°",
    }.ToImmutableDictionary();

    /// <summary>The text an X keysym prints, or null for a keysym that prints nothing known.</summary>
    public static string? KeysymText(long keysym)
    {
        // Latin-1 keysyms are their own code points; Unicode ones carry 0x01000000.
        if (keysym is >= 0x20 and <= 0x7e or >= 0xa0 and <= 0xff) return ((char)keysym).ToString();
        if (keysym is > 0x01000100 and <= 0x0110ffff) return char.ConvertFromUtf32((int)(keysym - 0x01000000));
        return DeadKeys.GetValueOrDefault(keysym);
    }

    /// <summary>The server's layout, or null when there is no X server to ask; says which in the log when given one.</summary>
    public static unsafe KeyLayout? Read(EngineLog? log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            log?.Info("Keyboard layout: no X display to ask; keys are named as on a US keyboard.");
            return null;
        }
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                log?.Info("Keyboard layout: the X display did not answer; keys are named as on a US keyboard.");
                return null;
            }
            try
            {
                // XkbStateRec: its first byte is the keyboard's current group (the layout in use of several).
                byte* state = stackalloc byte[64];
                int group = XkbGetState(display, UseCoreKeyboard, state) == 0 ? state[0] : 0;
                var layout = FromKeysyms((code, level) => (long)XkbKeycodeToKeysym(display, (byte)code, group, level));
                log?.Info($"Keyboard layout read from X (group {group}): Z prints {layout.Plain(Key.Z)}, M prints {layout.Plain(Key.M)}, Q prints {layout.Plain(Key.Q)}.");
                return layout;
            }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log?.Info($"Keyboard layout: libX11 is not there ({e.GetType().Name}); keys are named as on a US keyboard.");
            return null;
        }
    }

    const uint UseCoreKeyboard = 0x0100;

    [LibraryImport("libX11.so.6")] private static partial nint XOpenDisplay(nint name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(nint display);
    [LibraryImport("libX11.so.6")] private static partial nuint XkbKeycodeToKeysym(nint display, byte keycode, int group, int level);
    [LibraryImport("libX11.so.6")] private static unsafe partial int XkbGetState(nint display, uint device, byte* state);
}

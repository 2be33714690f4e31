// The engine's keys and the device keys that press them, matched by name
// once, digits by their row, with the keypad's Enter as a second Enter.
using HoopNations.Engine.Input;
using Raylib_cs;

namespace HoopNations.Desktop.Input;

sealed class KeyMap
{
    readonly KeyboardKey[] primary;
    readonly KeyboardKey[] secondary;
    // Device key code -> engine key plus one, 0 for none; the window's codes stay below 512.
    readonly int[] fromDevice = new int[512];

    public KeyMap()
    {
        var keys = Enum.GetValues<Key>();
        primary = new KeyboardKey[keys.Length];
        secondary = new KeyboardKey[keys.Length];
        foreach (var k in keys)
        {
            primary[(int)k] = k is >= Key.Digit0 and <= Key.Digit9
                ? KeyboardKey.Zero + (k - Key.Digit0)
                : Enum.TryParse<KeyboardKey>(k.ToString(), out var device) ? device : KeyboardKey.Null;
            secondary[(int)k] = k == Key.Enter ? KeyboardKey.KpEnter : KeyboardKey.Null;
            foreach (var d in new[] { primary[(int)k], secondary[(int)k] })
                if (d != KeyboardKey.Null && (int)d < fromDevice.Length) fromDevice[(int)d] = (int)k + 1;
        }
    }

    public int Count => primary.Length;
    public KeyboardKey Primary(Key key) => primary[(int)key];
    public KeyboardKey Secondary(Key key) => secondary[(int)key];

    /// <summary>The engine's key for a device key code, or null when the game has none for it.</summary>
    public Key? FromDevice(int code) => code > 0 && code < fromDevice.Length && fromDevice[code] > 0 ? (Key)(fromDevice[code] - 1) : null;
}

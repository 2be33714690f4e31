// The engine's keys and the device keys that press them, matched by name
// once, digits by their row, with the keypad's Enter as a second Enter.
using HoopNations.Engine.Input;
using Raylib_cs;

namespace HoopNations.Desktop.Input;

sealed class KeyMap
{
    readonly KeyboardKey[] primary;
    readonly KeyboardKey[] secondary;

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
        }
    }

    public int Count => primary.Length;
    public KeyboardKey Primary(Key key) => primary[(int)key];
    public KeyboardKey Secondary(Key key) => secondary[(int)key];
}

// Key names from the X server's layout, for a US and a French keyboard: the
// keysyms each keycode prints alone and with Shift, as XKB reports them, turned
// into the names the hints show. Also: every key the game knows reaches a
// device key, so a key the player binds can be pressed.
using HoopNations.Desktop.Input;
using HoopNations.Engine.Input;
using HoopNations.Game.Controls;
using Raylib_cs;

namespace HoopNations.Desktop.Tests.Input;

public class KeyLayoutTests
{
    // keycode -> (alone, with Shift), as XKB gives them for these layouts (pc105, evdev keycodes).
    static readonly Dictionary<int, (long, long)> Us = new()
    {
        [10] = (0x31, 0x21), [24] = (0x71, 0x51), [25] = (0x77, 0x57), [38] = (0x61, 0x41), [47] = (0x3b, 0x3a),
        [52] = (0x7a, 0x5a), [53] = (0x78, 0x58), [58] = (0x6d, 0x4d), [59] = (0x2c, 0x3c), [34] = (0x5b, 0x7b),
    };

    static readonly Dictionary<int, (long, long)> French = new()
    {
        // & 1, a A, z Z, q Q, m M, w W, x X, , ?, dead circumflex and diaeresis
        [10] = (0x26, 0x31), [24] = (0x61, 0x41), [25] = (0x7a, 0x5a), [38] = (0x71, 0x51), [47] = (0x6d, 0x4d),
        [52] = (0x77, 0x57), [53] = (0x78, 0x58), [58] = (0x2c, 0x3f), [59] = (0x3b, 0x2e), [34] = (0xfe52, 0xfe57),
    };

    static KeyLayout Layout(Dictionary<int, (long Alone, long Shift)> table) =>
        X11KeyLayout.FromKeysyms((code, level) => table.TryGetValue(code, out var k) ? (level == 0 ? k.Alone : k.Shift) : 0);

    [Theory]
    [InlineData("us", Key.Z, "Z")]
    [InlineData("us", Key.Q, "Q")]
    [InlineData("us", Key.Semicolon, ";")]
    [InlineData("us", Key.M, "M")]
    [InlineData("us", Key.Digit1, "1")]
    [InlineData("fr", Key.Z, "W")]
    [InlineData("fr", Key.Q, "A")]
    [InlineData("fr", Key.W, "Z")]
    [InlineData("fr", Key.A, "Q")]
    [InlineData("fr", Key.Semicolon, "M")]
    [InlineData("fr", Key.M, ",")]
    [InlineData("fr", Key.Digit1, "1")]
    [InlineData("fr", Key.LeftBracket, "^")]
    [InlineData("fr", Key.X, "X")]
    // Keys that print nothing, and keys the server did not list, keep their own names.
    [InlineData("fr", Key.F11, "F11")]
    [InlineData("fr", Key.Escape, "Esc")]
    [InlineData("fr", Key.Slash, "/")]
    public void A_key_is_named_by_what_it_prints_on_the_layout(string layout, Key key, string name) =>
        Assert.Equal(name, KeyNames.Name(Layout(layout == "fr" ? French : Us), key));

    [Theory]
    [InlineData("us", Key.M)]
    [InlineData("fr", Key.Semicolon)]
    public void The_effects_key_is_the_one_that_prints_M(string layout, Key expected) =>
        Assert.Equal(expected, KeyBindings.Default(ControlAction.Effects, Layout(layout == "fr" ? French : Us)));

    [Fact]
    public void Every_key_of_the_game_reaches_a_device_key()
    {
        var map = new KeyMap();
        foreach (var key in Enum.GetValues<Key>())
        {
            Assert.NotEqual(KeyboardKey.Null, map.Primary(key));
            Assert.Equal(key, map.FromDevice((int)map.Primary(key)));
        }
    }
}

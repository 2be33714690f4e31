// The player's own keys: what is stored, what a damaged value falls back to,
// which changes are refused and why, and the pad's family labels.
using HoopNations.Engine.Input;
using HoopNations.Engine.Storage;
using HoopNations.Game.Controls;
using HoopNations.Game.Options;

namespace HoopNations.Game.Tests.Controls;

/// <summary>
/// Checks the static key and pad binding functions against a settings store held in memory, so no
/// scene or session is started. Tests that touch bindings create their own store, write to it
/// directly or through TryBind and TryBindPad, then read the effective binding back. The outcome of
/// a bind is its return value: null when the change is taken, otherwise the display name of the
/// holder. The last two theories need no store, as they only map a pad name to a family and a
/// family to its button labels.
/// </summary>
public class KeyBindingsTests
{
    // The key labelled M on a French keyboard sits where a US keyboard has the semicolon.
    static KeyLayout French()
    {
        var l = new KeyLayout();
        // Each pair is a key position and the character it types; the shifted character is its
        // upper case, which leaves the comma a comma.
        foreach (var (key, plain) in new[] { (Key.Q, "a"), (Key.A, "q"), (Key.W, "z"), (Key.Z, "w"), (Key.Semicolon, "m"), (Key.M, ",") }) l.Set(key, plain, plain.ToUpperInvariant());
        return l;
    }

    /// <summary>
    /// A null stored value means nothing is written. Numbers such as -1 and 5000 fall back to the
    /// default, and so do real keys the action may not have, such as Escape.
    /// </summary>
    [Theory]
    [InlineData(null, ControlAction.Pass, null, Key.Z)]
    [InlineData(null, ControlAction.Shoot, null, Key.X)]
    [InlineData(null, ControlAction.MoveUp, null, Key.W)]
    [InlineData(null, ControlAction.Effects, null, Key.M)]
    [InlineData((int)Key.P, ControlAction.Pass, null, Key.P)]
    [InlineData(-1, ControlAction.Pass, null, Key.Z)]
    [InlineData(5000, ControlAction.Shoot, null, Key.X)]
    [InlineData((int)Key.Escape, ControlAction.Pass, null, Key.Z)]
    [InlineData((int)Key.Enter, ControlAction.Fullscreen, null, Key.F11)]
    // Effects follows the letter M, the rest stay in place.
    [InlineData(null, ControlAction.Effects, "fr", Key.Semicolon)]
    [InlineData(null, ControlAction.Pass, "fr", Key.Z)]
    [InlineData(null, ControlAction.MoveLeft, "fr", Key.A)]
    public void A_stored_key_is_used_when_an_action_may_have_it_else_the_default(int? stored, ControlAction action, string? layout, Key expected)
    {
        var store = SettingsStore.InMemory();
        if (stored is int v) store.Write(KeyBindings.StoreKey(action), v);
        // Without a layout Effects defaults to Key.M; with the French one it lands on
        // Key.Semicolon, the position that types m.
        Assert.Equal(expected, KeyBindings.Read(store, action, layout == "fr" ? French() : null));
    }

    /// <summary>
    /// A null holder means the key is accepted, which includes an action asking for the key it
    /// already has, as Pass does with Z.
    /// </summary>
    [Theory]
    [InlineData(ControlAction.Pass, Key.P, null)]
    [InlineData(ControlAction.Pass, Key.X, "Shoot")]
    [InlineData(ControlAction.Shoot, Key.W, "Move up")]
    [InlineData(ControlAction.Fullscreen, Key.M, "Sound effects")]
    [InlineData(ControlAction.Pass, Key.Escape, "Pause / Back")]
    [InlineData(ControlAction.Pass, Key.Left, "Move (arrows)")]
    [InlineData(ControlAction.Shoot, Key.Space, "Confirm")]
    [InlineData(ControlAction.Pass, Key.F12, "Screenshot")]
    [InlineData(ControlAction.Pass, Key.Z, null)]
    public void A_key_another_action_has_is_refused_naming_that_action(ControlAction action, Key key, string? holder)
    {
        var store = SettingsStore.InMemory();
        Assert.Equal(holder, KeyBindings.TryBind(store, action, key, layout: null));
        // A refusal must leave the binding alone: Pass asking for X gets "Shoot" back and still
        // reads as Z.
        Assert.Equal(holder is null ? key : KeyBindings.Default(action, null), KeyBindings.Read(store, action, null));
    }

    [Fact]
    public void A_refused_key_stays_refused_after_the_other_action_moved_and_reset_restores_every_default()
    {
        var store = SettingsStore.InMemory();
        Assert.Null(KeyBindings.TryBind(store, ControlAction.Shoot, Key.C, null));
        // X is free now that shoot left it.
        Assert.Null(KeyBindings.TryBind(store, ControlAction.Pass, Key.X, null));
        // Clashes are judged by current bindings, not defaults: X is Shoot's default, but Pass
        // holds it now.
        Assert.Equal("Pass", KeyBindings.TryBind(store, ControlAction.Shoot, Key.X, null));
        // This has to run before Pass moves to East, because South is still Pass's button here.
        Assert.Equal("Pass", KeyBindings.TryBindPad(store, ControlAction.Shoot, PadButton.South));
        Assert.Null(KeyBindings.TryBindPad(store, ControlAction.Pass, PadButton.East));

        KeyBindings.Reset(store, French());
        Assert.Equal((int)Key.Z, store.Read(OptionKeys.KeyPass));
        // Reset was given the French layout, so the stored default for Effects is the semicolon
        // position and not Key.M.
        Assert.Equal((int)Key.Semicolon, store.Read(OptionKeys.KeyEffects));
        Assert.Equal(PadButton.South, KeyBindings.ReadPad(store, ControlAction.Pass));
        Assert.Equal(PadButton.West, KeyBindings.ReadPad(store, ControlAction.Shoot));
    }

    /// <summary>
    /// Names matching no known family, as well as empty and null ones, give Generic.
    /// </summary>
    [Theory]
    [InlineData("Xbox 360 Controller", PadFamily.Xbox)]
    [InlineData("Microsoft X-Box One pad", PadFamily.Xbox)]
    [InlineData("Xbox Series X Controller", PadFamily.Xbox)]
    [InlineData("PS4 Controller", PadFamily.PlayStation)]
    [InlineData("Sony Interactive Entertainment Wireless Controller", PadFamily.PlayStation)]
    [InlineData("DualSense Wireless Controller", PadFamily.PlayStation)]
    [InlineData("PS5 Controller", PadFamily.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", PadFamily.Nintendo)]
    [InlineData("Joy-Con (L/R)", PadFamily.Nintendo)]
    [InlineData("Steam Virtual Gamepad", PadFamily.Generic)]
    [InlineData("8BitDo SN30 Pro", PadFamily.Generic)]
    [InlineData("", PadFamily.Generic)]
    [InlineData(null, PadFamily.Generic)]
    public void A_pad_family_is_told_from_the_pad_name(string? name, PadFamily family) => Assert.Equal(family, PadFamilies.Of(name));

    /// <summary>
    /// Labels are compared in sequence, so FaceButtons must list south, east, west, north. Nintendo
    /// swaps both pairs: south is B where Xbox has A.
    /// </summary>
    [Theory]
    [InlineData(PadFamily.Xbox, "A", "B", "X", "Y")]
    [InlineData(PadFamily.PlayStation, "Cross", "Circle", "Square", "Triangle")]
    [InlineData(PadFamily.Nintendo, "B", "A", "Y", "X")]
    [InlineData(PadFamily.Generic, "A", "B", "X", "Y")]
    public void Face_buttons_are_named_as_each_family_prints_them(PadFamily family, string south, string east, string west, string north) =>
        Assert.Equal([south, east, west, north], KeyBindings.FaceButtons.Select(b => PadButtonNames.Name(family, b)));
}

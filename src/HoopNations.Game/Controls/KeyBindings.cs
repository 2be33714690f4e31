// The rules of the player's own keys: which settings key holds each action's
// key, the defaults, the keys no action may take, and a change that refuses a
// key another action has. Keys are matched by their place on the keyboard, so
// the moves and pass and shoot default to places (WASD, Z and X under the left
// hand on any layout); the effects key is a letter to remember (M for mute),
// so it defaults to the key that prints M on the player's layout.
using System.Collections.Immutable;
using HoopNations.Engine.Input;
using HoopNations.Engine.Storage;
using HoopNations.Game.Options;

namespace HoopNations.Game.Controls;

public static class KeyBindings
{
    public static readonly ImmutableArray<ControlAction> Actions = [.. Enum.GetValues<ControlAction>()];

    static readonly ImmutableArray<string> StoreKeys =
        [OptionKeys.KeyUp, OptionKeys.KeyDown, OptionKeys.KeyLeft, OptionKeys.KeyRight, OptionKeys.KeyPass, OptionKeys.KeyShoot, OptionKeys.KeyFullscreen, OptionKeys.KeyEffects];

    static readonly ImmutableArray<string> Names = ["Move up", "Move down", "Move left", "Move right", "Pass", "Shoot", "Fullscreen", "Sound effects"];

    /// <summary>The default of each action by place; the effects key's place is used only when no key prints its letter.</summary>
    static readonly ImmutableArray<Key> PlaceDefaults = [Key.W, Key.S, Key.A, Key.D, KeyActions.Pass, KeyActions.Shoot, Key.F11, Key.M];

    /// <summary>What the default effects key prints: the player finds it by its letter, wherever his layout puts it.</summary>
    public const string EffectsLetter = "m";

    /// <summary>Keys that keep their meaning, with the action that has them.</summary>
    public static readonly ImmutableArray<(Key Key, string Action)> Fixed =
    [
        (Key.Up, "Move (arrows)"), (Key.Down, "Move (arrows)"), (Key.Left, "Move (arrows)"), (Key.Right, "Move (arrows)"),
        (Key.Escape, "Pause / Back"), (Key.Enter, "Confirm"), (Key.Space, "Confirm"), (Key.F12, "Screenshot"),
    ];

    /// <summary>The face buttons pass and shoot may take, by place.</summary>
    public static readonly ImmutableArray<PadButton> FaceButtons = [PadButton.South, PadButton.East, PadButton.West, PadButton.North];

    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public static string StoreKey(ControlAction action) => StoreKeys[(int)action];
    public static string Name(ControlAction action) => Names[(int)action];

    /// <summary>Whether pass or shoot: the two actions the pad's face buttons can be chosen for.</summary>
    public static bool HasPadButton(ControlAction action) => action is ControlAction.Pass or ControlAction.Shoot;

    public static string PadStoreKey(ControlAction action) => action == ControlAction.Pass ? OptionKeys.PadPass : OptionKeys.PadShoot;

    /// <summary>The action that keeps this key whatever is bound, or null.</summary>
    public static string? FixedAction(Key key)
    {
        foreach (var (k, action) in Fixed) if (k == key) return action;
        return null;
    }

    /// <summary>Whether a stored number is a key an action may have.</summary>
    public static bool IsBindable(int stored) => stored >= 0 && stored < KeyCount && FixedAction((Key)stored) is null;

    public static bool IsFaceButton(int stored) => stored >= 0 && stored < FaceButtons.Length;

    /// <summary>The key an action has when the player chose none.</summary>
    public static Key Default(ControlAction action, KeyLayout? layout) =>
        action == ControlAction.Effects && layout?.Printing(EffectsLetter) is Key printed && IsBindable((int)printed) ? printed : PlaceDefault(action);

    /// <summary>The default by place alone (what a US keyboard's key there prints).</summary>
    public static Key PlaceDefault(ControlAction action) => PlaceDefaults[(int)action];

    public static PadButton DefaultPad(ControlAction action) => action == ControlAction.Pass ? PadActions.Pass : PadActions.Shoot;

    /// <summary>The action's key: the stored one when it is one an action may have, else the default.</summary>
    public static Key Read(SettingsStore store, ControlAction action, KeyLayout? layout)
    {
        string key = StoreKey(action);
        return store.Contains(key) && IsBindable(store.Read(key)) ? (Key)store.Read(key) : Default(action, layout);
    }

    /// <summary>The face button of pass or shoot: the stored one when it is a face button, else the default.</summary>
    public static PadButton ReadPad(SettingsStore store, ControlAction action)
    {
        string key = PadStoreKey(action);
        return store.Contains(key) && IsFaceButton(store.Read(key)) ? FaceButtons[store.Read(key)] : DefaultPad(action);
    }

    /// <summary>Gives the action the key, unless another action has it; returns that action's name, or null when bound.</summary>
    public static string? TryBind(SettingsStore store, ControlAction action, Key key, KeyLayout? layout)
    {
        if (FixedAction(key) is { } kept) return kept;
        foreach (var other in Actions)
            if (other != action && Read(store, other, layout) == key) return Name(other);
        store.Write(StoreKey(action), (int)key);
        return null;
    }

    /// <summary>Gives pass or shoot the face button, unless the other has it; returns that one's name, or null when bound.</summary>
    public static string? TryBindPad(SettingsStore store, ControlAction action, PadButton button)
    {
        var other = action == ControlAction.Pass ? ControlAction.Shoot : ControlAction.Pass;
        if (ReadPad(store, other) == button) return Name(other);
        store.Write(PadStoreKey(action), FaceButtons.IndexOf(button));
        return null;
    }

    /// <summary>Writes every action's default (the effects key as this layout prints it).</summary>
    public static void Reset(SettingsStore store, KeyLayout? layout)
    {
        foreach (var action in Actions) store.Write(StoreKey(action), (int)Default(action, layout));
        foreach (var action in Actions)
            if (HasPadButton(action)) store.Write(PadStoreKey(action), FaceButtons.IndexOf(DefaultPad(action)));
    }
}

// The controls in force for the whole game (session state): each action's key
// and the pad's pass and shoot buttons as stored, the player's layout and his
// pad's family, and the hints built from them. Refresh reads the store and the
// input again only when the store's change count, the layout or the pad moved,
// and rebuilds only when something changed (Version counts the changes), so
// readers may call it every frame; it also hands the move keys to the input's
// stick.
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Input;

namespace HoopNations.Game.Controls;

public sealed class BoundControls
{
    static readonly int ActionCount = KeyBindings.Actions.Length;

    readonly Key[] keys = new Key[ActionCount];
    readonly string[] keyNames = new string[ActionCount];
    PadButton passPad, shootPad;
    KeyLayout? layout;
    string? padName;
    bool read;
    long storeChanges;

    public int Version { get; private set; }
    public PadFamily Family { get; private set; }
    public ControlHints Hints { get; private set; } = ControlHints.Default;

    public Key Key(ControlAction action) => keys[(int)action];
    /// <summary>The action's key as the player's layout prints it.</summary>
    public string KeyName(ControlAction action) => keyNames[(int)action] ?? "";
    public PadButton Pad(ControlAction action) => action == ControlAction.Pass ? passPad : shootPad;
    public string PadName(PadButton button) => PadButtonNames.Name(Family, button);
    public KeyLayout? Layout => layout;

    public BoundControls Refresh(GameSession session)
    {
        var input = session.Input;
        var store = session.Settings;
        bool changed = !read || input.Layout != layout || !string.Equals(input.PadName, padName, StringComparison.Ordinal);
        // Nothing the bindings are made from has moved: the common case, several times a frame.
        if (!changed && store.Changes == storeChanges) return this;
        storeChanges = store.Changes;
        layout = input.Layout;
        padName = input.PadName;
        for (int i = 0; i < ActionCount; i++)
        {
            var k = KeyBindings.Read(store, (ControlAction)i, layout);
            changed |= k != keys[i];
            keys[i] = k;
        }
        var pass = KeyBindings.ReadPad(store, ControlAction.Pass);
        var shoot = KeyBindings.ReadPad(store, ControlAction.Shoot);
        changed |= pass != passPad || shoot != shootPad;
        passPad = pass;
        shootPad = shoot;
        if (!changed) return this;

        read = true;
        Family = PadFamilies.Of(padName);
        for (int i = 0; i < ActionCount; i++) keyNames[i] = KeyNames.Name(layout, keys[i]);
        Hints = new ControlHints(ControlNames.Of(layout, Family,
            [Key(ControlAction.MoveUp), Key(ControlAction.MoveDown), Key(ControlAction.MoveLeft), Key(ControlAction.MoveRight)],
            Key(ControlAction.Pass), Key(ControlAction.Shoot), passPad, shootPad));
        input.SetStickKeys(Key(ControlAction.MoveUp), Key(ControlAction.MoveDown), Key(ControlAction.MoveLeft), Key(ControlAction.MoveRight));
        Version++;
        return this;
    }
}

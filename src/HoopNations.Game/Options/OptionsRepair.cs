// The program's own stored options, checked once at start as the court scenes
// check the game's keys: a value out of range (an old file, a hand edit) is
// replaced by what the program plays with anyway, written back, and logged
// with its reason, so the file says what the game does.
using System.Collections.Immutable;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace HoopNations.Game.Options;

public static class OptionsRepair
{
    /// <param name="Key">The option.</param>
    /// <param name="IsValid">Whether a stored value is one the program plays with.</param>
    /// <param name="Replace">What an invalid stored value becomes.</param>
    /// <param name="Why">The rule, for the log.</param>
    public sealed record Rule(string Key, Func<int, bool> IsValid, Func<int, int> Replace, string Why);

    // A stored size of 0 means none: the window opens at its default size.
    const int NoWindowSize = 0;

    public static readonly ImmutableArray<Rule> Rules =
    [
        new(OptionKeys.Volume, v => v is >= 0 and <= 100, v => Math.Clamp(v, 0, 100), "the volume runs from 0 to 100"),
        new(OptionKeys.Effects, v => v is 0 or 1, _ => 1, "sound effects are 0 (off) or 1 (on)"),
        new(OptionKeys.Fullscreen, v => v is 0 or 1, _ => 0, "fullscreen is 0 (a window) or 1 (fullscreen)"),
        new(OptionKeys.RenderScale, v => OptionKeys.RenderScales.Contains(v), _ => OptionKeys.RenderScales[0], "the render scale is 100, 75 or 50"),
        new(OptionKeys.WindowWidth, v => v == NoWindowSize || v is >= OptionKeys.MinWindowWidth and <= OptionKeys.MaxWindowSide, _ => NoWindowSize,
            $"a window is {OptionKeys.MinWindowWidth} to {OptionKeys.MaxWindowSide} pixels wide"),
        new(OptionKeys.WindowHeight, v => v == NoWindowSize || v is >= OptionKeys.MinWindowHeight and <= OptionKeys.MaxWindowSide, _ => NoWindowSize,
            $"a window is {OptionKeys.MinWindowHeight} to {OptionKeys.MaxWindowSide} pixels high"),
        new(OptionKeys.Ads, v => v is >= 0 and <= 3, _ => 0, "ads are 0 (ok), 1 (none), 2 (fail) or 3 (slow)"),
        new(OptionKeys.Vsync, v => v is 0 or 1, _ => 1, "vsync is 0 (off) or 1 (on)"),
        new(OptionKeys.FrameCap, v => OptionKeys.FrameCaps.Contains(v), _ => OptionKeys.DefaultFrameCap, "the frame cap is 60, 120, 144 or 0 (none)"),
        .. KeyRules(),
    ];

    // A damaged key binding goes back to its default by place; a missing one would follow the layout.
    static IEnumerable<Rule> KeyRules()
    {
        foreach (var action in Controls.KeyBindings.Actions)
        {
            var fallback = (int)Controls.KeyBindings.PlaceDefault(action);
            yield return new(Controls.KeyBindings.StoreKey(action), Controls.KeyBindings.IsBindable, _ => fallback,
                "a key binding is the number of a key no fixed control has");
            if (Controls.KeyBindings.HasPadButton(action))
            {
                var pad = Controls.KeyBindings.FaceButtons.IndexOf(Controls.KeyBindings.DefaultPad(action));
                yield return new(Controls.KeyBindings.PadStoreKey(action), Controls.KeyBindings.IsFaceButton, _ => pad,
                    "a pad binding is a face button, 0 (bottom) to 3 (top)");
            }
        }
    }

    /// <summary>Replaces and logs every stored option out of range; returns how many were.</summary>
    public static int Apply(SettingsStore store, EngineLog log)
    {
        int repaired = 0;
        foreach (var rule in Rules)
        {
            if (!store.Contains(rule.Key)) continue;
            int stored = store.Read(rule.Key);
            if (rule.IsValid(stored)) continue;
            int used = rule.Replace(stored);
            log.Warning($"stored \"{rule.Key}\" = {stored} is out of range ({rule.Why}); using {used}");
            store.Write(rule.Key, used);
            repaired++;
        }
        return repaired;
    }
}

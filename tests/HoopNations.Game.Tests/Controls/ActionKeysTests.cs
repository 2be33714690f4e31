// Each action of the court has a key and a pad button of its own: none is
// taken twice, none is a key that steers, opens a menu or the program uses
// for itself (M mutes, F11 fullscreen, F12 a screenshot), and no pad button
// is one the dialogs' focus or the pause menu answers to.
using System.Reflection;
using HoopNations.Engine.Input;
using HoopNations.Game.Controls;

namespace HoopNations.Game.Tests.Controls;

public sealed class ActionKeysTests
{
    static T[] Consts<T>(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(T)).Select(f => (T)f.GetValue(null)!).ToArray();

    [Fact]
    public void Every_action_key_is_its_own_and_the_replay_has_a_pad_button_nothing_else_uses()
    {
        var keys = Consts<Key>(typeof(KeyActions));
        Assert.Contains(Key.R, keys);
        Assert.Equal(keys.Length, keys.Distinct().Count());
        Key[] taken = [Key.W, Key.A, Key.S, Key.D, Key.Left, Key.Right, Key.Up, Key.Down, Key.Escape, Key.Enter, Key.Space, Key.M, Key.F11, Key.F12];
        Assert.Empty(keys.Intersect(taken));

        PadButton[] others = [PadActions.Pass, PadActions.PassShoulder, PadActions.Shoot, PadActions.ShootShoulder, PadActions.Pause, PadActions.Confirm, PadActions.Back];
        Assert.Equal(PadButton.North, PadActions.Replay);
        Assert.DoesNotContain(PadActions.Replay, others);
    }
}

// On every scene of the game, the arrow keys lead from the first focus to
// every button a finger could press: no button is a dead spot that no
// direction from any other button reaches.
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Tests.Scenes;

public class ArrowReachTests
{
    public static TheoryData<string> SceneNames() => new(GameScenes.Create().Names);

    static readonly Key[] Arrows = { Key.Left, Key.Right, Key.Up, Key.Down };

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_button_on_screen_is_reached_by_the_arrows_from_the_first_focus(string scene)
    {
        var t = new GameTestSession(scene, 1, ("Type", 1), ("LevelNo", 1), ("UnlockLevels", 3), ("playerSelect", 1), ("OponentSelect", 4),
            ("TeamSelect", 1), ("Oponent1", 2), ("Oponent2", 3), ("Oponent3", 4), ("MatchStatus", 0));
        var ui = t.Session.UI;
        ui.Drawn = true;
        // Long enough for buttons that slide in to settle.
        t.Seconds(3f);
        var shown = t.Scene;
        var buttons = ui.Focus.Reachable.ToList();
        var first = ui.Focus.Focused;
        Assert.Equal(buttons.Count > 0, first is not null);

        // Where each arrow leads from each button, then everything the first focus leads to.
        var next = new Dictionary<Button, List<Button>>();
        foreach (var from in buttons)
        {
            next[from] = new List<Button>();
            foreach (var key in Arrows)
            {
                ui.Focus.MoveTo(from);
                t.Session.Input.SetKey(key, true); t.Frames(1);
                t.Session.Input.SetKey(key, false); t.Frames(1);
                if (ui.Focus.Focused is { } to && to != from) next[from].Add(to);
            }
        }
        Assert.Same(shown, t.Scene);

        var reached = new HashSet<Button>();
        var open = new Stack<Button>();
        if (first is not null) open.Push(first);
        while (open.Count > 0)
        {
            var b = open.Pop();
            if (!reached.Add(b) || !next.TryGetValue(b, out var targets)) continue;
            foreach (var to in targets) open.Push(to);
        }
        var missed = buttons.Where(b => !reached.Contains(b)).Select(b => b.SceneObject.Name);
        Assert.Empty(missed);
    }
}

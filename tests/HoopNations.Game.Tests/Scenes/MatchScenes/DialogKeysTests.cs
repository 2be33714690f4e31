// Every in-match dialog worked with keys alone: the focus starts on the
// dialog's sensible button, the arrows reach every button on it and nothing
// behind it, Escape presses its back button, and closing a question puts the
// focus back on the button that asked it.
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Scenes.MatchScenes;

public class DialogKeysTests
{
    sealed class Keys(GameTestSession t)
    {
        public void Tap(Key key)
        {
            t.Session.Input.SetKey(key, true); t.Frames(1);
            t.Session.Input.SetKey(key, false); t.Frames(1);
        }

        public string? Focused => t.Session.UI.Focus.Focused?.SceneObject.Name;
    }

    static readonly string[] Dialogs =
    {
        MatchDialogNames.LevelPause, MatchDialogNames.LevelComplete, MatchDialogNames.LevelFail, MatchDialogNames.RateUs,
        MatchDialogNames.Exit, MatchDialogNames.PointTable, MatchDialogNames.TourWin, MatchDialogNames.TourLose,
    };

    static GameTestSession Start(string scene, int type)
    {
        var t = new GameTestSession(scene, 1, ("Type", type), ("LevelNo", 1), ("UnlockLevels", 1), ("TeamSelect", 1), ("Oponent1", 2));
        // Laid out every frame, as in a window.
        t.Session.UI.Drawn = true;
        t.Frames(5);
        return t;
    }

    // Dialogs shown bottom to top ("levelPause" is opened with Escape); the button the focus starts on;
    // what is shown after Escape ("+loading": the loading overlay is up).
    [Theory]
    [InlineData("Training", 0, "levelPause", "Resume", "")]
    [InlineData("Training", 0, "levelPause,Exit", "Close", "levelPause")]
    [InlineData("Basket_Match", 1, "levelPause", "Resume", "")]
    [InlineData("Basket_Match", 1, "levelComplete", "Next", "levelComplete+loading")]
    [InlineData("Basket_Match", 1, "levelFail", "Restart", "levelFail+loading")]
    [InlineData("Basket_Match", 1, "levelComplete,RateUs", "Rate", "levelComplete")]
    [InlineData("Tournament", 2, "levelComplete", "Next match", "levelComplete+loading")]
    [InlineData("Tournament", 2, "levelFail", "Next match", "levelFail+loading")]
    [InlineData("Tournament", 2, "levelComplete,PointTable", "Next match", "levelComplete")]
    [InlineData("Tournament", 2, "tourWin", "Home", "tourWin+loading")]
    [InlineData("Tournament", 2, "tourLose,PointTable", "Next match", "tourLose")]
    public void Every_dialog_is_worked_by_keys_alone(string scene, int type, string dialogs, string first, string afterEscape)
    {
        var t = Start(scene, type);
        var keys = new Keys(t);
        var g = t.Find<GameController>();
        var names = dialogs.Split(',');
        foreach (var name in names)
        {
            if (name == MatchDialogNames.LevelPause) keys.Tap(Key.Escape);
            else g.Dialogs!.FindChild(name)!.SwitchOn(true);
        }
        t.Frames(1);
        Assert.Equal(first + "Button", keys.Focused);

        // Left to the row's end, then right along it, and down to a row below: every button of the top dialog, nothing else.
        var top = g.Dialogs!.FindChild(names[^1])!;
        var expected = new List<Button>();
        top.FindAllBelow(expected);
        for (int i = 0; i < 4; i++) keys.Tap(Key.Left);
        var visited = new HashSet<string?> { keys.Focused };
        for (int i = 0; i < 4; i++) { keys.Tap(Key.Right); visited.Add(keys.Focused); }
        keys.Tap(Key.Down);
        visited.Add(keys.Focused);
        keys.Tap(Key.Up);
        Assert.Equal(expected.Select(b => (string?)b.SceneObject.Name).ToHashSet(), visited);
        Assert.Equal(names.Contains(MatchDialogNames.LevelPause) ? 0f : 1f, t.Session.Time.TimeScale);

        keys.Tap(Key.Escape);
        var parts = afterEscape.Split('+');
        var shown = Dialogs.Where(g.IsShown);
        Assert.Equal(parts[0].Split(',', StringSplitOptions.RemoveEmptyEntries), shown);
        Assert.Equal(parts.Length > 1, g.LoadingImage!.IsSwitchedOn);
    }

    [Fact]
    public void Enter_on_the_first_focus_plays_on_or_goes_to_the_next_level()
    {
        var t = Start("Basket_Match", 1);
        var keys = new Keys(t);
        var g = t.Find<GameController>();

        keys.Tap(Key.Escape);
        keys.Tap(Key.Enter);
        Assert.False(g.IsShown(MatchDialogNames.LevelPause));
        Assert.Equal(1f, t.Session.Time.TimeScale);

        g.OnLevelComplete();
        keys.Tap(Key.Enter);
        Assert.Equal(2, t.Session.Settings.Read("LevelNo"));
        Assert.True(g.LoadingImage!.IsSwitchedOn);
    }

    [Fact]
    public void The_pad_works_the_pause_dialog_and_its_confirm_does_not_pass()
    {
        var t = Start("Basket_Match", 1);
        var input = t.Session.Input;
        var g = t.Find<GameController>();
        var ball = t.Find<Game.Match.Sphere>();
        void Pad(PadButton b) { input.SetPadButton(b, true); t.Frames(1); Assert.False(ball.bPassButton); input.SetPadButton(b, false); t.Frames(1); }
        input.GamepadConnected = true;

        Pad(PadButton.Start);
        Assert.True(g.IsShown(MatchDialogNames.LevelPause));
        Pad(PadButton.DpadRight);
        Pad(PadButton.DpadRight);
        Assert.Equal("HomeButton", t.Session.UI.Focus.Focused?.SceneObject.Name);
        Pad(PadButton.South);
        Assert.True(g.IsShown(MatchDialogNames.Exit));
        // Start does not resume past the open question.
        Pad(PadButton.Start);
        Assert.True(g.IsShown(MatchDialogNames.Exit));
        Assert.Equal(0f, t.Session.Time.TimeScale);
        Pad(PadButton.East);
        Assert.False(g.IsShown(MatchDialogNames.Exit));
        Assert.Equal("HomeButton", t.Session.UI.Focus.Focused?.SceneObject.Name);
        Pad(PadButton.East);
        Assert.False(g.IsShown(MatchDialogNames.LevelPause));
        Assert.Equal(1f, t.Session.Time.TimeScale);
    }
}

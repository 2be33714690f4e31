// The keyboard and pad focus over a small board of buttons: which button each
// direction reaches, what never takes the focus, the back button, and that a
// focus press is the same press, release and click a mouse makes.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Tests.UI;

public class FocusTests
{
    // Reference positions, y up, around the screen's centre (640, 360).
    static readonly (string Name, float X, float Y)[] Board =
    {
        ("C", 0, 0), ("E", 300, 0), ("W", -300, 0), ("N", 0, 200), ("S", 0, -200), ("Near", 150, 120),
    };

    sealed class Fixture
    {
        public UiFixture Ui = null!;
        public readonly Dictionary<string, Button> Buttons = new();
        public readonly List<string> Log = new();
        public KeyProbe Probe = null!;
        public SceneObject? Dialog;

        public Button this[string name] => Buttons[name];
        public InputState Input => Ui.Input;
        public string? Focused => Ui.Session.UI.Focus.Focused?.SceneObject.Name;

        public void Key(Key key) { Input.SetKey(key, true); Ui.Frame(); Input.SetKey(key, false); Ui.Frame(); }
        public void Pad(PadButton b) { Input.SetPadButton(b, true); Ui.Frame(); Input.SetPadButton(b, false); Ui.Frame(); }
        public void Focus(string name) { Ui.Session.UI.Focus.MoveTo(this[name]); Ui.Frame(); }
    }

    /// <summary>Records the keys a component after the interface events still sees as pressed.</summary>
    sealed class KeyProbe : Component, IPerFrame
    {
        public readonly List<string> Seen = new();

        public void OnFrame()
        {
            foreach (var k in new[] { Key.Escape, Key.Enter, Key.Left, Key.Right })
                if (Session.Input.WasPressed(k)) Seen.Add(k.ToString());
            if (Session.Input.WasPadPressed(PadButton.East)) Seen.Add("East");
        }
    }

    static Button AddButton(UiFixture u, Fixture f, SceneObject parent, string name, float x, float y)
    {
        var o = u.Rect(name, new(0.5f, 0.5f), new(160, 60), new(x, y), parent).SceneObject;
        o.Add<Image>();
        var b = o.Add<Button>();
        b.AddPress(() => f.Log.Add("press " + name));
        b.AddRelease(() => f.Log.Add("release " + name));
        b.AddClick(() => f.Log.Add("click " + name));
        f.Buttons[name] = b;
        return b;
    }

    /// <summary>The board, plus a dialog (switched off) that covers it with a blocking layer and holds buttons X and Y.</summary>
    static Fixture Make((string Name, float X, float Y)[]? board = null, bool drawn = true, Action<Fixture>? setup = null)
    {
        var f = new Fixture();
        f.Ui = new UiFixture(u =>
        {
            foreach (var (name, x, y) in board ?? Board) AddButton(u, f, u.CanvasObject, name, x, y);
            var dialog = u.Rect("Dialog", default, default);
            dialog.Fill();
            dialog.SceneObject.Add<Image>(i => i.BlocksPointer = true);
            AddButton(u, f, dialog.SceneObject, "X", -100, -250);
            AddButton(u, f, dialog.SceneObject, "Y", 100, -250);
            dialog.SceneObject.SwitchOn(false);
            f.Dialog = dialog.SceneObject;
            f.Probe = u.Scene.CreateObject("Probe").Add<KeyProbe>();
            setup?.Invoke(f);
        });
        f.Ui.Session.UI.Drawn = drawn;
        f.Ui.Frame();
        return f;
    }

    [Theory]
    [InlineData("C", Key.Right, "E")]     // in line beats nearer but off the line
    [InlineData("C", Key.Up, "N")]
    [InlineData("C", Key.Left, "W")]
    [InlineData("C", Key.Down, "S")]
    [InlineData("N", Key.Right, "Near")]  // off the line, but the only one close ahead
    [InlineData("E", Key.Left, "C")]
    [InlineData("S", Key.Down, "S")]      // nothing ahead keeps the focus
    [InlineData("E", Key.Right, "E")]
    public void Arrows_move_to_the_nearest_button_ahead(string from, Key key, string expected)
    {
        var f = Make();
        f.Focus(from);
        f.Key(key);
        Assert.Equal(expected, f.Focused);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void Disabled_hidden_and_covered_buttons_never_take_the_focus()
    {
        var f = Make(new[] { ("A", -450f, 0f), ("B", -150f, 0f), ("Cc", 150f, 0f), ("D", 450f, 0f) });
        f["B"].Interactable = false;
        f["Cc"].SceneObject.SwitchOn(false);
        f.Ui.Frame();
        Assert.Equal("A", f.Focused);   // first in reading order
        f.Key(Key.Right);
        Assert.Equal("D", f.Focused);

        // A dialog over the screen takes the focus; what it covers is out of reach.
        f.Dialog!.SwitchOn(true);
        f.Ui.Frame();
        Assert.Equal("X", f.Focused);
        f.Key(Key.Right);
        Assert.Equal("Y", f.Focused);
        f.Key(Key.Up);
        f.Key(Key.Right);
        Assert.Equal("Y", f.Focused);

        // Closed again, the focus returns to where it was; a disabled focus moves on to the first button.
        f.Dialog.SwitchOn(false);
        f.Ui.Frame();
        Assert.Equal("D", f.Focused);
        f["D"].Interactable = false;
        f.Ui.Frame();
        Assert.Equal("A", f.Focused);
        f["D"].Interactable = true;

        // A marked button is where the focus lands first.
        f["Y"].FocusFirst = true;
        f.Dialog.SwitchOn(true);
        f.Ui.Frame();
        Assert.Equal("Y", f.Focused);
    }

    [Fact]
    public void A_held_arrow_moves_on_after_a_while_and_then_steadily_even_while_paused()
    {
        var f = Make(new[] { ("A", -600f, 0f), ("B", -300f, 0f), ("Cc", 0f, 0f), ("D", 300f, 0f), ("E", 600f, 0f) });
        f.Ui.Session.Time.TimeScale = 0f;
        f.Input.SetKey(Key.Right, true);
        f.Ui.Frame();
        Assert.Equal("B", f.Focused);
        f.Ui.Frame(20);   // a third of a second: not yet
        Assert.Equal("B", f.Focused);
        f.Ui.Frame(6);
        Assert.Equal("Cc", f.Focused);
        f.Ui.Frame(8);    // then every 0.12 s
        Assert.Equal("D", f.Focused);
        f.Input.SetKey(Key.Right, false);
        f.Ui.Frame(30);
        Assert.Equal("D", f.Focused);
    }

    [Fact]
    public void The_first_focus_follows_buttons_as_they_appear_until_the_player_moves_or_presses_it()
    {
        var f = Make(new[] { ("Back", -450f, 250f), ("A", -150f, 0f), ("B", 150f, 0f) }, setup: f => f["Back"].ActsAsBack = true);
        f["A"].SceneObject.SwitchOn(false);
        f["B"].SceneObject.SwitchOn(false);
        f.Ui.Frame();
        Assert.Equal("Back", f.Focused);
        f["B"].SceneObject.SwitchOn(true);
        f.Ui.Frame();
        Assert.Equal("B", f.Focused);   // back buttons come last in reading order
        f["A"].SceneObject.SwitchOn(true);
        f.Ui.Frame();
        Assert.Equal("A", f.Focused);

        f.Key(Key.Right);
        f["A"].SceneObject.SwitchOn(false);
        f.Ui.Frame();
        f["A"].SceneObject.SwitchOn(true);
        f.Ui.Frame();
        Assert.Equal("B", f.Focused);

        // A press pins the focus as a move does: the button that comes after it does not take it away.
        var g = Make(new[] { ("A", -150f, 0f), ("B", 150f, 0f) });
        g["A"].SceneObject.SwitchOn(false);
        g.Ui.Frame();
        g.Key(Key.Enter);
        g["A"].SceneObject.SwitchOn(true);
        g.Ui.Frame();
        Assert.Equal(("B", "click B"), (g.Focused, g.Log[^1]));
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("South")]
    public void Confirm_presses_the_focused_button_as_a_mouse_click_does(string source)
    {
        var f = Make();
        f.Ui.Tap(new Vector2(640 + 300, 360));
        var byMouse = f.Log.ToArray();
        f.Log.Clear();

        void Set(bool down)
        {
            if (source == "South") f.Input.SetPadButton(PadButton.South, down);
            else f.Input.SetKey(source == "Enter" ? Key.Enter : Key.Space, down);
            f.Ui.Frame();
        }
        f.Focus("E");
        Set(true);
        Assert.Equal(new[] { "press E" }, f.Log);
        Assert.Equal(ButtonState.Pressed, f["E"].State);
        Set(false);
        Assert.Equal(byMouse, f.Log);
        Assert.Equal(new[] { "press E", "release E", "click E" }, f.Log);

        // A button that goes away mid-press is released and not clicked.
        f.Log.Clear();
        Set(true);
        f["E"].SceneObject.SwitchOn(false);
        f.Ui.Frame();
        Set(false);
        Assert.Equal(new[] { "press E", "release E" }, f.Log);
        Assert.DoesNotContain("Enter", f.Probe.Seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // a headless run that draws nothing
    public void Escape_and_the_pads_back_press_the_topmost_back_button_and_are_taken(bool drawn)
    {
        var f = Make(drawn: drawn, setup: f =>
        {
            f["W"].ActsAsBack = true;
            f["X"].ActsAsBack = true;
        });

        f.Dialog!.SwitchOn(true);
        f.Key(Key.Escape);
        Assert.Equal(new[] { "press X", "release X", "click X" }, f.Log);
        f.Dialog.SwitchOn(false);
        f.Pad(PadButton.East);
        Assert.Equal("click W", f.Log[^1]);
        Assert.Empty(f.Probe.Seen);

        // With no back button in reach the key is left to the game.
        f["W"].ActsAsBack = false;
        f.Log.Clear();
        f.Key(Key.Escape);
        Assert.Empty(f.Log);
        Assert.Equal(new[] { "Escape" }, f.Probe.Seen);
    }

    [Fact]
    public void A_canvas_that_takes_no_focus_leaves_arrows_and_enter_to_the_game()
    {
        var f = Make();
        f.Ui.Canvas.TakesFocus = false;
        f.Key(Key.Right);
        f.Key(Key.Enter);
        Assert.Null(f.Focused);
        Assert.Empty(f.Log);
        Assert.Equal(new[] { "Right", "Enter" }, f.Probe.Seen);
    }

    [Fact]
    public void The_pads_stick_and_dpad_move_once_per_push()
    {
        var f = Make();
        f.Focus("W");
        f.Input.GamepadConnected = true;
        f.Input.SetGamepadStick(new(0.3f, 0));   // not past half way
        f.Ui.Frame();
        Assert.Equal("W", f.Focused);
        f.Input.SetGamepadStick(new(0.8f, 0.1f));
        f.Ui.Frame(5);
        Assert.Equal("C", f.Focused);
        f.Input.SetGamepadStick(Vector2.Zero);
        f.Ui.Frame();
        f.Input.SetGamepadStick(new(0.9f, 0));
        f.Ui.Frame();
        Assert.Equal("E", f.Focused);
        f.Input.SetGamepadStick(Vector2.Zero);
        f.Pad(PadButton.DpadLeft);
        Assert.Equal("C", f.Focused);
        f.Input.SetGamepadStick(new(0, 0.9f));   // up on the stick is up on the screen
        f.Ui.Frame();
        Assert.Equal("N", f.Focused);
    }

    [Fact]
    public void A_pad_button_does_not_press_a_button_a_dialog_covers()
    {
        var f = Make(setup: f => f["E"].GamepadButton = PadButton.West);
        f.Dialog!.SwitchOn(true);
        f.Pad(PadButton.West);
        Assert.Empty(f.Log);
        f.Dialog.SwitchOn(false);
        f.Pad(PadButton.West);
        Assert.Equal(new[] { "press E", "release E", "click E" }, f.Log);
    }

    [Fact]
    public void A_new_hover_moves_the_focus_and_a_resting_mouse_does_not_pull_it_back()
    {
        var f = Make();
        // A hover while the keys are in use leaves the focus alone.
        f.Ui.Hover(new Vector2(640 - 300, 360));
        Assert.Equal("N", f.Focused);

        f.Input.LastDevice = InputDevice.Pointer;
        f.Ui.Hover(new Vector2(640 + 300, 360));
        Assert.Equal("E", f.Focused);
        f.Key(Key.Left);
        f.Ui.Frame(3);
        Assert.Equal("C", f.Focused);
    }
}

// The controls screen played headless with keys as a person presses them:
// opened from the pause dialog, a key cell waits for a key, a clash is
// refused by name, Escape ends the wait and then closes the screen back onto
// the paused match, and the new key passes.
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;
using HoopNations.Game.Controls;
using HoopNations.Game.Match;
using HoopNations.Game.Options;
using HoopNations.Game.Progression;
using static HoopNations.Game.Match.InGameState;

namespace HoopNations.Game.Tests.Controls;

public class ControlsMenuTests
{
    static void Tap(GameTestSession t, Key key)
    {
        t.Session.Input.SetKey(key, true);
        t.Frames(1);
        t.Session.Input.SetKey(key, false);
        t.Frames(1);
    }

    [Fact]
    public void Pause_controls_remap_pass_refuse_a_clash_and_back_to_the_paused_match()
    {
        var t = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 1), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4));
        t.Frames(2);
        var g = t.Find<GameController>();
        var menu = t.Scene.Find(MatchDialogNames.Controls, includeInactive: true)!.Get<ControlsMenu>()!;
        Text Status() => menu.Status!;

        Tap(t, Key.Escape);
        Assert.True(g.IsShown(MatchDialogNames.LevelPause));
        Tap(t, Key.Down);
        Assert.Equal("ControlsButton", t.Session.UI.Focus.Focused?.SceneObject.Name);
        Tap(t, Key.Enter);
        Assert.True(g.IsShown(MatchDialogNames.Controls));
        for (int i = 0; i < 4; i++) Tap(t, Key.Down);
        Assert.Equal("PassKeyButton", t.Session.UI.Focus.Focused?.SceneObject.Name);
        Tap(t, Key.Enter);
        Assert.True(menu.IsWaiting);
        Assert.Equal(ControlsMenu.Waiting, menu.KeyTexts[(int)ControlAction.Pass]!.Content);

        // X is shoot's: refused by name, still waiting; an arrow is the moves' and does not move the focus.
        Tap(t, Key.X);
        Assert.Equal("X is already Shoot: press another key, or Esc.", Status().Content);
        Tap(t, Key.Down);
        Assert.Contains("Move (arrows)", Status().Content);
        Assert.Equal("PassKeyButton", t.Session.UI.Focus.Focused?.SceneObject.Name);
        Assert.True(menu.IsWaiting);
        Tap(t, Key.P);
        Assert.False(menu.IsWaiting);
        Assert.Equal("Pass is now P.", Status().Content);
        Assert.Equal((int)Key.P, t.Session.Settings.Read(OptionKeys.KeyPass));
        Assert.Equal("P", menu.KeyTexts[(int)ControlAction.Pass]!.Content);

        // Escape while waiting ends the wait only; then it closes the screen onto the pause, still paused.
        Tap(t, Key.Enter);
        Tap(t, Key.Escape);
        Assert.False(menu.IsWaiting);
        Assert.True(g.IsShown(MatchDialogNames.Controls));
        Assert.Equal((int)Key.P, t.Session.Settings.Read(OptionKeys.KeyPass));
        Tap(t, Key.Escape);
        Assert.False(g.IsShown(MatchDialogNames.Controls));
        Assert.True(g.IsShown(MatchDialogNames.LevelPause));
        Assert.Equal(0f, t.Session.Time.TimeScale);
        Tap(t, Key.Escape);
        Assert.False(g.IsShown(MatchDialogNames.LevelPause));

        // The throw-in waits for the pass: Z no longer passes, P does.
        var r = t.Find<InGameState>();
        var prompt = t.Scene.Find("ThrowInPrompt", includeInactive: true)!;
        for (int i = 0; i < 6000 && !prompt.IsSwitchedOn; i++) t.Frames(1);
        Assert.True(prompt.IsSwitchedOn, "the human team never threw in");
        Assert.Equal("Press P: PASS to throw in", prompt.FindBelow<Text>()!.Content);
        Assert.Equal(GameState.THROW_IN_CHASING, r.state);
        Tap(t, Key.Z);
        t.Frames(10);
        Assert.Equal(GameState.THROW_IN_CHASING, r.state);
        Tap(t, Key.P);
        t.Frames(10);
        Assert.NotEqual(GameState.THROW_IN_CHASING, r.state);
    }

    [Fact]
    public void A_pad_cell_takes_a_free_face_button_refuses_the_other_actions_and_start_cancels()
    {
        var t = new GameTestSession("MainMenu");
        t.Frames(2);
        var input = t.Session.Input;
        input.GamepadConnected = true;
        input.PadName = "PS4 Controller";
        var menu = t.Scene.Find(MatchDialogNames.Controls, includeInactive: true)!.Get<ControlsMenu>()!;
        menu.Open();
        t.Frames(1);
        Assert.StartsWith("Choose a key with the arrows", menu.Status!.Content);
        input.LastDevice = InputDevice.Pad;
        t.Frames(1);
        Assert.Equal("Choose Pass or Shoot in the pad column and press Cross to change its button.", menu.Status!.Content);
        Assert.Equal("Pad (PlayStation)", menu.PadHeader!.Content);
        void Press(PadButton b) { input.SetPadButton(b, true); t.Frames(1); input.SetPadButton(b, false); t.Frames(1); }

        menu.OnPad((int)ControlAction.Pass);
        Press(PadButton.West);
        Assert.Equal("Square is already Shoot: press another button, or Esc.", menu.Status!.Content);
        // The right button is the menus' back, but while waiting it is a choice: the screen stays open.
        Press(PadButton.East);
        Assert.True(menu.SceneObject.IsSwitchedOn);
        Assert.Equal("Pass is now Circle on the pad.", menu.Status!.Content);
        Assert.Equal("Circle (or L1)", menu.PassPadText!.Content);
        Assert.Equal(PadButton.East, t.Session.State<BoundControls>().Refresh(t.Session).Pad(ControlAction.Pass));

        menu.OnPad((int)ControlAction.Shoot);
        Press(PadButton.Start);
        Assert.False(menu.IsWaiting);
        Assert.Equal("Square (or R1)", menu.ShootPadText!.Content);
    }

    [Fact]
    public void Reset_to_defaults_gives_every_action_its_default_back()
    {
        var t = new GameTestSession("MainMenu", 1, (OptionKeys.KeyPass, (int)Key.P), (OptionKeys.PadShoot, 1));
        t.Frames(2);
        var menu = t.Scene.Find(MatchDialogNames.Controls, includeInactive: true)!.Get<ControlsMenu>()!;
        menu.Open();
        t.Frames(1);
        Assert.Equal("P", menu.KeyTexts[(int)ControlAction.Pass]!.Content);
        Assert.StartsWith("B ", menu.ShootPadText!.Content);
        menu.OnReset();
        t.Frames(1);
        Assert.Equal("Z", menu.KeyTexts[(int)ControlAction.Pass]!.Content);
        Assert.Equal("X (or RB)", menu.ShootPadText!.Content);
        Assert.Equal((int)Key.Z, t.Session.Settings.Read(OptionKeys.KeyPass));
    }
}

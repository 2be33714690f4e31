// The controls screen's operations: it shows every action with its key and
// its pad button (as the player's layout prints the key and his pad's family
// labels the button), marks the column of the device used last, and changes
// a binding: pressing a key cell waits for the next key (a face button for
// the pad's pass and shoot cells). A key another action has is refused with
// a line naming that action, and the wait goes on; Escape (or the pad's
// Start) ends the wait. The wait takes its key before the interface events,
// so the focus never moves or presses with it. "Reset to defaults" writes
// every default back.
using System.Collections.Immutable;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Input;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Controls;

namespace HoopNations.Game.Options;

public sealed class ControlsMenu : Component, IPerFrame
{
    public const string Waiting = "press a key", WaitingPad = "press a button";

    static readonly ImmutableArray<Key> AllKeys = [.. Enum.GetValues<Key>()];
    static readonly Rgba Lit = new(255, 200, 40), Plain = new(160, 170, 196);

    public SoundClip? ClickSound;
    /// <summary>The line under the table: what to do, or why a key was refused.</summary>
    public Text? Status;
    public Text? KeyboardHeader, PadHeader;
    /// <summary>The key cell of each action, by action.</summary>
    public Text?[] KeyTexts = new Text?[KeyBindings.Actions.Length];
    public Text? PassPadText, ShootPadText, PausePadText, BackPadText, ConfirmPadText, ReplayPadText;

    ControlAction? waitingKey, waitingPad;
    int shownVersion = -1;
    InputDevice? shownDevice;
    // The line under the table shows what to do (for the device in use) until something is said there.
    bool guiding;

    public override int ExecutionOrder => FrameOrder.KeyCapture;

    public bool IsWaiting => waitingKey is not null || waitingPad is not null;

    /// <summary>Shows the screen (its object is this component's).</summary>
    public void Open()
    {
        Click();
        EndWait();
        guiding = true;
        SceneObject.SwitchOn(true);
    }

    public void OnBack()
    {
        Click();
        EndWait();
        SceneObject.SwitchOn(false);
    }

    /// <summary>Waits for the next key, for the action's key.</summary>
    public void OnKey(int action)
    {
        Click();
        EndWait();
        waitingKey = (ControlAction)action;
        Say($"Press the new key for {KeyBindings.Name((ControlAction)action)}. Esc cancels.");
    }

    /// <summary>Waits for the next face button, for pass or shoot.</summary>
    public void OnPad(int action)
    {
        Click();
        EndWait();
        waitingPad = (ControlAction)action;
        Say($"Press the pad's face button for {KeyBindings.Name((ControlAction)action)}. Esc cancels.");
    }

    public void OnReset()
    {
        Click();
        EndWait();
        var bound = Session.State<BoundControls>().Refresh(Session);
        KeyBindings.Reset(Session.Settings, bound.Layout);
        Say("Every control is back to its default.");
    }

    public void OnFrame()
    {
        var input = Session.Input;
        var bound = Session.State<BoundControls>().Refresh(Session);
        if (waitingKey is { } action) CaptureKey(input, bound, action);
        else if (waitingPad is { } padAction) CapturePad(input, bound, padAction);
        bound = Session.State<BoundControls>().Refresh(Session);
        if (bound.Version == shownVersion && input.LastDevice == shownDevice) return;
        shownVersion = bound.Version;
        shownDevice = input.LastDevice;
        Show(bound, input.LastDevice);
    }

    void CaptureKey(InputState input, BoundControls bound, ControlAction action)
    {
        foreach (var key in AllKeys)
        {
            if (!input.WasPressed(key)) continue;
            input.TakePress(key);
            if (key == Key.Escape) { EndWait(); Say("Kept " + bound.KeyName(action) + " for " + KeyBindings.Name(action) + "."); return; }
            string name = KeyNames.Name(bound.Layout, key);
            if (KeyBindings.TryBind(Session.Settings, action, key, bound.Layout) is { } holder)
            {
                Say($"{name} is already {holder}: press another key, or Esc.");
                return;
            }
            EndWait();
            Say($"{KeyBindings.Name(action)} is now {name}.");
            return;
        }
    }

    void CapturePad(InputState input, BoundControls bound, ControlAction action)
    {
        if (input.WasPressed(Key.Escape) || input.WasPadPressed(PadActions.Pause))
        {
            input.TakePress(Key.Escape);
            input.TakePadPress(PadActions.Pause);
            EndWait();
            Say("Kept " + bound.PadName(bound.Pad(action)) + " for " + KeyBindings.Name(action) + ".");
            return;
        }
        foreach (var button in KeyBindings.FaceButtons)
        {
            if (!input.WasPadPressed(button)) continue;
            input.TakePadPress(button);
            string name = bound.PadName(button);
            if (KeyBindings.TryBindPad(Session.Settings, action, button) is { } holder)
            {
                Say($"{name} is already {holder}: press another button, or Esc.");
                return;
            }
            EndWait();
            Say($"{KeyBindings.Name(action)} is now {name} on the pad.");
            return;
        }
    }

    void EndWait()
    {
        waitingKey = waitingPad = null;
        shownVersion = -1;
    }

    // The line and the cells change at once, in the frame of the press that asked.
    void Say(string line)
    {
        if (Status is not null) Status.Content = line;
        guiding = false;
        Show(Session.State<BoundControls>().Refresh(Session), Session.Input.LastDevice);
    }

    void Show(BoundControls bound, InputDevice device)
    {
        foreach (var action in KeyBindings.Actions)
            if (KeyTexts[(int)action] is { } t) t.Content = action == waitingKey ? Waiting : bound.KeyName(action);
        Set(PassPadText, waitingPad == ControlAction.Pass ? WaitingPad : PadCell(bound, ControlAction.Pass, PadActions.PassShoulder));
        Set(ShootPadText, waitingPad == ControlAction.Shoot ? WaitingPad : PadCell(bound, ControlAction.Shoot, PadActions.ShootShoulder));
        Set(PausePadText, bound.PadName(PadActions.Pause));
        Set(BackPadText, bound.PadName(PadActions.Back));
        Set(ConfirmPadText, bound.PadName(PadActions.Confirm));
        Set(ReplayPadText, bound.PadName(PadActions.Replay));
        Set(PadHeader, bound.Family == PadFamily.Generic ? "Pad" : $"Pad ({bound.Family})");
        // The column of the device in use is lit; the mouse changes keys, so it lights the keyboard's.
        if (KeyboardHeader is not null) KeyboardHeader.Color = device != InputDevice.Pad ? Lit : Plain;
        if (PadHeader is not null) PadHeader.Color = device == InputDevice.Pad ? Lit : Plain;
        if (guiding && Status is not null) Status.Content = Guide(device, bound);
    }

    static string PadCell(BoundControls bound, ControlAction action, PadButton shoulder) =>
        $"{bound.PadName(bound.Pad(action))} (or {bound.PadName(shoulder)})";

    static string Guide(InputDevice device, BoundControls bound) => device switch
    {
        InputDevice.Pad => $"Choose Pass or Shoot in the pad column and press {bound.PadName(PadActions.Confirm)} to change its button.",
        InputDevice.Pointer => "Click a key to change it.",
        _ => "Choose a key with the arrows and press Enter to change it.",
    };

    static void Set(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    void Click() => Session.Audio.Play(ClickSound);
}

// While the human team waits to throw in, says what to press (the pass
// button of the device used last) and marks the team-mate the pass would go
// to. The throw still happens only when the person passes.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Match;

public sealed class ThrowInPrompt : Component, IAfterFrame
{
    public const string KeyboardPrompt = "Press Z: PASS to throw in";
    public const string PadPrompt = "Press A: PASS to throw in";
    public const string PointerPrompt = "Tap PASS to throw in";

    public InGameState? inGame;
    /// <summary>The prompt's panel, shown and hidden.</summary>
    public SceneObject? panel;
    public Text? text;
    /// <summary>The ring under the receiver.</summary>
    public Transform? receiverMarker;

    public static string PromptFor(InputDevice device) => device switch
    {
        InputDevice.Pad => PadPrompt,
        InputDevice.Pointer => PointerPrompt,
        _ => KeyboardPrompt,
    };

    public void OnAfterFrame()
    {
        bool waiting = inGame is not null && ThrowIns.HumanWaiting(inGame);
        panel?.SwitchOn(waiting);
        if (waiting && text is not null) text.Content = PromptFor(Session.Input.LastDevice);

        var receiver = waiting ? inGame!.candidateToGetPass : null;
        if (receiverMarker is null) return;
        receiverMarker.SceneObject.SwitchOn(receiver is not null);
        if (receiver is not null) receiverMarker.Position = receiver.Transform.Position + new Vector3(0f, 0.12f, 0f);
    }
}

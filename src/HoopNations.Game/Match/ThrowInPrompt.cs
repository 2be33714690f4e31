// While the human team (in a match for two, either team) waits to throw in, shows the prompt (its text names
// the pass button of the device used last, ControlHints.ThrowIn) and marks
// the team-mate the pass would go to. The throw still happens only when the
// person passes.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class ThrowInPrompt : Component, IAfterFrame
{
    public InGameState? InGame;
    /// <summary>The prompt's panel, shown and hidden.</summary>
    public SceneObject? Panel;
    /// <summary>The ring under the receiver.</summary>
    public Transform? ReceiverMarker;

    public void OnAfterFrame()
    {
        bool waiting = InGame is not null && ThrowIns.PersonWaiting(InGame);
        if (Panel is not null && Panel.IsSwitchedOn != waiting) Panel.SwitchOn(waiting);

        var receiver = waiting ? InGame!.candidateToGetPass : null;
        if (ReceiverMarker is null) return;
        ReceiverMarker.SceneObject.SwitchOn(receiver is not null);
        if (receiver is not null) ReceiverMarker.Position = receiver.Transform.Position + new Vector3(0f, 0.12f, 0f);
    }
}

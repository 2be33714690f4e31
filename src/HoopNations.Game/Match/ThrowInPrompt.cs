// While the human team waits to throw in, shows the prompt (its text names
// the pass button of the device used last, ControlHints.ThrowIn) and marks
// the team-mate the pass would go to. The throw still happens only when the
// person passes.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class ThrowInPrompt : Component, IAfterFrame
{
    public InGameState? inGame;
    /// <summary>The prompt's panel, shown and hidden.</summary>
    public SceneObject? panel;
    /// <summary>The ring under the receiver.</summary>
    public Transform? receiverMarker;

    public void OnAfterFrame()
    {
        bool waiting = inGame is not null && ThrowIns.HumanWaiting(inGame);
        if (panel is not null && panel.IsSwitchedOn != waiting) panel.SwitchOn(waiting);

        var receiver = waiting ? inGame!.candidateToGetPass : null;
        if (receiverMarker is null) return;
        receiverMarker.SceneObject.SwitchOn(receiver is not null);
        if (receiver is not null) receiverMarker.Position = receiver.Transform.Position + new Vector3(0f, 0.12f, 0f);
    }
}

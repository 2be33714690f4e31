// Brings three menu buttons to life one after another, 0.7 s apart: first the
// rate-us button starts its animation, then it and button 0 become usable and
// rate-us plays "RateUs", then button 2 becomes usable and plays "MoreApps".
// The scene starts ForDelay and leaves the three buttons non-interactable.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Engine.Timing;

namespace HoopNations.Game.Frontend;

public sealed class FormainMenu : Component
{
    public const float Step = 0.7f;
    public const string RateUsClip = "RateUs", MoreAppsClip = "MoreApps";

    public Button[] buttons = Array.Empty<Button>();

    protected override void OnStart() => ForDelay();

    public void ForDelay()
    {
        if (buttons.Length < 3) return;
        SetAnimation(buttons[1], on: true);
        CallLater(nameof(Delay2), Step);
    }

    public void Delay2()
    {
        buttons[1].Interactable = true;
        SetAnimation(buttons[1], on: true)?.Play(RateUsClip);
        buttons[0].Interactable = true;
        // The keyboard and pad start where the mouse would: on the first button to come to life.
        Session.UI.Focus.MoveTo(buttons[0]);
        CallLater(nameof(Delay3), Step);
    }

    public void Delay3()
    {
        buttons[2].Interactable = true;
        SetAnimation(buttons[2], on: true)?.Play(MoreAppsClip);
    }

    static AnimationPlayer? SetAnimation(Button b, bool on)
    {
        var player = b.SceneObject.Get<AnimationPlayer>();
        if (player is not null) player.Enabled = on;
        return player;
    }

    protected override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(Delay2), nameof(Delay3));
}

// Loads the next scene in the background behind a loading picture and a bar,
// and lets it take over only when the bar is full. The target is a position
// in the scene list chosen by the stored mode: training 0, level mode and
// tournament 2, anything else nothing. The bar stands still while the scene
// builds, then fills by 0.0025 a frame; the argument of LoadingScene is not
// read.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;
using HoopNations.Engine.UI;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Frontend;

public sealed class LoadingScreen : Component
{
    public const int TrainingPosition = 0, ModePosition = 2;
    public const float FillPerFrame = 0.0025f;

    public Slider? slider;
    public SceneObject? loading;

    // The button's argument is bound but never read: the stored mode decides.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The button passes an argument the loader does not read.")]
    public void LoadingScene(int index)
    {
        int type = Session.Settings.Read(StoredKeys.Type);
        int target;
        if (type == StoredKeys.Training) target = TrainingPosition;
        else if (type == StoredKeys.LevelMode || type == StoredKeys.Tournament) target = ModePosition;
        else return;
        StartSequence(Method(target));
    }

    public IEnumerator<Wait> Method(int target)
    {
        yield return Wait.NextFrame;
        loading?.SwitchOn(true);
        var operation = Session.Scenes.LoadInBackground(target);
        if (operation is null) yield break;
        operation.HoldActivation = true;
        while (true)
        {
            if (operation.Activated) yield break;
            float progress = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            if (progress == 1f)
            {
                Session.Log.Info("Inner");
                if (slider is not null)
                {
                    slider.Value += FillPerFrame;
                    if (slider.Value == 1f)
                    {
                        Session.Log.Info("INNNER...");
                        operation.HoldActivation = false;
                    }
                }
            }
            yield return Wait.NextFrame;
        }
    }
}

// The first component of every court scene: before anything else reads the
// store, it applies the scene's rules (StoredKeyRules), writes back what the
// scene will play with, and logs each repair with its reason. A tournament
// scene entered with the tournament over shows that tournament's final result
// and points table, whose buttons lead home, instead of fielding a match
// without an opponent.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;
using HoopNations.Game.Match;

namespace HoopNations.Game.Progression;

public sealed class StoredKeysCheck : Component
{
    /// <summary>What the check decided for this scene.</summary>
    public StoredKeyRules.Outcome Outcome;

    /// <summary>Adds the check to a scene; call before anything else is built so it is created first.</summary>
    public static void AddTo(Scene scene) => scene.CreateObject("StoredKeysCheck").Add<StoredKeysCheck>();

    protected override void OnCreated()
    {
        var store = Session.Settings;
        string scene = SceneObject.Scene.Name;
        var repairs = new List<StoredKeyRules.Repair>();
        Outcome = StoredKeyRules.Check(scene, store.Read, repairs);
        foreach (var r in repairs)
        {
            Session.Log.Warning($"{scene}: stored \"{r.Key}\" = {r.Stored} cannot be played ({r.Why}); using {r.Used}");
            store.Write(r.Key, r.Used);
        }
        if (Outcome == StoredKeyRules.Outcome.ShowFinalResult)
        {
            Session.Log.Warning($"{scene}: the tournament is over ({store.Read(StoredKeys.CheckWin)} won, {store.Read(StoredKeys.CheckLose)} lost); showing its final result");
            // Once every component has started: the dialogs need the controller's team numbers.
            CallLater(nameof(ShowFinalResult), 0f);
        }
    }

    public void ShowFinalResult()
    {
        var scene = SceneObject.Scene;
        var controller = scene.FindFirst<GameController>();
        if (controller is null) return;
        // The result operation whose table lists this final standing.
        if (Session.Settings.Read(StoredKeys.CheckWin) > 0) controller.OnLevelComplete2();
        else controller.OnLevelFail2();
        scene.FindFirst<InGameState>()?.PointTableforWin();
        // Coming back to a finished tournament: its table first, over the end dialog and its
        // way home; the invitation to rate belongs to the moment it ended, not to this visit.
        controller.Dialogs?.FindChild(MatchDialogNames.RateUs)?.SwitchOn(false);
        controller.Dialogs?.FindChild(MatchDialogNames.PointTable)?.SwitchOn(true);
    }

    protected override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(ShowFinalResult));
}

// On the level-complete dialog: the first time the dialog shows, a won level
// 2, 4 or 7 opens the rate-us invitation, and winning the highest unlocked
// level unlocks the next one (level 10 unlocks nothing).
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Progression;

public sealed class LevelCompleteScript : Component
{
    public SceneObject? RateUsDialig;

    protected override void OnStart()
    {
        var store = Session.Settings;
        int n = store.Read(StoredKeys.LevelNo), u = store.Read(StoredKeys.UnlockLevels);
        if (n == 2 || n == 4 || n == 7) RateUsDialig?.SwitchOn(true);
        // Only a level of the ten can unlock the one after it.
        if (n != LevelUnlocks.Levels && n == u && n >= 1 && n < LevelUnlocks.Levels)
            LevelUnlocks.Store(store, n + 1, Session.Log, nameof(LevelCompleteScript));
    }
}

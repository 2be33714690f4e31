// Keeps the rewarded-video button of the level selection only while a level
// is still locked: from the frame the last one opens (by a win earlier or by
// the video just watched) there is nothing left to win by watching.
using HoopNations.Engine.Scenes;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Scenes.LevelScreen;

public sealed class WatchWhileLocked : Component, IAfterFrame
{
    public SceneObject? Watch;

    protected override void OnStart() => OnAfterFrame();

    public void OnAfterFrame()
    {
        if (Watch is not null && Session.Settings.Read(StoredKeys.UnlockLevels) >= LevelUnlocks.Levels && Watch.IsSwitchedOn) Watch.SwitchOn(false);
    }
}

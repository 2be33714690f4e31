// Every scene builds with every call by name resolved: a renamed target, or
// one that gained a parameter, fails here rather than when its call comes.
using HoopNations.Engine.Diagnostics;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Scenes;

public class CallsByNameTests
{
    // The match courts build differently by mode; the menus do not read these.
    static readonly (string Key, int Value)[][] Modes =
    [
        [],
        [(StoredKeys.Type, StoredKeys.LevelMode), (StoredKeys.LevelNo, 1), (StoredKeys.UnlockLevels, 1), (StoredKeys.Round, 1)],
        [(StoredKeys.Type, StoredKeys.LevelMode), (StoredKeys.LevelNo, 10), (StoredKeys.UnlockLevels, 10), (StoredKeys.Round, 2)],
        [(StoredKeys.Type, StoredKeys.Tournament), (StoredKeys.Touround, 1), (StoredKeys.MatchStatus, 2)],
    ];

    public static TheoryData<string> Scenes => new(GameScenes.Create().Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_builds_with_every_call_by_name_resolved(string scene)
    {
        foreach (var mode in Modes)
        {
            var t = new GameTestSession(scene, 1, mode);
            t.Frames(1);
            var failed = t.Session.Log.Lines.Where(l => l.Level == LogLevel.Error && l.Message.Contains("failed to build")).Select(l => l.Message);
            Assert.Empty(failed);
            Assert.Equal(scene, t.Scene.Name);
        }
    }
}

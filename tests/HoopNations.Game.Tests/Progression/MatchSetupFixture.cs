// A match scene built by the real builder from stored settings, one frame
// in: the set-up has run and every component has started. The scene goes by a
// name of its own, so the scene-start check (StoredKeysCheck), which repairs
// values a real match scene cannot play, leaves the stored values as they are:
// these tests are of the set-up alone, out-of-range values included.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Tests.Progression;

sealed class MatchSetupFixture
{
    public MatchSetupFixture(string scene, params (string Key, int Value)[] settings)
    {
        Game = new GameTestSession(scene + " (set-up alone)", MatchSceneBuilder.Build, 1, settings);
        Game.Session.Audio.Output = Sound;
        Game.Frames(1);
    }

    public GameTestSession Game { get; }
    public RecordingAudioOutput Sound { get; } = new();
    public Scene Scene => Game.Scene;
    public G_Controller Setup => Game.Find<G_Controller>();
    public InGameState Referee => Game.Find<InGameState>();

    public SceneObject Team(string tag) => Scene.FirstTagged(tag) ?? throw new InvalidOperationException($"no team object tagged {tag}");

    /// <summary>The children of a team object that are switched on, checking they carry the side's tag and the others carry none.</summary>
    public int Fielded(string teamTag, string sideTag)
    {
        var team = Team(teamTag);
        int on = 0;
        for (int i = 0; i < team.ChildCount; i++)
        {
            var child = team.Child(i);
            if (child.IsSwitchedOn)
            {
                Assert.Equal(i, on);  // children 0 .. n-1, in order
                Assert.Equal(sideTag, child.Tag);
                on++;
            }
            else Assert.Equal("", child.Tag);
        }
        return on;
    }
}

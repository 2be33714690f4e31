// A headless game session around one scene built by the test.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests;

sealed class TestSession
{
    /// <summary>
    /// Adds the built scene as "Test" to the given list, or to a new one, so a test can pass
    /// further scenes to load later. The fixed seed gives each run the same random numbers, and the
    /// in-memory store and log leave no files behind.
    /// </summary>
    public TestSession(Action<Scene> build, float frameSeconds = 1f / 60f, SceneList? more = null)
    {
        var list = more ?? new SceneList();
        list.Add("Test", s => build(s));
        Session = new GameSession(list, SettingsStore.InMemory(), EngineLog.InMemory(), seed: 7);
        Host = new HeadlessHost(Session, frameSeconds);
        Session.Scenes.Load("Test");
    }

    public GameSession Session { get; }
    public HeadlessHost Host { get; }
    /// <summary>
    /// Looked up on each use, so it follows a change of scene.
    /// </summary>
    public Scene Scene => Session.Scenes.Current;

    public void Frames(int n) => Host.RunFrames(n);
}

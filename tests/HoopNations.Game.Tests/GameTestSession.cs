// A headless game on the real scene list, with a fixed frame time.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;

namespace HoopNations.Game.Tests;

sealed class GameTestSession
{
    public GameTestSession(string scene, int seed = 1, params (string Key, int Value)[] settings)
        : this(GameScenes.Create(), scene, seed, settings) { }

    /// <summary>A game whose scene list also holds a fixture scene of the test's own.</summary>
    public GameTestSession(string name, SceneBuilder build, int seed = 1, params (string Key, int Value)[] settings)
        : this(GameScenes.Create().Add(name, build), name, seed, settings) { }

    GameTestSession(SceneList list, string scene, int seed, (string Key, int Value)[] settings)
    {
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in settings) store.Write(k, v);
        Session = new GameSession(list, store, EngineLog.InMemory(), seed);
        Host = new HeadlessHost(Session);
        Session.Scenes.Load(scene);
    }

    public GameSession Session { get; }
    public HeadlessHost Host { get; private set; }

    /// <summary>Runs the following frames with another fixed frame time (a slow machine's, say).</summary>
    public void UseFrameSeconds(float seconds) => Host = new HeadlessHost(Session, seconds);
    public Engine.Scenes.Scene Scene => Session.Scenes.Current;
    public T Find<T>() where T : class => Scene.FindFirst<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in {Scene.Name}");
    public void Frames(int n) => Host.RunFrames(n);
    public void Seconds(float s) => Host.RunFrames((int)MathF.Round(s / Host.FrameSeconds));
}

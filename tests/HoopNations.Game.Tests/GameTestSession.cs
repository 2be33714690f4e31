// A headless game on the real scene list, with a fixed frame time.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;

namespace HoopNations.Game.Tests;

sealed class GameTestSession
{
    public GameTestSession(string scene, int seed = 1, params (string Key, int Value)[] settings)
    {
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in settings) store.SetInt(k, v);
        Session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed);
        Host = new HeadlessHost(Session);
        Session.Scenes.Load(scene);
    }

    public GameSession Session { get; }
    public HeadlessHost Host { get; }
    public Engine.Scenes.Scene Scene => Session.Scenes.Current;
    public T Find<T>() where T : class => Scene.FindFirst<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in {Scene.Name}");
    public void Frames(int n) => Host.RunFrames(n);
    public void Seconds(float s) => Host.RunFrames((int)MathF.Round(s * 60f));
}

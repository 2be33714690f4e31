// A headless game of small scenes built by the test, with the recording
// advertising service (or the real local one) in place before the first frame.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Engine.Storage;

namespace HoopNations.Game.Tests.Ads;

sealed class AdsFixture
{
    public AdsFixture(params (string Name, Action<Scene> Build)[] scenes)
    {
        var list = new SceneList();
        foreach (var (name, build) in scenes) list.Add(name, s => build(s));
        Session = new GameSession(list, SettingsStore.InMemory(), EngineLog.InMemory(), seed: 3);
        Session.Advertising = Ads;
        Session.Analytics = Analytics;
        Host = new HeadlessHost(Session);
        Session.Scenes.Load(scenes[0].Name);
        Frames(2);
    }

    public RecordingAdvertising Ads { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public GameSession Session { get; }
    public HeadlessHost Host { get; }
    public Scene Scene => Session.Scenes.Current;
    public void Frames(int n) => Host.RunFrames(n);
    public void Load(string scene) { Session.Scenes.Load(scene); Frames(2); }
    public int LogCount(string line) => Session.Log.Lines.Count(l => l.Message == line);
}

// A small live scene for animation tests: an object "Rig" with an animation
// player and an event recorder, a child "Arm" and a grandchild "Hand".
using HoopNations.Engine.Animation;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Animation;

sealed class AnimationRig
{
    public AnimationRig(params AnimationClip[] clips) : this(null, drawn: true, clips) { }

    /// <summary>A rig whose player poses only <paramref name="gameplayNodes"/> while the session draws nothing.</summary>
    public AnimationRig(string[]? gameplayNodes, bool drawn, params AnimationClip[] clips)
    {
        Log = EngineLog.InMemory();
        Session = new GameSession(new SceneList().Add("T", scene =>
        {
            var rig = scene.CreateObject("Rig");
            Arm = scene.CreateObject("Arm", rig).Transform;
            Hand = scene.CreateObject("Hand", Arm.SceneObject).Transform;
            Player = rig.Add<AnimationPlayer>(p => p.GameplayNodes = gameplayNodes);
            foreach (var c in clips) Player.AddClip(c);
            Events = rig.Add<EventRecorder>();
        }), SettingsStore.InMemory(), Log, seed: 1);
        Session.IsDrawn = drawn;
        Session.Scenes.Load("T");
        new HeadlessHost(Session).RunFrames(1);
        Events.Player = Player;
    }

    public EngineLog Log { get; }
    public GameSession Session { get; }
    public AnimationPlayer Player { get; private set; } = null!;
    public EventRecorder Events { get; private set; } = null!;
    public Transform Arm { get; private set; } = null!;
    public Transform Hand { get; private set; } = null!;

    /// <summary>Advances the player directly by fixed frames, as the session's animation step does.</summary>
    public void Frames(int count, float dt)
    {
        for (int i = 0; i < count; i++) Player.AdvanceAnimation(dt);
    }
}

/// <summary>Counts the event operations it receives and notes the clip time of each.</summary>
sealed class EventRecorder : Component
{
    public AnimationPlayer? Player;
    public readonly List<(string Name, float Time)> Calls = new(capacity: 64);
    public int Releases, Ends, Ticks;
    /// <summary>A clip the release switches to, as a game handler might.</summary>
    public string? PlayOnRelease;

    void _Release()
    {
        Releases++;
        Note(nameof(_Release));
        if (PlayOnRelease is not null) Player!.Play(PlayOnRelease);
    }

    void _End() { Ends++; Note(nameof(_End)); }
    void _Tick() { Ticks++; Note(nameof(_Tick)); }

    void Note(string name)
    {
        if (Calls.Count < Calls.Capacity) Calls.Add((name, Player?.Current?.Time ?? -1f));
    }
}

/// <summary>A second receiver of the same operation on the same object.</summary>
sealed class SecondRecorder : Component
{
    public int Releases;
    // Called by name from the clip's event.
    public void _Release() => Releases++;
}

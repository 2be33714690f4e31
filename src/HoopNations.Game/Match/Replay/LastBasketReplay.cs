// The last basket again. While the referee stands in SCORED after a basket
// (the three seconds before the kick-off), a REPLAY prompt offers it; R, the
// pad's upper face button or the prompt itself plays the recorded seconds
// back at half speed from a sideline camera under a "REPLAY" ribbon. The
// match is held meanwhile (Scene.Hold): no physics, no delayed call, no clip
// and no match component moves, so the clock and the referee stand still and
// nothing draws from the game's random numbers. At the end everything
// recorded, the camera and whatever was hidden are put back exactly, and the
// next frame of the match is the one that would have come without it.
//
// The rules it adds: one replay per basket; pressing replay again skips the
// rest; the pause dialog (Escape, Start, losing the focus) ends the replay
// first, so the pause menu always opens over the match itself.
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Controls;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Match.Replay;

public sealed class LastBasketReplay : Component, IPerFrame, IRunsWhileHeld
{
    /// <summary>Replay seconds per second of real time.</summary>
    public const float PlaybackSpeed = 0.5f;

    public InGameState? Referee;
    public ReplayRecorder? Recorder;
    public GameController? Controller;
    /// <summary>The prompt offering the replay (a button), and the ribbon shown while it plays.</summary>
    public SceneObject? Prompt, Ribbon;

    enum Phase { Watching, Starting, Playing }

    Phase phase;
    bool wasScored;
    bool replayedThisBasket;
    bool pressed;
    float stamp, end;
    Camera? camera;
    TransformSnapshot? restore;
    MeshRenderer[] hidden = Array.Empty<MeshRenderer>();
    bool[] wasVisible = Array.Empty<bool>();
    System.Numerics.Vector3 gaze;

    public override int ExecutionOrder => FrameOrder.Replay;

    /// <summary>True while the prompt offers the replay.</summary>
    public bool Offered { get; private set; }

    /// <summary>True from the press until everything is put back.</summary>
    public bool IsPlaying => phase != Phase.Watching;

    /// <summary>The prompt's and the ribbon's button: asks for the replay, or skips the rest of one playing.</summary>
    public void Press() => pressed = true;

    protected override void OnStart()
    {
        camera = Camera.Main(SceneObject.Scene);
        if (Recorder is null || camera is null) return;
        var roots = new List<Transform>(Recorder.Roots) { camera.Transform };
        restore = TransformSnapshot.Below(roots);
        // What marks players on the court would hang in the air while they move back: tags, the control marker.
        var renderers = new List<MeshRenderer>();
        var found = new List<TagOrientation>();
        SceneObject.Scene.FindAll(found, includeInactive: true);
        foreach (var tag in found) if (tag.Get<MeshRenderer>() is { } r) renderers.Add(r);
        if (SceneObject.Scene.FindFirst<ControlMarker>() is { } marker)
            foreach (var t in new[] { marker.Ring, marker.Pointer })
                if (t is not null) CollectRenderers(t, renderers);
        hidden = renderers.ToArray();
        wasVisible = new bool[hidden.Length];
        Prompt?.SwitchOn(false);
        Ribbon?.SwitchOn(false);
    }

    static void CollectRenderers(Transform t, List<MeshRenderer> into)
    {
        if (t.SceneObject.Get<MeshRenderer>() is { } r) into.Add(r);
        for (int i = 0; i < t.ChildCount; i++) CollectRenderers(t.Child(i), into);
    }

    public void OnFrame()
    {
        var input = Session.Input;
        bool press = pressed || input.WasPressed(KeyActions.Replay) || input.WasPadPressed(PadActions.Replay);
        pressed = false;
        switch (phase)
        {
            case Phase.Watching: Watch(press); break;
            case Phase.Starting: Begin(); break;
            case Phase.Playing: Play(press); break;
        }
    }

    void Watch(bool press)
    {
        if (Referee is null) return;
        bool scored = Referee.state == InGameState.GameState.SCORED && !Referee.PeriodOver;
        if (scored && !wasScored) replayedThisBasket = false;
        wasScored = scored;
        bool offered = scored && !replayedThisBasket && Recorder?.History is { Count: > 1 } && restore is not null && !MenuOpen();
        SetOffered(offered);
        if (!offered || !press) return;
        // The frame of the press runs whole; the match stands still from the next one.
        SceneObject.Scene.Hold(true);
        phase = Phase.Starting;
        SetOffered(false);
    }

    void Begin()
    {
        var history = Recorder!.History!;
        restore!.Take();
        for (int i = 0; i < hidden.Length; i++)
        {
            wasVisible[i] = hidden[i].Visible;
            hidden[i].Visible = false;
        }
        Ribbon?.SwitchOn(true);
        end = history.Newest;
        stamp = MathF.Max(history.Oldest, end - ReplayRecorder.RecordSeconds);
        // The camera stands by the basket the ball went into: where it is at the end of the recording.
        history.Show(end);
        camera!.Transform.Position = ReplayCamera.Position(Recorder.Ball!.Transform.Position);
        history.Show(stamp);
        gaze = Recorder.Ball.Transform.Position;
        phase = Phase.Playing;
        ShowFrame(0f);
    }

    void Play(bool press)
    {
        float real = Session.Time.RealFrameSeconds;
        stamp += real * PlaybackSpeed;
        if (press || stamp > end || MenuOpen()) { Finish(); return; }
        Recorder!.History!.Show(stamp);
        ShowFrame(real);
    }

    void ShowFrame(float realSeconds)
    {
        gaze = ReplayCamera.Gaze(gaze, Recorder!.Ball!.Transform.Position, realSeconds);
        camera!.Transform.LookAt(gaze);
    }

    void Finish()
    {
        restore!.PutBack();
        for (int i = 0; i < hidden.Length; i++) hidden[i].Visible = wasVisible[i];
        Ribbon?.SwitchOn(false);
        replayedThisBasket = true;
        SceneObject.Scene.Hold(false);
        phase = Phase.Watching;
    }

    // A dialog over the match (the pause menu, a result, a question) takes the keys: no replay under it.
    bool MenuOpen() => Controller is not null && (Controller.IsShown(MatchDialogNames.LevelPause) || PauseKeys.BehindOtherDialog(Controller));

    void SetOffered(bool offered)
    {
        if (Offered == offered) return;
        Offered = offered;
        Prompt?.SwitchOn(offered);
    }

    protected override void OnDisabled()
    {
        // Switched off mid-replay: the match is put back and let go, never left held.
        if (phase == Phase.Watching) return;
        if (phase == Phase.Playing)
        {
            restore!.PutBack();
            for (int i = 0; i < hidden.Length; i++) hidden[i].Visible = wasVisible[i];
        }
        SceneObject.Scene.Hold(false);
        phase = Phase.Watching;
    }
}

// Frame time of the game. The real duration of a frame is capped so one stall
// cannot skip a whole clock second, then scaled by the time scale; a scale of
// 0 pauses everything counted in game time.
namespace HoopNations.Engine.Timing;

public sealed class GameTime
{
    /// <summary>Longest real frame the game accepts; a longer stall is played as this.</summary>
    public const float MaxFrameSeconds = 0.1f;
    public const float FixedStepSeconds = 0.02f;

    float timeScale = 1f;
    float frameDelta;

    /// <summary>Scaled duration of the current frame (the fixed step while a physics step runs).</summary>
    public float FrameSeconds => InPhysicsStep ? FixedStepSeconds * timeScale : frameDelta;
    /// <summary>True while the application is paused: game time stands still whatever the time scale.</summary>
    public bool ApplicationPaused { get; internal set; }
    /// <summary>Capped real duration of the current frame, ignoring the time scale.</summary>
    public float RealFrameSeconds { get; private set; }
    public float StepSeconds => FixedStepSeconds;
    /// <summary>Scaled game seconds since the session began.</summary>
    public double Elapsed { get; private set; }
    public double RealElapsed { get; private set; }
    public long FrameCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }
    /// <summary>Scaled time accumulated for physics but not yet stepped: how far the drawn frame is ahead of the last step.</summary>
    public float PhysicsLeftover { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    internal void BeginFrame(float realSeconds, bool sceneHeld = false)
    {
        float real = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0f, MaxFrameSeconds) : 0f;
        RealFrameSeconds = real;
        frameDelta = ApplicationPaused || sceneHeld ? 0f : real * timeScale;
        Elapsed += frameDelta;
        RealElapsed += real;
        FrameCount++;
    }
}

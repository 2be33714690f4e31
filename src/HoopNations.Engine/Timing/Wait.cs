// What a timed sequence yields: wait N seconds of game time, or one frame.
namespace HoopNations.Engine.Timing;

public readonly struct Wait
{
    public readonly float Seconds;
    public readonly bool OneFrame;

    Wait(float seconds, bool oneFrame) { Seconds = seconds; OneFrame = oneFrame; }

    /// <summary>Resumes once this many seconds of scaled game time have passed.</summary>
    public static Wait ForSeconds(float seconds) => new(Math.Max(0f, seconds), false);

    /// <summary>Resumes in the next frame, whatever the time scale.</summary>
    public static Wait NextFrame => new(0f, true);
}

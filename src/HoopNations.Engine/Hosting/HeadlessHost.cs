// Runs a game without a window: fixed frame time, scripted input, until a
// number of frames or a condition. Background scene builds are waited for at
// the frame boundary, so a seeded run repeats exactly.
using HoopNations.Engine.Input;

namespace HoopNations.Engine.Hosting;

public sealed class HeadlessHost
{
    public HeadlessHost(GameSession session, float frameSeconds = 1f / 60f)
    {
        if (!(frameSeconds > 0f) || !float.IsFinite(frameSeconds)) throw new ArgumentOutOfRangeException(nameof(frameSeconds), "The frame time must be a positive number of seconds.");
        Session = session;
        FrameSeconds = frameSeconds;
        session.Scenes.WaitForBackgroundBuilds = true;
    }

    public GameSession Session { get; }
    public float FrameSeconds { get; }
    public long Frames { get; private set; }

    /// <summary>Called before each frame to script the input (after the host's own input is cleared).</summary>
    public Action<InputState, long>? Script { get; set; }

    public void Step()
    {
        Script?.Invoke(Session.Input, Frames);
        Session.RunFrame(FrameSeconds);
        Frames++;
    }

    public void RunFrames(long count)
    {
        for (long i = 0; i < count && !Session.QuitRequested; i++) Step();
    }

    /// <summary>Steps until the condition holds (checked after each frame) or the limit; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, long maxFrames)
    {
        for (long i = 0; i < maxFrames && !Session.QuitRequested; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }
}

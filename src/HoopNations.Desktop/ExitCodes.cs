// What the program's exit code means, for scripts that run it.
namespace HoopNations.Desktop;

public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>The run failed on its way (an unexpected error, or the screenshot could not be written).</summary>
    public const int Failed = 1;
    /// <summary>The command line was wrong: one line on standard error says what.</summary>
    public const int BadInput = 2;
    /// <summary>A window was asked for and no display could give one.</summary>
    public const int NoDisplay = 3;
    /// <summary>Stopped by SIGINT (Ctrl+C) or SIGTERM, after saving and writing what was asked for (128 + the signal's number).</summary>
    public const int Interrupted = 130, Terminated = 143;
}

// Taking settings.lock with a short, bounded wait. The other copy of the game
// only holds it while it merges and writes one small file, so a few
// milliseconds is normal; waiting longer would stall a frame.
using System.Diagnostics;

namespace HoopNations.Engine.Storage;

internal static class SettingsLock
{
    const int RetryDelayMilliseconds = 5;

    /// <summary>The held lock, or null when it could not be had within <paramref name="wait"/>.</summary>
    public static IDisposable? Acquire(ISettingsFiles files, string path, TimeSpan wait)
    {
        long start = Stopwatch.GetTimestamp();
        while (true)
        {
            var held = files.TryLock(path);
            if (held is not null) return held;
            if (Stopwatch.GetElapsedTime(start) >= wait) return null;
            Thread.Sleep(RetryDelayMilliseconds);
        }
    }
}

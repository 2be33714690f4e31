// How many threads the software rasteriser (Mesa's llvmpipe) may use. It runs
// one thread per core by default, and every frame it draws ends at a barrier
// that waits for all of them: on a machine where other programs hold some of
// the cores, a thread that has to wait a scheduler slice for its core holds
// the whole frame up, and frame times fall into a fast and a slow mode. Half
// the cores leaves room for the rest of the machine and for the game's own
// thread. A value the user set is kept; a hardware driver ignores the variable.
using System.Runtime.InteropServices;
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Desktop.Rendering;

static partial class SoftwareRasterThreads
{
    public const string Variable = "LP_NUM_THREADS";
    /// <summary>The rasteriser gets one core in this many.</summary>
    public const int CoresPerThread = 2;
    public const int MinThreads = 2;

    /// <summary>The thread count for a machine of <paramref name="cores"/> cores.</summary>
    public static int For(int cores) => Math.Max(MinThreads, cores / CoresPerThread);

    /// <summary>Sets the variable for this process when it is unset; call before the window opens (the driver reads it then).</summary>
    public static void Limit(EngineLog log)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))) return;
        string value = For(Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The driver reads the C library's environment, which Environment.SetEnvironmentVariable does not change.
        if (setenv(Variable, value, 0) != 0) { log.Warning($"{Variable} could not be set; a software renderer uses all cores."); return; }
        Environment.SetEnvironmentVariable(Variable, value);
        log.Info($"{Variable}={value}: a software renderer draws on {value} of {Environment.ProcessorCount} cores.");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}

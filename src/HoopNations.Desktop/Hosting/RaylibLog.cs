// Sends raylib's own messages (warnings and errors only) into the engine log,
// so they reach hoop-nations.log as well as standard error, and standard
// output stays free for the program's summary. raylib's callback is one per
// process and carries no user data, so the log it writes to is held here for
// the life of the window (raylib keeps one window per process too); before a
// window opens or after it closes, messages go to standard error alone.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HoopNations.Engine.Diagnostics;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

static unsafe class RaylibLog
{
    static EngineLog? target;

    public static void Into(EngineLog log)
    {
        Volatile.Write(ref target, log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Stops writing into a log that is about to be closed.</summary>
    public static void Release(EngineLog log) => Interlocked.CompareExchange(ref target, null, log);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        string message = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        var level2 = level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning;
        var log = Volatile.Read(ref target);
        if (log is not null) log.Write(level2, message);
        else Console.Error.WriteLine((level2 == LogLevel.Error ? "ERROR " : "WARN  ") + message);
    }
}

// Sends raylib's own messages (warnings and errors only) to standard error,
// so standard output stays free for the program's summary. The callback has
// no user data, so it cannot reach a session's log; it keeps no state.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

static unsafe class RaylibLog
{
    public static void ToStandardError()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        string prefix = level >= (int)TraceLogLevel.Error ? "ERROR " : "WARN  ";
        Console.Error.WriteLine(prefix + "raylib: " + message);
    }
}

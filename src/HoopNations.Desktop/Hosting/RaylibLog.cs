// Sends raylib's own messages (warnings and errors only) into the engine log,
// so they reach hoop-nations.log as well as standard error, and standard
// output stays free for the program's summary. raylib's callback carries no
// user data, so the callback is a delegate that holds the log, kept alive by
// this object for as long as the window is open; afterwards raylib is quiet
// (its default would print to standard output).
using System.Runtime.InteropServices;
using HoopNations.Engine.Diagnostics;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

sealed unsafe class RaylibLog : IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void TraceLogCallback(int level, IntPtr text, IntPtr args);

    readonly EngineLog log;
    readonly TraceLogCallback callback;
    bool released;

    public RaylibLog(EngineLog log)
    {
        this.log = log;
        callback = Write;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)Marshal.GetFunctionPointerForDelegate(callback));
    }

    void Write(int level, IntPtr text, IntPtr args)
    {
        string message = "raylib: " + Logging.GetLogMessage(text, args);
        log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, message);
    }

    public void Dispose()
    {
        if (released) return;
        released = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetTraceLogCallback(null);
        GC.KeepAlive(callback);
    }
}

// Sends raylib's own messages (warnings and errors only) into the engine log,
// so they reach hoop-nations.log as well as standard error, and standard
// output stays free for the program's summary. raylib's callback carries no
// user data, so the callback is a delegate that holds the log, kept alive by
// this object for as long as the window is open; afterwards raylib is quiet
// (its default would print to standard output). raylib goes on after its
// window library failed to start and then crashes in native code, so that
// message ends the process here, with the no-window code.
using System.Runtime.InteropServices;
using HoopNations.Engine.Diagnostics;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

sealed unsafe class RaylibLog : IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void TraceLogCallback(int level, IntPtr text, IntPtr args);

    // raylib's words when its platform layer did not start.
    const string PlatformFailed = "Failed to initialize GLFW";

    readonly EngineLog log;
    readonly TraceLogCallback callback;
    readonly Action<string>? platformFailed;
    bool released;

    /// <param name="platformFailed">Called with raylib's message when its window library failed to start; must not return.</param>
    public RaylibLog(EngineLog log, Action<string>? platformFailed = null)
    {
        this.log = log;
        this.platformFailed = platformFailed;
        callback = Write;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)Marshal.GetFunctionPointerForDelegate(callback));
    }

    void Write(int level, IntPtr text, IntPtr args)
    {
        string message = "raylib: " + Logging.GetLogMessage(text, args);
        log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, message);
        if (message.Contains(PlatformFailed, StringComparison.Ordinal)) platformFailed?.Invoke(message);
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

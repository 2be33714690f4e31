// SIGINT (Ctrl+C) and SIGTERM (a window manager, `timeout`, a service stop)
// end a run the way closing the window does: after the current frame, with the
// settings saved and --summary and --screenshot written. The exit code then
// tells which signal it was, as shells expect (128 + its number).
using System.Runtime.InteropServices;

namespace HoopNations.Desktop.Hosting;

sealed class StopSignals : IDisposable
{
    readonly CancellationTokenSource stop = new();
    readonly PosixSignalRegistration interrupt, terminate;
    int exitCode;

    public StopSignals()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => Request(c, ExitCodes.Interrupted));
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => Request(c, ExitCodes.Terminated));
    }

    public CancellationToken Token => stop.Token;

    /// <summary>130 after SIGINT, 143 after SIGTERM, null when no signal came.</summary>
    public int? ExitCode => Volatile.Read(ref exitCode) is int c and > 0 ? c : null;

    void Request(PosixSignalContext context, int code)
    {
        // The run ends by itself; the default (killing the process at once) would lose the save.
        context.Cancel = true;
        Interlocked.CompareExchange(ref exitCode, code, 0);
        stop.Cancel();
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
        stop.Dispose();
    }
}

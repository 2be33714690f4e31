// Seconds since the process started, for the line the host logs after its
// first frame: when the program had set up, the window was open, and the host
// (fonts, renderers) was ready, and how long the JIT took until then. The
// start-up benchmark reads that line.
using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace HoopNations.Desktop.Hosting;

sealed class StartupClock
{
    readonly DateTime processStart;

    public StartupClock()
    {
        using var self = Process.GetCurrentProcess();
        processStart = self.StartTime;
        SetUp = Now;
    }

    public double Now => (DateTime.Now - processStart).TotalSeconds;
    public double SetUp { get; }
    public double? WindowOpen { get; set; }
    public double? HostReady { get; set; }

    public string FirstFrameLine(double shown)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"First frame shown {shown:F3} s after the process started");
        if (WindowOpen is double window && HostReady is double ready)
            line += string.Create(CultureInfo.InvariantCulture, $" (program set up by {SetUp:F3} s, window open by {window:F3} s, host ready by {ready:F3} s)");
        // What precompiled code left to the JIT (all of it in a build run through dotnet).
        line += string.Create(CultureInfo.InvariantCulture,
            $"; {JitInfo.GetCompiledMethodCount()} methods compiled at run time in {JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms, {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:F0} ms of it on this thread");
        return line + ".";
    }
}

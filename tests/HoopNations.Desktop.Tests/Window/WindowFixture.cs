// Opens the one window of the test process, or remembers why it could not.
// Tests call Require() first, so a machine without a display fails them with
// a message that says what to do.
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Desktop.Tests.Window;

public sealed class WindowFixture : IDisposable
{
    readonly DesktopWindow? window;
    readonly string? problem;

    public WindowFixture()
    {
        problem = DesktopWindow.MissingDisplay();
        if (problem is not null) return;
        Log = EngineLog.InMemory();
        window = DesktopWindow.Open(Log, fullscreen: false);
        if (window is null) problem = "The window could not be opened: " + string.Join(" | ", Log.Lines.Select(l => l.Message));
    }

    public EngineLog? Log { get; }

    internal DesktopWindow Require()
    {
        if (window is null)
            throw new InvalidOperationException($"Window tests need a display. Run them under xvfb-run: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test. ({problem})");
        return window;
    }

    public void Dispose() => window?.Dispose();
}
